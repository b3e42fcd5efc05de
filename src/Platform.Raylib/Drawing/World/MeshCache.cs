using Platform.Diagnostics;
using Platform.Rendering;

namespace Platform.Raylib.Drawing.World;

/// <summary>The uploaded mesh of each <see cref="MeshKey"/>, built on first use and kept until the window closes.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<MeshKey, GpuMesh?> _meshes = new();

    /// <summary>The mesh for <paramref name="key"/>, or null for a shape without one (logged once).</summary>
    public GpuMesh? Get(MeshKey key)
    {
        if (_meshes.TryGetValue(key, out var mesh)) return mesh;
        var built = PrimitiveMeshBuilder.Build(key);
        if (built is null) EngineLog.LogWarning($"No mesh for the shape {key.Shape}: it is not drawn");
        mesh = built is null ? null : new GpuMesh(built);
        _meshes.Add(key, mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) mesh?.Dispose();
        _meshes.Clear();
    }
}

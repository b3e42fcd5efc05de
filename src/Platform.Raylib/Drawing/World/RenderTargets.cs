using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// The graphics card's side of each <see cref="RenderTexture"/>: made when a camera first draws into it, made again
/// when it is resized, and freed when it is released (or the window closes).
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, (RenderTexture2D Target, int Version)> _targets = new();
    private readonly List<RenderTexture> _released = new();

    /// <summary>The texture's pixels, made or remade to its size.</summary>
    public RenderTexture2D Get(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return entry.Target;
        if (_targets.ContainsKey(texture)) RL.UnloadRenderTexture(entry.Target);
        var target = RL.LoadRenderTexture(texture.Width, texture.Height);
        _targets[texture] = (target, texture.Version);
        return target;
    }

    /// <summary>The pixels a camera drew into <paramref name="texture"/>, if any.</summary>
    public bool TryFind(RenderTexture texture, out RenderTexture2D target)
    {
        var found = _targets.TryGetValue(texture, out var entry) && !texture.IsReleased;
        target = entry.Target;
        return found;
    }

    /// <summary>Frees the pixels of released textures.</summary>
    public void DropReleased()
    {
        foreach (var texture in _targets.Keys)
            if (texture.IsReleased) _released.Add(texture);
        foreach (var texture in _released)
        {
            RL.UnloadRenderTexture(_targets[texture].Target);
            _targets.Remove(texture);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var (target, _) in _targets.Values) RL.UnloadRenderTexture(target);
        _targets.Clear();
    }
}

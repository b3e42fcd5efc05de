using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// The four streams a camera's solid objects go into: opaque and see-through, each flat and smoothly shaded. They
/// are cleared, aimed and drawn together; a mesh and a colour pick one.
/// </summary>
public sealed class LitStreamSet
{
    /// <summary>The unit disc the shadows under models are drawn with.</summary>
    public PrimitiveMesh Disc { get; } = PrimitiveMeshBuilder.Disc();

    public LitStream OpaqueFlat { get; } = new();
    public LitStream OpaqueSmooth { get; } = new();
    public LitStream SeeThroughFlat { get; } = new();
    public LitStream SeeThroughSmooth { get; } = new();

    /// <summary>Objects appended since the last clear, counted once each.</summary>
    public int Objects { get; private set; }

    public LitStream For(PrimitiveMesh mesh, Color color) => color.A < 255
        ? mesh.FlatShaded ? SeeThroughFlat : SeeThroughSmooth
        : mesh.FlatShaded ? OpaqueFlat : OpaqueSmooth;

    /// <summary>Empties every stream and aims it as <paramref name="camera"/> sees.</summary>
    public void Start(Camera camera)
    {
        Objects = 0;
        Start(OpaqueFlat, camera);
        Start(OpaqueSmooth, camera);
        Start(SeeThroughFlat, camera);
        Start(SeeThroughSmooth, camera);
    }

    private static void Start(LitStream stream, Camera camera)
    {
        stream.Clear();
        stream.LookFrom(camera);
    }

    public void CountObject() => Objects++;
}

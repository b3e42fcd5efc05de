namespace Platform.Raylib;

/// <summary>What the world drawing did in the last frame, over every camera (read by benchmarks and the curious).</summary>
public sealed class WorldStatistics
{
    /// <summary>Cameras drawn.</summary>
    public int Cameras { get; internal set; }

    /// <summary>Objects drawn (each once per camera that saw it).</summary>
    public int Objects { get; internal set; }

    /// <summary>Objects, sprites and particles left out for being outside a camera's frustum.</summary>
    public int Culled { get; internal set; }

    /// <summary>Mesh vertices sent to the graphics card.</summary>
    public int Vertices { get; internal set; }

    /// <summary>Mesh draw calls.</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Sprites and particles drawn (each once per camera that saw it).</summary>
    public int Quads { get; internal set; }

    /// <summary>Texture batches the sprites and particles were drawn in.</summary>
    public int QuadBatches { get; internal set; }

    /// <summary>Lines of text drawn in the world.</summary>
    public int Texts { get; internal set; }

    /// <summary>Whether the window is drawn by a software rasteriser.</summary>
    public bool SoftwareGl { get; internal set; }

    /// <summary>Whether the window is multisampled.</summary>
    public bool Multisampled { get; internal set; }

    internal void Reset()
    {
        Cameras = 0;
        Objects = 0;
        Culled = 0;
        Vertices = 0;
        DrawCalls = 0;
        Quads = 0;
        QuadBatches = 0;
        Texts = 0;
    }
}

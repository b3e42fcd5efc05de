namespace Platform.Raylib;

/// <summary>Whether the window is multisampled (4x).</summary>
public enum Antialiasing
{
    /// <summary>On, unless the environment asks for a software rasteriser, where it costs more than it shows.</summary>
    Auto,
    On,
    Off,
}

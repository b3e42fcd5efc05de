using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The world's one light: an ambient floor and a fixed sun, so boxes, machines and people read as solids. A surface
/// takes its colour times <c>AMBIENT + (1 - AMBIENT) × max(0, normal · SUN)</c>.
/// </summary>
public static class WorldLight
{
    public const float AMBIENT = 0.55f;

    public static readonly Vector3 SUN = Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f));
}

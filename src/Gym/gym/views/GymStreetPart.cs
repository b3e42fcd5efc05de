using System.Numerics;
using Platform.Graphics;

namespace Tarvolin.Gym.Views;

/// <summary>One box of a street's scenery or frontage, in the gym's own coordinates, standing on the ground.</summary>
public sealed class GymStreetPart
{
    public string name = "";
    public float x;
    public float z;
    public float y;
    public float width = 1f;
    public float depth = 1f;
    public float height = 0.1f;
    /// <summary>"#RRGGBB"; grey when malformed.</summary>
    public string color = "#888888";
    /// <summary>The season's calendar decoration the part belongs to; empty for a part always shown.</summary>
    public string cosmetic = "";

    public Vector3 Bottom => new(x, y, z);

    public Vector3 Size => new(width, height, depth);

    public Color Colour => Color.FromHex(color) ?? Color.Gray;
}

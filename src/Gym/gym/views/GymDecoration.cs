namespace Tarvolin.Gym.Views;

/// <summary>
/// One piece of furnishing authored in a gym's layout (a plant, a poster's frame, a mirror, a bench, a water fountain):
/// the model of content/models/ it is drawn from, the rectangle it takes on the ground (the model stands at its
/// centre, turned by its rotation) and the evolutions that show it, so a grown gym is furnished better. It stands off
/// the walkways and the places; customers never use it.
/// </summary>
public sealed class GymDecoration
{
    /// <summary>Shown from every evolution on, and up to every evolution.</summary>
    public const int ANY_EVOLUTION = -1;

    public string model = "";
    public float x;
    public float z;
    /// <summary>Its extent along the gym's x and z, as it stands (already turned).</summary>
    public float width = 0.5f;
    public float depth = 0.5f;

    /// <summary>The model's turn about the vertical in degrees (90: its front, -Z, looks along -X).</summary>
    public float rotation;

    /// <summary>The first evolution of the gym that shows it.</summary>
    public int minEvolution;

    /// <summary>The last evolution that shows it (a plain piece replaced by a better one later); <see cref="ANY_EVOLUTION"/> for none.</summary>
    public int maxEvolution = ANY_EVOLUTION;

    /// <summary>The colour of the model's "accent" slot, "#rrggbb" (a poster's picture, a bench's cushion); the model's default when absent.</summary>
    public string? color;

    public bool ShownAt(int evolution) => evolution >= minEvolution && (maxEvolution == ANY_EVOLUTION || evolution <= maxEvolution);

    /// <summary>Its rectangle on the ground, in the gym's axes.</summary>
    public GymLayout.Rect Footprint => new() { x = x, z = z, width = width, depth = depth };
}

using System.Numerics;
using Platform.Graphics;

namespace Tarvolin.Gym.Views;

/// <summary>
/// One piece of a street's scenery or frontage, in the gym's own coordinates, standing on the ground: a plain box,
/// or an authored model (content/models/) placed at its point, turned and scaled, its colour slots dressed. A piece
/// may have cosmetic variants: the look it takes instead while a season's calendar decoration is active (the
/// lamps and trees under snow).
/// </summary>
public sealed class GymStreetPart
{
    public string name = "";
    public float x;
    public float z;
    public float y;
    /// <summary>The box's size; for a model, the plain box drawn should the model be missing.</summary>
    public float width = 1f;
    public float depth = 1f;
    public float height = 0.1f;
    /// <summary>"#RRGGBB"; grey when malformed. A model's parts without a slot keep their own colours.</summary>
    public string color = "#888888";
    /// <summary>The season's calendar decoration the part belongs to; empty for a part always shown.</summary>
    public string cosmetic = "";
    /// <summary>The model drawn (a name of content/models/); empty for a plain box.</summary>
    public string model = "";
    /// <summary>The model's turn about the vertical, in degrees.</summary>
    public float yaw;
    /// <summary>The model's scale along its own X, Y and Z; none for its authored size.</summary>
    public float[]? scale;
    /// <summary>The model's colour slots, "#RRGGBB" by slot name; a slot not named takes <see cref="color"/>.</summary>
    public Dictionary<string, string> slots = new();
    /// <summary>The look taken instead while a calendar decoration is active, by decoration id.</summary>
    public Dictionary<string, GymStreetVariant> variants = new();

    public Vector3 Bottom => new(x, y, z);

    public Vector3 Size => new(width, height, depth);

    public Color Colour => Color.FromHex(color) ?? Color.Gray;

    public Vector3 Scale => scale is { Length: 3 } ? new Vector3(scale[0], scale[1], scale[2]) : Vector3.One;

    /// <summary>The colour of a model's slot: its own, else the part's colour.</summary>
    public Color SlotColour(string slot) => slots.TryGetValue(slot, out var hex) && Color.FromHex(hex) is { } colour ? colour : Colour;

    /// <summary>This part as the variant dresses it: its model, colour and slots replaced where the variant names them.</summary>
    public GymStreetPart As(GymStreetVariant variant)
    {
        var slotsOfVariant = new Dictionary<string, string>(slots);
        foreach (var (slot, hex) in variant.slots) slotsOfVariant[slot] = hex;
        return new GymStreetPart
        {
            name = name, x = x, y = y, z = z, width = width, depth = depth, height = height, cosmetic = cosmetic, yaw = yaw, scale = scale,
            color = variant.color ?? color, model = variant.model ?? model, slots = slotsOfVariant,
        };
    }
}

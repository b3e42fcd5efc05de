using System.Numerics;
using Newtonsoft.Json;
using Platform.Graphics;
using Platform.Rendering;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// A preview's template, authored as JSON under content/: the shapes of a machine, a room or a bike, and the people
/// in it (capsules that get random clothes when placed).
/// </summary>
public sealed record PreviewTemplate
{
    /// <summary>The shapes, placed under the stage point in order.</summary>
    [JsonProperty("parts")] public List<PreviewPart> Parts { get; init; } = new();

    /// <summary>The template read from JSON; null (with the reason) for a text that is not one.</summary>
    public static PreviewTemplate? Parse(string json, out string? error)
    {
        try
        {
            error = null;
            return JsonConvert.DeserializeObject<PreviewTemplate>(json) is { } template ? template : Fail("empty template", out error);
        }
        catch (JsonException exception)
        {
            return Fail(exception.Message, out error);
        }
    }

    private static PreviewTemplate? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }
}

/// <summary>An authored colour; a missing alpha is opaque.</summary>
public sealed record PreviewColor
{
    public byte R { get; init; } = 255;
    public byte G { get; init; } = 255;
    public byte B { get; init; } = 255;
    public byte A { get; init; } = 255;
}

/// <summary>One shape of a preview.</summary>
public sealed record PreviewPart
{
    [JsonProperty("name")] public string Name { get; init; } = "Part";

    [JsonProperty("shape")] public PrimitiveShape Shape { get; init; } = PrimitiveShape.Box;

    [JsonProperty("position")] public Vector3 Position { get; init; }

    [JsonProperty("size")] public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The colour as authored: "R", "G", "B" and an optional "A" (opaque without it).</summary>
    [JsonProperty("color")] public PreviewColor Tint { get; init; } = new();

    [JsonIgnore] public Color Color => new(Tint.R, Tint.G, Tint.B, Tint.A);

    /// <summary>A person of the preview: dressed in random gym clothes when placed.</summary>
    [JsonProperty("person")] public bool Person { get; init; }

    /// <summary>A bike of the preview: given a random frame colour when placed.</summary>
    [JsonProperty("bike")] public bool Bike { get; init; }

    /// <summary>A runner's waypoint path (a rink's preview): the part runs it from its start once placed.</summary>
    [JsonProperty("path")] public PreviewPath? Path { get; init; }
}

/// <summary>A runner's path in a preview: waypoints relative to the stage, the tween's timing and the clips asked at waypoints.</summary>
public sealed record PreviewPath
{
    [JsonProperty("duration")] public float Duration { get; init; } = 4f;

    /// <summary>Loops of the run; -1 runs for ever.</summary>
    [JsonProperty("loops")] public int Loops { get; init; } = -1;

    [JsonProperty("closePath")] public bool ClosePath { get; init; } = true;

    [JsonProperty("curved")] public bool Curved { get; init; } = true;

    [JsonProperty("lookAhead")] public float LookAhead { get; init; } = 0.02f;

    [JsonProperty("waypoints")] public List<Vector3> Waypoints { get; init; } = new();

    /// <summary>Clips asked for at waypoints: waypoint number to clip name.</summary>
    [JsonProperty("clips")] public Dictionary<int, string> Clips { get; init; } = new();
}

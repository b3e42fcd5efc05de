using System.Numerics;
using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Resources;

namespace Platform.Rendering.Models;

/// <summary>
/// Reads and checks the authored models of content/models/: every part has a known shape, a unique name, a positive
/// size, a parent listed before it, a slot or a readable colour and only known faces to hide; every point follows a
/// part of the model. A missing or refused model is logged once and
/// read as null, so its caller draws its plain stand-in.
/// </summary>
public sealed class ModelLibrary
{
    public const string FOLDER = "models";

    private readonly ResourceFolder _resources;
    private readonly Dictionary<string, ModelDef?> _models = new();

    public ModelLibrary(ResourceFolder resources) => _resources = resources;

    /// <summary>The checked model of that name; null (logged once) when it is missing or bad.</summary>
    public ModelDef? Get(string name)
    {
        if (_models.TryGetValue(name, out var model)) return model;
        var path = FOLDER + "/" + name + ".json";
        var text = _resources.LoadText(path);
        if (text is null) EngineLog.LogError("No model at " + path);
        model = text is null ? null : Parse(text, out var error) ?? Refuse(path, error);
        _models[name] = model;
        return model;
    }

    /// <summary>The model of the text; null with the reason when it is bad.</summary>
    public static ModelDef? Parse(string text, out string? error)
    {
        ModelDef? def;
        try
        {
            def = JsonConvert.DeserializeObject<ModelDef>(text);
        }
        catch (JsonException exception)
        {
            error = "it cannot be read: " + exception.Message;
            return null;
        }
        error = def is null ? "it is empty" : Check(def);
        return error is null ? def : null;
    }

    public static PrimitiveShape? ShapeOf(ModelPartDef part) =>
        Enum.TryParse<PrimitiveShape>(part.shape, ignoreCase: false, out var shape) && shape != PrimitiveShape.Line ? shape : null;

    /// <summary>Three numbers as a vector; absent ones read as <paramref name="fallback"/>.</summary>
    public static Vector3 Vector(float[]? values, float fallback = 0f) => values is { Length: 3 }
        ? new Vector3(values[0], values[1], values[2])
        : new Vector3(fallback);

    private static string? Check(ModelDef def)
    {
        if (def.parts.Count == 0) return "it has no part";
        var names = new HashSet<string>();
        foreach (var part in def.parts)
        {
            var label = "part '" + part.name + "'";
            if (part.name.Length == 0) return "a part has no name";
            if (!names.Add(part.name)) return label + " is named twice";
            if (ShapeOf(part) is null) return label + " has the unknown shape '" + part.shape + "'";
            foreach (var (field, values) in new[] { ("size", part.size), ("offset", part.offset), ("pivot", part.pivot), ("rotation", part.rotation) })
                if (values is not null && (values.Length != 3 || values.Any(v => !float.IsFinite(v)))) return label + "'s " + field + " is not three numbers";
            if (part.size.Any(v => v <= 0f)) return label + " has a size that is not positive";
            if (part.parent is not null && (part.parent == part.name || !names.Contains(part.parent)))
                return label + "'s parent '" + part.parent + "' is not a part listed before it";
            if (string.IsNullOrEmpty(part.slot) && Color.FromHex(part.color) is null)
                return label + " has neither a colour slot nor a colour like #rrggbb";
            if (part.hide?.FirstOrDefault(face => ModelShape.FaceDirection(face) is null) is { } face)
                return label + " hides the unknown face '" + face + "'";
        }
        var points = new HashSet<string>();
        foreach (var point in def.points)
        {
            var label = "point '" + point.name + "'";
            if (point.name.Length == 0) return "a point has no name";
            if (!points.Add(point.name)) return label + " is named twice";
            if (!names.Contains(point.part)) return label + " follows the unknown part '" + point.part + "'";
            if (point.at is not null && (point.at.Length != 3 || point.at.Any(v => !float.IsFinite(v)))) return label + "'s at is not three numbers";
        }
        return null;
    }

    private static ModelDef? Refuse(string path, string? error)
    {
        EngineLog.LogError("The model " + path + " is refused: " + error);
        return null;
    }
}

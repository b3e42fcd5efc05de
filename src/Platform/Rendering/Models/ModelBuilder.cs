using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering.Models;

/// <summary>Builds a checked model under a scene object: one child object and one primitive renderer a part.</summary>
public static class ModelBuilder
{
    private const float DEGREES = MathF.PI / 180f;

    /// <summary>
    /// The parts under <paramref name="root"/>, coloured by <paramref name="slotColor"/> for slotted parts; returns
    /// the parts' objects by name (a caller poses its joints through them).
    /// </summary>
    public static Dictionary<string, SceneObject> Build(SceneObject root, ModelDef model, Func<string, Color> slotColor)
    {
        var parts = new Dictionary<string, SceneObject>(model.parts.Count);
        foreach (var def in model.parts)
        {
            var parent = def.parent is not null && parts.TryGetValue(def.parent, out var joint) ? joint : root;
            var part = parent.CreateChild(def.name);
            part.Transform.LocalPosition = ModelLibrary.Vector(def.pivot);
            if (def.rotation is not null)
            {
                var r = ModelLibrary.Vector(def.rotation) * DEGREES;
                part.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
            }
            var renderer = part.AddComponent<PrimitiveRenderer>();
            renderer.Shape = ModelLibrary.ShapeOf(def) ?? PrimitiveShape.Box;
            renderer.Size = ModelLibrary.Vector(def.size, 1f);
            renderer.Offset = ModelLibrary.Vector(def.offset);
            renderer.Color = string.IsNullOrEmpty(def.slot) ? Color.FromHex(def.color) ?? Color.White : slotColor(def.slot);
            if (def.hidden) part.SetActive(false);
            parts[def.name] = part;
        }
        return parts;
    }
}

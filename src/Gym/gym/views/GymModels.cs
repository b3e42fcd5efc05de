using System.Numerics;
using Platform.Graphics;
using Platform.Rendering.Models;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>Places an authored model (content/models/) in a gym view, or tells its caller to draw its plain stand-in.</summary>
public static class GymModels
{
    /// <summary>
    /// The model under <paramref name="parent"/> at <paramref name="at"/>, turned <paramref name="yawDegrees"/> about
    /// the vertical and scaled by <paramref name="scale"/>; null (nothing made) without the library or that model.
    /// </summary>
    public static SceneObject? Place(SceneObject parent, ModelLibrary? models, string model, string name, Vector3 at, float yawDegrees,
        Vector3 scale, Func<string, Color> slotColor)
    {
        if (models?.Get(model) is not { } def) return null;
        var placed = parent.CreateChild(name);
        placed.Transform.LocalPosition = at;
        placed.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        placed.Transform.LocalScale = scale;
        ModelBuilder.Build(placed, def, slotColor);
        return placed;
    }

    /// <summary>
    /// The same placement drawn as one object (<see cref="ModelRenderer"/>: no object a part), for the many pieces that
    /// never move: decorations and furniture. A <paramref name="shadow"/> of that size lies under it when not zero.
    /// </summary>
    public static SceneObject? Show(SceneObject parent, ModelLibrary? models, string model, string name, Vector3 at, float yawDegrees,
        Vector3 scale, Func<string, Color> slotColor, Vector2 shadow = default)
    {
        if (models?.Get(model) is not { } def) return null;
        var placed = parent.CreateChild(name);
        placed.Transform.LocalPosition = at;
        placed.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        placed.Transform.LocalScale = scale;
        var renderer = placed.AddComponent<ModelRenderer>();
        renderer.Show(def.Shape, slotColor);
        if (shadow != Vector2.Zero)
        {
            renderer.ShadowSize = shadow;
            renderer.ShadowShown = true;
        }
        return placed;
    }
}

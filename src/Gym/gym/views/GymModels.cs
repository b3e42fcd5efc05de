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
}

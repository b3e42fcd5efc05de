using System.Numerics;
using Platform.Graphics;
using Platform.Rendering.Models;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Draws the layout's decorations that the gym's evolution shows, each from its model as one object: what stands on
/// the floor gets a soft shadow, what hangs on a wall none. A decoration whose model is missing or refused (logged by
/// the library) is drawn as a plain low block on its rectangle, so the layout's intent still shows.
/// </summary>
public static class GymDecorationsBuilder
{
    public const string ROOT_NAME = "Decorations";

    // Pieces this thin hang on a wall; the rest stand on the floor.
    private const float WALL_PIECE_DEPTH = 0.1f;
    private static readonly Color ACCENT = new(214, 92, 74);
    private static readonly Color STAND_IN = new(150, 150, 156);

    public static SceneObject Build(SceneObject root, GymLayout layout, ModelLibrary? models, int evolution)
    {
        var decorations = root.CreateChild(ROOT_NAME);
        for (var i = 0; i < layout.decorations.Count; i++)
        {
            var decoration = layout.decorations[i];
            if (decoration.ShownAt(evolution)) Build(decorations, decoration, "Decoration" + i + "_" + decoration.model, models);
        }
        return decorations;
    }

    private static void Build(SceneObject parent, GymDecoration decoration, string name, ModelLibrary? models)
    {
        var accent = Color.FromHex(decoration.color) ?? ACCENT;
        var onWall = Math.Min(decoration.width, decoration.depth) <= WALL_PIECE_DEPTH;
        var shadow = onWall ? Vector2.Zero : new Vector2(decoration.width, decoration.depth);
        var at = new Vector3(decoration.x, 0f, decoration.z);
        if (GymModels.Show(parent, models, decoration.model, name, at, decoration.rotation, Vector3.One, _ => accent, shadow) is not null) return;
        var standIn = GymShapes.Anchor(parent, name, decoration.Footprint);
        GymShapes.Box(standIn, "StandIn", Vector3.Zero, new Vector3(decoration.width, 0.3f, decoration.depth), STAND_IN);
    }
}

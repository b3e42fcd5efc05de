using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Selection;

/// <summary>
/// Makes a drawn place of the gym tappable: a <see cref="SelectController"/> of its kind and a box
/// collider over its rectangle on the "Gameplay" layer, so that the tap's ray finds it.
/// </summary>
public static class SelectTarget
{
    /// <summary>How high the tap box reaches over the floor.</summary>
    public const float HEIGHT = 1.2f;

    /// <summary>Marks <paramref name="anchor"/> (centred on a place of <paramref name="width"/> by <paramref name="depth"/>) as tappable.</summary>
    public static SelectController Mark(SceneObject anchor, SelectController.eType type, string id, float width, float depth)
    {
        anchor.LayerName = SelectController.GAMEPLAY_LAYER;
        var collider = anchor.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, HEIGHT / 2f, 0f);
        collider.Size = new Vector3(width, HEIGHT, depth);
        var controller = anchor.AddComponent<SelectController>();
        controller.type = type;
        controller.id = id;
        return controller;
    }

    /// <summary>
    /// The kind a tap on a generator opens: its area menu once built, the office's build tab before; the season gym's
    /// desks and areas open the season office instead, which is where they are upgraded and built; INVALID for the rest.
    /// </summary>
    public static SelectController.eType KindOf(GeneratorModel generator)
    {
        var season = generator.gymId == GymGeneralModel.SEASON_GYM_ID;
        if (generator.IsCheckout) return season ? SelectController.eType.SEASON_ENTRY : SelectController.eType.ENTRY;
        if (!generator.IsArea) return SelectController.eType.INVALID;
        if (season) return SelectController.eType.SEASON_AREA;
        if (!generator.IsBuilt) return SelectController.eType.CONSTRUCTION;
        return generator.IsClass ? SelectController.eType.CLASS : SelectController.eType.ZONE;
    }
}

using System.Numerics;
using Platform.Graphics;
using Platform.Rendering.Models;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Builds the layout's office onto the gym's back wall: a carpeted floor, its own three walls, a door standing open in
/// the gym's wall and the "office" model's furniture (desk, chairs, screen, shelves, cabinet, whiteboard), scaled to
/// the room. The gym's back wall leaves the door's gap (<see cref="GymFloorBuilder"/>); the caller makes the room its
/// tap target.
/// </summary>
public static class GymOfficeBuilder
{
    public const string OBJECT_NAME = "Office";
    public const string FURNITURE_MODEL = "office";
    public const string DOOR_MODEL = "door";

    /// <summary>The room the furniture model is laid out for.</summary>
    public const float MODEL_WIDTH = 4.4f;
    public const float MODEL_DEPTH = 2.6f;

    private const float WALL_THICKNESS = 0.2f;
    private static readonly Color CARPET = new(120, 132, 156);
    private static readonly Color RUG = new(196, 84, 72);
    private static readonly Color DOOR_LEAF = new(150, 110, 72);
    private static readonly Color DESK = new(138, 106, 74);

    /// <summary>Whether the office stands against the gym's back wall, so the wall has its door.</summary>
    public static bool OpensThroughBackWall(GymLayout layout, out float doorX)
    {
        doorX = layout.office?.DoorX ?? 0f;
        if (layout.office is not { } office) return false;
        var back = layout.floor.z + layout.floor.depth / 2f;
        return MathF.Abs(office.z - office.depth / 2f - back) < 0.05f;
    }

    /// <param name="wall">Draws one wall (parent, name, bottom centre, size) in the building's look.</param>
    /// <returns>The room's object, centred on it; null for a layout without an office.</returns>
    public static SceneObject? Build(SceneObject root, GymLayout layout, ModelLibrary? models, float wallHeight,
        Action<SceneObject, string, Vector3, Vector3> wall)
    {
        if (layout.office is not { } office) return null;
        var room = GymShapes.Anchor(root, OBJECT_NAME, office.Rect);
        var halfWidth = office.width / 2f;
        var halfDepth = office.depth / 2f;
        GymShapes.Box(room, "Carpet", new Vector3(0f, -0.2f, 0f), new Vector3(office.width, 0.2f, office.depth), CARPET);
        wall(room, "OfficeBackWall", new Vector3(0f, 0f, halfDepth), new Vector3(office.width + WALL_THICKNESS, wallHeight, WALL_THICKNESS));
        wall(room, "OfficeLeftWall", new Vector3(-halfWidth, 0f, 0f), new Vector3(WALL_THICKNESS, wallHeight, office.depth));
        wall(room, "OfficeRightWall", new Vector3(halfWidth, 0f, 0f), new Vector3(WALL_THICKNESS, wallHeight, office.depth));
        var door = new Vector3(office.DoorX - office.x, 0f, -halfDepth);
        if (GymModels.Show(room, models, DOOR_MODEL, "OfficeDoor", door, 0f, new Vector3(1f, wallHeight / 1.2f, 1f), _ => DOOR_LEAF) is null)
            GymShapes.Box(room, "OfficeDoor", door + new Vector3(-0.45f, 0f, 0.4f), new Vector3(0.04f, wallHeight * 0.9f, 0.8f), DOOR_LEAF);
        var scale = new Vector3(office.width / MODEL_WIDTH, 1f, office.depth / MODEL_DEPTH);
        if (GymModels.Show(room, models, FURNITURE_MODEL, "OfficeFurniture", Vector3.Zero, 0f, scale, _ => RUG) is null)
            GymShapes.Box(room, "OfficeFurniture", new Vector3(0f, 0f, 0.3f), new Vector3(1.4f, 0.75f, 0.7f), DESK);
        return room;
    }
}

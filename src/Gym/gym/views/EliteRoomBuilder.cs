using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The elite room's shell beside the main gym: a dark training floor with its own walls and a passage through the
/// gym's wall at the room's door. Its furniture is the room's own look (<see cref="EliteRoomView"/>).
/// </summary>
public static class EliteRoomBuilder
{
    public const float DOOR_WIDTH = 1f;
    private const float WALL_THICKNESS = 0.2f;
    private static readonly Color ROOM_FLOOR = new(70, 78, 102);
    private static readonly Color ROOM_STRIPE = new(232, 186, 52);

    /// <summary>Whether the gym's east wall has the room's door at <paramref name="z"/> (the wall is drawn in two parts).</summary>
    public static bool HasDoorInEastWall(GymLayout layout, out float z)
    {
        z = layout.eliteRoomEntry?.z ?? 0f;
        return layout.eliteRoom is not null && layout.eliteRoomEntry is not null;
    }

    public static void Build(SceneObject root, GymLayout layout, Action<SceneObject, string, Vector3, Vector3> wall)
    {
        if (layout.eliteRoom is not { } room || layout.eliteRoomEntry is not { } door) return;
        var left = room.x - room.width / 2f;
        var right = room.x + room.width / 2f;
        var front = room.z - room.depth / 2f;
        var back = room.z + room.depth / 2f;
        var gymEast = layout.floor.x + layout.floor.width / 2f;
        var height = layout.wallHeight * 0.8f;
        GymShapes.Box(root, "EliteFloor", new Vector3(room.x, -0.2f, room.z), new Vector3(room.width, 0.2f, room.depth), ROOM_FLOOR);
        GymShapes.Outline(root, "EliteStripe", new Vector3(room.x, 0f, room.z), room.width - 0.5f, room.depth - 0.5f, ROOM_STRIPE);
        if (left > gymEast)
            GymShapes.Box(root, "ElitePassage", new Vector3((gymEast + left) / 2f, -0.2f, door.z), new Vector3(left - gymEast, 0.2f, DOOR_WIDTH), ROOM_FLOOR);
        wall(root, "EliteBackWall", new Vector3(room.x, 0f, back), new Vector3(room.width + WALL_THICKNESS, height, WALL_THICKNESS));
        wall(root, "EliteFrontWall", new Vector3(room.x, 0f, front), new Vector3(room.width + WALL_THICKNESS, height * 0.35f, WALL_THICKNESS));
        wall(root, "EliteEastWall", new Vector3(right, 0f, room.z), new Vector3(WALL_THICKNESS, height, room.depth));
        SplitWall(root, wall, "EliteWestWall", left, front, back, door.z, height);
    }

    /// <summary>A north-south wall at <paramref name="x"/> from <paramref name="from"/> to <paramref name="to"/>, open at the door.</summary>
    public static void SplitWall(SceneObject root, Action<SceneObject, string, Vector3, Vector3> wall, string name, float x, float from, float to,
        float doorZ, float height)
    {
        var gapFrom = doorZ - DOOR_WIDTH / 2f;
        var gapTo = doorZ + DOOR_WIDTH / 2f;
        wall(root, name + "South", new Vector3(x, 0f, (from + gapFrom) / 2f), new Vector3(WALL_THICKNESS, height, gapFrom - from));
        wall(root, name + "North", new Vector3(x, 0f, (gapTo + to) / 2f), new Vector3(WALL_THICKNESS, height, to - gapTo));
    }
}

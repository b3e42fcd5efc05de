using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The finishes a grown gym's look adds to its building (<see cref="GymBuildingLook"/>): a runner carpet from the
/// entrance up the middle of the floor, a trim along the inner faces of the walls, windows set in the tops of the side
/// walls and pillars at the corners and beside the entrance. Each is built only when the look names its colour; the
/// places drawn over the floor hide the runner where they stand, and the trim and windows leave the doors open.
/// </summary>
public static class GymBuildingFinishes
{
    public const string ROOT_NAME = "Finishes";

    private const float RUNNER_WIDTH = 0.8f;
    private const float TRIM_HEIGHT = 0.1f;
    private const float WINDOW_LENGTH = 1.8f;
    private const float WINDOW_SPACING = 3f;
    private const float PILLAR = 0.38f;
    private const float WALL_THICKNESS = 0.2f;

    /// <param name="eastGaps">Stretches of the east wall left open (z from, z to: the elite room's door), which get no window.</param>
    public static SceneObject Build(SceneObject root, GymLayout layout, GymBuildingLook look, float wallHeight, IReadOnlyList<(float From, float To)> eastGaps)
    {
        var finishes = root.CreateChild(ROOT_NAME);
        var floor = layout.floor;
        var front = floor.z - floor.depth / 2f;
        var back = floor.z + floor.depth / 2f;
        var left = floor.x - floor.width / 2f;
        var right = floor.x + floor.width / 2f;
        if (GymBuildingLook.Finish(look.floorInlay) is { } runner)
        {
            var from = layout.entrance.z + layout.entrance.depth / 2f;
            var to = back - 0.3f;
            if (to > from)
                GymShapes.Box(finishes, "Runner", new Vector3(layout.entrance.x, 0f, (from + to) / 2f), new Vector3(RUNNER_WIDTH, 0.008f, to - from), runner);
        }
        if (GymBuildingLook.Finish(look.trim) is { } trim)
        {
            var y = wallHeight * 0.55f;
            var inset = WALL_THICKNESS / 2f + 0.01f;
            // The trim along the back wall stops at the office's door.
            var trimLeft = left + WALL_THICKNESS / 2f;
            var trimRight = right - WALL_THICKNESS / 2f;
            if (GymOfficeBuilder.OpensThroughBackWall(layout, out var doorX))
            {
                var doorLeft = doorX - GymOffice.DOOR_WIDTH / 2f;
                var doorRight = doorX + GymOffice.DOOR_WIDTH / 2f;
                GymShapes.Box(finishes, "TrimBackLeft", new Vector3((trimLeft + doorLeft) / 2f, y, back - inset), new Vector3(doorLeft - trimLeft, TRIM_HEIGHT, 0.02f), trim);
                GymShapes.Box(finishes, "TrimBackRight", new Vector3((doorRight + trimRight) / 2f, y, back - inset), new Vector3(trimRight - doorRight, TRIM_HEIGHT, 0.02f), trim);
            }
            else GymShapes.Box(finishes, "TrimBack", new Vector3(floor.x, y, back - inset), new Vector3(trimRight - trimLeft, TRIM_HEIGHT, 0.02f), trim);
            GymShapes.Box(finishes, "TrimLeft", new Vector3(left + inset, y, floor.z), new Vector3(0.02f, TRIM_HEIGHT, floor.depth - WALL_THICKNESS), trim);
            GymShapes.Box(finishes, "TrimRight", new Vector3(right - inset, y, floor.z), new Vector3(0.02f, TRIM_HEIGHT, floor.depth - WALL_THICKNESS), trim);
        }
        if (GymBuildingLook.Finish(look.windows) is { } glass)
        {
            var index = 0;
            for (var z = front + 1.5f + WINDOW_LENGTH / 2f; z + WINDOW_LENGTH / 2f < back - 1f; z += WINDOW_SPACING)
            {
                Window(finishes, "WindowLeft" + index, new Vector3(left, wallHeight + 0.04f, z), glass);
                if (!eastGaps.Any(gap => z + WINDOW_LENGTH / 2f > gap.From && z - WINDOW_LENGTH / 2f < gap.To))
                    Window(finishes, "WindowRight" + index, new Vector3(right, wallHeight + 0.04f, z), glass);
                index++;
            }
        }
        if (GymBuildingLook.Finish(look.pillars) is { } pillar)
        {
            var height = wallHeight + 0.2f;
            var entranceLeft = layout.entrance.x - layout.entrance.width / 2f;
            var entranceRight = layout.entrance.x + layout.entrance.width / 2f;
            var corners = new[] { (left, front), (right, front), (left, back), (right, back), (entranceLeft, front), (entranceRight, front) };
            for (var i = 0; i < corners.Length; i++)
                GymShapes.Box(finishes, "Pillar" + i, new Vector3(corners[i].Item1, 0f, corners[i].Item2), new Vector3(PILLAR, height, PILLAR), pillar);
        }
        return finishes;
    }

    private static void Window(SceneObject parent, string name, Vector3 bottom, Color glass) =>
        GymShapes.Box(parent, name, bottom, new Vector3(WALL_THICKNESS + 0.02f, 0.03f, WINDOW_LENGTH), glass);
}

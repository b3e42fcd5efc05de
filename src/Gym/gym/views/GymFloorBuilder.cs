using System.Numerics;
using Platform.Rendering.Models;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Draws what every gym has whatever is built, in the building's look for the gym's evolution: the floor, its walls and
/// their finishes, the office, the decorations, the entrance and the waiting zone. The street and what lies round it
/// are the street's own templates (the layout's street parts), which the street view loads.
/// </summary>
public static class GymFloorBuilder
{
    private const float WALL_THICKNESS = 0.2f;
    private const float FLOOR_THICKNESS = 0.2f;

    /// <param name="models">The authored shapes (the vending machines, the office, the decorations); without one they are plain boxes.</param>
    /// <returns>The office's room (the caller's tap target); null without an office.</returns>
    public static SceneObject? Build(SceneObject root, GymLayout layout, ModelLibrary? models = null, int evolution = 0)
    {
        var floor = layout.floor;
        var look = layout.LookFor(evolution);
        var height = look.wallHeight ?? layout.wallHeight;
        GymShapes.Box(root, "FloorBorder", new Vector3(floor.x, -FLOOR_THICKNESS, floor.z),
            new Vector3(floor.width + 0.3f, FLOOR_THICKNESS - 0.01f, floor.depth + 0.3f), look.FloorBorderColor);
        GymShapes.Box(root, "Floor", new Vector3(floor.x, -FLOOR_THICKNESS, floor.z),
            new Vector3(floor.width, FLOOR_THICKNESS, floor.depth), look.FloorColor);
        Action<SceneObject, string, Vector3, Vector3> wall = (parent, name, bottom, size) => Wall(parent, name, bottom, size, look);
        BuildWalls(root, layout, height, wall);
        var eastGaps = EliteRoomBuilder.HasDoorInEastWall(layout, out var doorZ)
            ? new[] { (doorZ - EliteRoomBuilder.DOOR_WIDTH / 2f, doorZ + EliteRoomBuilder.DOOR_WIDTH / 2f) }
            : Array.Empty<(float, float)>();
        GymBuildingFinishes.Build(root, layout, look, height, eastGaps);
        var office = GymOfficeBuilder.Build(root, layout, models, height, wall);
        GymDecorationsBuilder.Build(root, layout, models, evolution);
        var entrance = layout.entrance;
        GymShapes.Box(root, "Doormat", new Vector3(entrance.x, 0f, entrance.z), new Vector3(entrance.width, 0.02f, entrance.depth), GymPalette.DOORMAT);
        BuildWaitingZone(root, layout.waitingZone);
        EliteRoomBuilder.Build(root, layout, wall);
        for (var i = 0; i < layout.vendingMachines.Count; i++) BuildVendingMachine(root, layout.vendingMachines[i], layout.floor.x, models);
        return office;
    }

    // A drinks cabinet against the wall: body, a lit front towards the floor, the slot.
    private static void BuildVendingMachine(SceneObject root, GymLayout.Rect machine, float floorCentreX, ModelLibrary? models)
    {
        var towardsFloor = machine.x <= floorCentreX ? 1f : -1f;
        var bottom = new Vector3(machine.x, 0f, machine.z);
        // The model's front (+Z) turned to face the floor: against the left wall it looks along +X, on the right along -X.
        if (GymModels.Place(root, models, "vending_machine", "VendingMachine", bottom, towardsFloor * 90f,
                new Vector3(machine.depth / 0.48f, 1f, machine.width * 0.8f / 0.5f), _ => GymPalette.VENDING_BODY) is not null) return;
        GymShapes.Box(root, "VendingMachine", bottom, new Vector3(machine.width * 0.8f, 1.05f, machine.depth), GymPalette.VENDING_BODY);
        var front = bottom + new Vector3(towardsFloor * machine.width * 0.41f, 0.45f, 0f);
        GymShapes.Box(root, "VendingFront", front, new Vector3(0.03f, 0.5f, machine.depth * 0.75f), GymPalette.VENDING_GLASS);
        GymShapes.Box(root, "VendingSlot", front - new Vector3(0f, 0.3f, 0f), new Vector3(0.03f, 0.12f, machine.depth * 0.5f), GymPalette.SCREEN);
    }

    private static void BuildWalls(SceneObject root, GymLayout layout, float height, Action<SceneObject, string, Vector3, Vector3> wall)
    {
        var floor = layout.floor;
        var back = floor.z + floor.depth / 2f;
        var front = floor.z - floor.depth / 2f;
        var left = floor.x - floor.width / 2f;
        var right = floor.x + floor.width / 2f;
        if (GymOfficeBuilder.OpensThroughBackWall(layout, out var officeDoorX))
        {
            // The office's door: the back wall in two parts either side of it.
            var gapLeft = officeDoorX - GymOffice.DOOR_WIDTH / 2f;
            var gapRight = officeDoorX + GymOffice.DOOR_WIDTH / 2f;
            var outerLeft = left - WALL_THICKNESS / 2f;
            var outerRight = right + WALL_THICKNESS / 2f;
            wall(root, "BackWallLeft", new Vector3((outerLeft + gapLeft) / 2f, 0f, back), new Vector3(gapLeft - outerLeft, height, WALL_THICKNESS));
            wall(root, "BackWallRight", new Vector3((gapRight + outerRight) / 2f, 0f, back), new Vector3(outerRight - gapRight, height, WALL_THICKNESS));
        }
        else wall(root, "BackWall", new Vector3(floor.x, 0f, back), new Vector3(floor.width + WALL_THICKNESS, height, WALL_THICKNESS));
        wall(root, "LeftWall", new Vector3(left, 0f, floor.z), new Vector3(WALL_THICKNESS, height, floor.depth));
        if (EliteRoomBuilder.HasDoorInEastWall(layout, out var doorZ))
            EliteRoomBuilder.SplitWall(root, wall, "RightWall", right, back - floor.depth, back, doorZ, height);
        else wall(root, "RightWall", new Vector3(right, 0f, floor.z), new Vector3(WALL_THICKNESS, height, floor.depth));
        // The front wall is low and broken by the entrance, so the floor stays in view.
        var entranceLeft = layout.entrance.x - layout.entrance.width / 2f;
        var entranceRight = layout.entrance.x + layout.entrance.width / 2f;
        var lowHeight = height * 0.35f;
        wall(root, "FrontWallLeft", new Vector3((left + entranceLeft) / 2f, 0f, front), new Vector3(entranceLeft - left, lowHeight, WALL_THICKNESS));
        wall(root, "FrontWallRight", new Vector3((entranceRight + right) / 2f, 0f, front), new Vector3(right - entranceRight, lowHeight, WALL_THICKNESS));
    }

    private static void Wall(SceneObject root, string name, Vector3 bottom, Vector3 size, GymBuildingLook look)
    {
        if (size.X <= 0f || size.Z <= 0f) return;
        GymShapes.Box(root, name, bottom, size, look.WallColor);
        GymShapes.Box(root, name + "Top", bottom + new Vector3(0f, size.Y, 0f), new Vector3(size.X + 0.02f, 0.04f, size.Z + 0.02f), look.WallTopColor);
    }

    private static void BuildWaitingZone(SceneObject root, GymLayout.Rect zone)
    {
        var anchor = GymShapes.Anchor(root, "WaitingZone", zone);
        GymShapes.Box(anchor, "WaitingFloor", Vector3.Zero, new Vector3(zone.width, 0.015f, zone.depth), GymPalette.WAITING_FLOOR);
        GymShapes.Outline(anchor, "WaitingLine", Vector3.Zero, zone.width, zone.depth, GymPalette.WAITING_LINE);
        var benchLength = Math.Min(2.2f, zone.width * 0.4f);
        GymShapes.Box(anchor, "BenchLeft", new Vector3(-zone.width / 4f, 0f, zone.depth / 2f - 0.3f), new Vector3(benchLength, 0.3f, 0.35f), GymPalette.BENCH);
        GymShapes.Box(anchor, "BenchRight", new Vector3(zone.width / 4f, 0f, zone.depth / 2f - 0.3f), new Vector3(benchLength, 0.3f, 0.35f), GymPalette.BENCH);
        GymShapes.Cylinder(anchor, "PlantPot", new Vector3(zone.width / 2f - 0.3f, 0f, -zone.depth / 2f + 0.3f), 0.35f, 0.3f, GymPalette.POT);
        GymShapes.Sphere(anchor, "Plant", new Vector3(zone.width / 2f - 0.3f, 0.55f, -zone.depth / 2f + 0.3f), 0.5f, GymPalette.PLANT);
    }
}

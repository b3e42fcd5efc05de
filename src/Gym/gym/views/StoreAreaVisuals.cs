/*
 * Turns a store area's level into a number of visible slots and draws them in the anchor's frame,
 * with the rectangle centred on the origin and its back edge at positive z. Build is the way in:
 * authored slots decide the positions when there are some, otherwise the slots are spread evenly
 * over the rectangle, and the area's id then picks parking or lockers. Each locker, rack and bench
 * first asks GymModels.Place for its authored shape, and a null result leads to the plain boxes
 * instead. The class keeps no state and clears nothing from the anchor itself.
 */
using System.Numerics;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Views;

/// <summary>Draws a slot area on its layout rectangle: a row of lockers, or bike racks with a few bikes.</summary>
public static class StoreAreaVisuals
{
    /// <summary>The slots the area's current level shows: its spot list's entry for the level (the last past the list).</summary>
    public static int SlotsOf(StoreAreaModel area)
    {
        var spots = area.StaticModel.spots;
        // The empty list is answered first because Math.Clamp throws when its upper bound, here
        // -1, is below its lower one. With three entries, level 5 reads entry 2 and a negative
        // level reads entry 0.
        return spots.Count == 0 ? 0 : spots[Math.Clamp(area.level, 0, spots.Count - 1)];
    }

    /// <param name="points">The area's authored slots and queue; the slots stand on them when given.</param>
    /// <param name="models">The authored shapes (lockers, the bench, racks and bikes); without one they are plain boxes.</param>
    public static void Build(SceneObject anchor, GymLayout.Rect rect, StoreAreaModel area, GymPlacePoints? points = null, ModelLibrary? models = null)
    {
        // The pattern fails both for null points and for an empty slot list, so either one falls
        // through to the even layout below.
        if (points is { slots.Count: > 0 })
        {
            // The authored layouts index points.slots up to this count, so it must not exceed the
            // number of authored slots. SlotsOf is not consulted on this path.
            var shown = points.SlotsAtLevel(area.level);
            if (area.Id == StoreAreaStaticModel.PARKING_ID) AuthoredParking(anchor, rect, points, shown, models);
            else AuthoredLockers(anchor, rect, points, shown, models);
            return;
        }
        if (area.Id == StoreAreaStaticModel.PARKING_ID) Parking(anchor, rect, SlotsOf(area), models);
        else Lockers(anchor, rect, SlotsOf(area), models);
    }

    /// <summary>
    /// Divides the wanted locker width to give the model's x scale; a model of another width needs
    /// this changed with it.
    /// </summary>
    private const float LOCKER_MODEL_WIDTH = 0.45f;
    private const float RACK_MODEL_LENGTH = 1.1f;

    private static void AuthoredLockers(SceneObject anchor, GymLayout.Rect rect, GymPlacePoints points, int shown, ModelLibrary? models)
    {
        GymShapes.Box(anchor, "LockerFloor", Vector3.Zero, new Vector3(rect.width - 0.1f, 0.02f, rect.depth - 0.1f), GymPalette.CLASS_FLOOR);
        // A tenth of the usable width whatever the level, so lockers keep their size as more are
        // shown. A rectangle 5 wide gives 0.46.
        var width = (rect.width - 0.4f) / 10f;
        for (var i = 0; i < shown; i++)
        {
            var slot = points.slots[i];
            // The sign of z towards the customer; equal z counts as -1. It turns the model by 0 or
            // 180 degrees and puts the box door on the same side.
            var facing = slot.customer.z > slot.z ? 1f : -1f;
            var at = new Vector3(slot.x, 0f, slot.z);
            // The door opens towards where the customer stands.
            if (GymModels.Place(anchor, models, "locker", "Locker" + i, at, facing > 0f ? 0f : 180f,
                    new Vector3(width * 0.92f / LOCKER_MODEL_WIDTH, 1f, 1f), LockerSlots) is not null) continue;
            GymShapes.Box(anchor, "Locker" + i, at, new Vector3(width * 0.92f, 1.0f, 0.45f), GymPalette.LOCKER);
            // The body is 0.45 deep, so its face lies at 0.225; a door 0.02 thick centred at 0.23
            // stands 0.015 proud of it.
            GymShapes.Box(anchor, "LockerDoor" + i, at + new Vector3(0f, 0.1f, facing * 0.23f), new Vector3(width * 0.7f, 0.75f, 0.02f), GymPalette.LOCKER_DOOR);
        }
        ChangingBench(anchor, rect, models);
        if (points.entry is { } door) PlacePointVisuals.Mark(anchor, "LockerDoor", door, GymPalette.DOORMAT, 0.4f);
        PlacePointVisuals.QueueSlots(anchor, points);
    }

    // Each shown place is a rack with its hoop at the back; the riders' own bikes park in them (the places' points),
    // so the racks stand empty for them.
    private static void AuthoredParking(SceneObject anchor, GymLayout.Rect rect, GymPlacePoints points, int shown, ModelLibrary? models)
    {
        GymShapes.Box(anchor, "ParkingPad", new Vector3(0f, -0.05f, 0f), new Vector3(rect.width - 0.1f, 0.05f, rect.depth - 0.1f), GymPalette.SIDEWALK);
        for (var i = 0; i < shown; i++)
        {
            var slot = points.slots[i];
            PlacePointVisuals.Mark(anchor, "Place" + i, new GymLayoutPoint { x = slot.x, z = slot.z }, GymPalette.LANE_MARK, 0.14f);
            if (GymModels.Place(anchor, models, "bike_rack", "Rack" + i, new Vector3(slot.x, 0f, slot.z), 0f, Vector3.One,
                    _ => GymPalette.RACK) is not null) continue;
            // The box hoop takes only its x from the slot and sits by the rectangle's back edge,
            // while the model stands at the slot's own z.
            GymShapes.Box(anchor, "Rack" + i, new Vector3(slot.x, 0f, rect.depth / 2f - 0.12f), new Vector3(0.04f, 0.4f, 0.14f), GymPalette.RACK);
        }
    }

    /// <summary>
    /// Passed to GymModels.Place to colour the locker model by the name of its part.
    /// </summary>
    private static Platform.Graphics.Color LockerSlots(string slot) => slot == "door" ? GymPalette.LOCKER_DOOR : GymPalette.LOCKER;

    private static void ChangingBench(SceneObject anchor, GymLayout.Rect rect, ModelLibrary? models)
    {
        // Also used directly as the model's x scale, which gives this length only if the bench
        // model is one unit long.
        var length = rect.width * 0.6f;
        if (GymModels.Place(anchor, models, "changing_bench", "ChangingBench", Vector3.Zero, 0f, new Vector3(length, 1f, 1f), _ => GymPalette.BENCH) is not null) return;
        GymShapes.Box(anchor, "ChangingBench", Vector3.Zero, new Vector3(length, 0.28f, 0.35f), GymPalette.BENCH);
    }

    private static void Lockers(SceneObject anchor, GymLayout.Rect rect, int slots, ModelLibrary? models)
    {
        GymShapes.Box(anchor, "LockerFloor", Vector3.Zero, new Vector3(rect.width - 0.1f, 0.02f, rect.depth - 0.1f), GymPalette.CLASS_FLOOR);
        // Rounds up so the back row takes the odd locker: 7 slots make 4 at the back and 3 in
        // front. The minimum of 1 keeps the division below finite when there are no slots.
        var perRow = Math.Max(1, (slots + 1) / 2);
        var width = (rect.width - 0.4f) / perRow;
        for (var i = 0; i < slots; i++)
        {
            var back = i < perRow;
            var index = back ? i : i - perRow;
            // The half step centres each locker in its column. With width 5 and 7 slots a column
            // is 1.15 wide, so locker 5 has index 1 in the front row and x = -2.5 + 0.2 + 1.15 *
            // 1.5 = -0.575.
            var x = -rect.width / 2f + 0.2f + width * (index + 0.5f);
            var z = back ? rect.depth / 2f - 0.35f : -rect.depth / 2f + 0.35f;
            if (GymModels.Place(anchor, models, "locker", "Locker" + i, new Vector3(x, 0f, z), back ? 180f : 0f,
                    new Vector3(width * 0.92f / LOCKER_MODEL_WIDTH, 1f, 1f), LockerSlots) is not null) continue;
            GymShapes.Box(anchor, "Locker" + i, new Vector3(x, 0f, z), new Vector3(width * 0.92f, 1.0f, 0.45f), GymPalette.LOCKER);
            GymShapes.Box(anchor, "LockerDoor" + i, new Vector3(x, 0.1f, back ? z - 0.23f : z + 0.23f), new Vector3(width * 0.7f, 0.75f, 0.02f), GymPalette.LOCKER_DOOR);
        }
        ChangingBench(anchor, rect, models);
    }

    private static void Parking(SceneObject anchor, GymLayout.Rect rect, int slots, ModelLibrary? models)
    {
        GymShapes.Box(anchor, "ParkingPad", new Vector3(0f, -0.05f, 0f), new Vector3(rect.width - 0.1f, 0.05f, rect.depth - 0.1f), GymPalette.SIDEWALK);
        // Splits the width, less a 0.15 margin at each side, evenly between the slots. A width of
        // 4.3 with 4 slots gives 1.0 each, with racks at x -1.5, -0.5, 0.5 and 1.5.
        var width = (rect.width - 0.3f) / Math.Max(1, slots);
        for (var i = 0; i < slots; i++)
        {
            var x = -rect.width / 2f + 0.15f + width * (i + 0.5f);
            var rackAt = new Vector3(x, 0f, rect.depth / 2f - 0.45f);
            // The rack alone decides between models and boxes: once it is placed, a bike model
            // that cannot be placed leaves the rack empty, with no box bike.
            if (GymModels.Place(anchor, models, "bike_rack", "Rack" + i, rackAt, 0f, Vector3.One, _ => GymPalette.RACK) is not null)
            {
                // Every other place holds a parked bike, so the parking reads as used.
                if (i % 2 == 0) GymModels.Place(anchor, models, "parked_bike", "Bike" + i, rackAt + new Vector3(0f, 0f, -0.2f), 0f, Vector3.One, _ => GymPalette.BIKE);
                continue;
            }
            GymShapes.Box(anchor, "Rack" + i, new Vector3(x, 0f, rect.depth / 2f - 0.25f), new Vector3(0.05f, 0.45f, 0.4f), GymPalette.RACK);
            // Every other place holds a parked bike, so the parking reads as used.
            if (i % 2 == 1) continue;
            // The frame runs from 0.25 to 1.05 in front of the back edge, so the wheels at 0.3 and
            // 1.0 sit just inside its ends; move all three together.
            GymShapes.Box(anchor, "Bike" + i, new Vector3(x, 0.2f, rect.depth / 2f - 0.65f), new Vector3(0.08f, 0.08f, 0.8f), GymPalette.BIKE);
            GymShapes.Cylinder(anchor, "WheelFront" + i, new Vector3(x, 0f, rect.depth / 2f - 0.3f), 0.3f, 0.06f, GymPalette.MACHINE_DARK);
            GymShapes.Cylinder(anchor, "WheelBack" + i, new Vector3(x, 0f, rect.depth / 2f - 1.0f), 0.3f, 0.06f, GymPalette.MACHINE_DARK);
        }
    }
}

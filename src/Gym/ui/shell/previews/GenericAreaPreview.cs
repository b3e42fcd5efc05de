using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.Views;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// The preview of an area that has no authored template: its floor, the same machines the gym draws for it (or a class
/// room's mats, or a track) and a few people on them, sized to the preview camera's view of the stage.
/// </summary>
public static class GenericAreaPreview
{
    private static readonly Vector3 PERSON_SIZE = new(0.45f, 1.3f, 0.45f);
    private static readonly Color FLOOR = new(214, 200, 178);
    private const float MACHINE_GAP = 1.35f;

    /// <summary>The machines (or places) shown: one in the middle and one on each side.</summary>
    public const int PLACES = 3;

    /// <summary>Builds the preview of the area under <paramref name="root"/>; the people are capsules named "Person…".</summary>
    public static void Build(SceneObject root, string areaId, AreaPreviewKind kind, ModelLibrary? models)
    {
        switch (kind)
        {
            case AreaPreviewKind.Zone: Zone(root, areaId, models); break;
            case AreaPreviewKind.Class: ClassRoom(root); break;
            default: Track(root, areaId); break;
        }
    }

    /// <summary>Whether the part is one of the preview's people (they get gym clothes when placed).</summary>
    public static bool IsPerson(SceneObject part) => part.Name.StartsWith("Person", StringComparison.Ordinal);

    private static void Zone(SceneObject root, string zoneId, ModelLibrary? models)
    {
        GymShapes.Box(root, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(4.4f, 0.1f, 2.8f), FLOOR);
        GymShapes.Box(root, "Mat", Vector3.Zero, new Vector3(4.2f, 0.03f, 2.6f), GymPalette.MAT);
        var accent = GymPalette.MachineAccent(zoneId);
        var cell = new Vector2(MACHINE_GAP, 1.15f);
        for (var i = 0; i < PLACES; i++)
            GeneratorVisuals.Machine(root, "Machine" + i, zoneId, new Vector3((i - 1) * MACHINE_GAP, 0.03f, 0f), cell, accent, models);
        if (zoneId == "BOXING") GeneratorVisuals.BoxingRing(root, RingSpots(), accent);
        // Someone at the middle machine, standing where the gym's customers stand (the spot, facing the machine).
        Person(root, "Person", new Vector3(0f, 0.03f, -0.15f));
    }

    // The ring round the three machines, as the gym draws it round a boxing zone's spots.
    private static GymPlacePoints RingSpots()
    {
        var points = new GymPlacePoints();
        for (var i = 0; i < PLACES; i++)
        {
            var x = (i - 1) * MACHINE_GAP;
            points.spots.Add(new GymLayoutSpot { @in = new GymLayoutPoint { x = x, z = 0f }, @out = new GymLayoutPoint { x = x, z = -0.6f } });
        }
        return points;
    }

    private static void ClassRoom(SceneObject root)
    {
        GymShapes.Box(root, "RoomFloor", new Vector3(0f, -0.1f, 0f), new Vector3(4.4f, 0.13f, 3.0f), GymPalette.CLASS_FLOOR);
        GymShapes.Box(root, "GlassBack", new Vector3(0f, 0f, 1.45f), new Vector3(4.4f, 0.55f, 0.06f), GymPalette.GLASS);
        GymShapes.Box(root, "GlassLeft", new Vector3(-2.17f, 0f, 0f), new Vector3(0.06f, 0.55f, 3.0f), GymPalette.GLASS);
        GymShapes.Box(root, "GlassRight", new Vector3(2.17f, 0f, 0f), new Vector3(0.06f, 0.55f, 3.0f), GymPalette.GLASS);
        // The trainer at the back faces the attendees, each on a mat of the class colours; it stands between two mats,
        // so that the middle attendee does not hide it from the preview's low camera.
        var trainerAt = new Vector3(MACHINE_GAP / 2f, 0.03f, 0.95f);
        GymShapes.Box(root, "InstructorMat", trainerAt, new Vector3(1.0f, 0.03f, 0.45f), GymPalette.TRAINER_MARK);
        Person(root, "PersonTrainer", trainerAt + new Vector3(0f, 0.03f, 0f));
        for (var i = 0; i < PLACES; i++)
        {
            var at = new Vector3((i - 1) * MACHINE_GAP, 0.03f, -0.35f);
            GymShapes.Box(root, "Mat" + i, at, new Vector3(0.5f, 0.03f, 0.75f), GymPalette.ClassMat(i));
            Person(root, "Person" + i, at + new Vector3(0f, 0.03f, 0f));
        }
    }

    private static void Track(SceneObject root, string rinkId)
    {
        var ice = rinkId.Contains("ICE", StringComparison.Ordinal);
        GymShapes.Box(root, "Track", new Vector3(0f, -0.1f, 0f), new Vector3(4.4f, 0.13f, 2.8f), ice ? GymPalette.ICE : GymPalette.TRACK);
        GymShapes.Box(root, "Infield", new Vector3(0f, 0.03f, 0.2f), new Vector3(2.6f, 0.05f, 1.2f), ice ? GymPalette.GLASS : GymPalette.FIELD);
        for (var i = 0; i < PLACES; i++)
        {
            var z = -0.55f - i * 0.3f;
            GymShapes.Box(root, "Lane" + i, new Vector3(0f, 0.03f, z - 0.15f), new Vector3(4.0f, 0.01f, 0.04f), GymPalette.LANE_MARK);
            Person(root, "Person" + i, new Vector3((i - 1) * 1.1f, 0.03f, z));
        }
    }

    private static void Person(SceneObject root, string name, Vector3 feet)
    {
        var person = root.CreateChild(name);
        person.Transform.LocalPosition = feet + new Vector3(0f, PERSON_SIZE.Y / 2f, 0f);
        var renderer = person.AddComponent<PrimitiveRenderer>();
        renderer.Shape = PrimitiveShape.Capsule;
        renderer.Size = PERSON_SIZE;
        renderer.Color = Color.White;
    }
}

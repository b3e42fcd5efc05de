using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Bikes;

/// <summary>
/// The bike object, length along its forward axis: the authored riding bike (content/models/riding_bike.json, the
/// racks' bike with hubs that turn) sized for its rider, or, without that model, a plain stand-in of primitives.
/// Its frame and seat take the look's colours, its hubs spin while it rides, and its rider sits on the saddle.
/// </summary>
public static class BikeTemplate
{
    public const string TEMPLATE_NAME = "BikeView";
    public const string MODEL = "riding_bike";
    /// <summary>Frame colours of the four looks.</summary>
    private static readonly Color[] FRAMES = { new(214, 64, 58), new(58, 132, 204), new(60, 160, 92), new(238, 178, 48) };
    private static readonly Color[] SEATS = { new(40, 40, 44), new(40, 40, 44), new(92, 60, 40), new(40, 40, 44) };
    private static readonly Color TYRE = new(30, 30, 34);
    private static readonly Color METAL = new(176, 182, 190);
    private const float WHEEL_DIAMETER = 0.36f;
    private const float WHEEL_BASE = 0.34f;
    /// <summary>Where the rider's feet-level origin goes on the model: the seated pose sinks the hips 0.32 onto the saddle's top (0.70).</summary>
    private static readonly Vector3 MODEL_SEAT = new(0f, 0.22f, -0.24f);
    private static readonly Vector3 STAND_IN_SEAT = new(0f, 0.1f, -0.12f);

    /// <param name="models">The authored shapes; without the riding bike the stand-in is built.</param>
    public static void Build(SceneObject root, ModelLibrary? models)
    {
        var data = root.AddComponent<BikeViewData>();
        data.baseMeshes.AddRange(FRAMES);
        data.seatMeshes.AddRange(SEATS);
        var seatAt = models?.Get(MODEL) is { } model ? BuildModel(root, data, model) : BuildStandIn(root, data);
        var seat = root.CreateChild("CustomerSeat");
        seat.Transform.LocalPosition = seatAt;
        data.customerTransform = seat.Transform;
        var view = root.AddComponent<BikeView>();
        view._viewData = data;
        view._unitWalkController = root.AddComponent<UnitWalkController>();
    }

    private static Vector3 BuildModel(SceneObject root, BikeViewData data, ModelDef model)
    {
        var parts = ModelBuilder.Build(root, model, slot => slot == "seat" ? SEATS[0] : FRAMES[0]);
        foreach (var def in model.parts)
        {
            var renderer = parts[def.name].GetComponent<PrimitiveRenderer>()!;
            if (def.slot == "frame") data.baseMeshFilter.Add(renderer);
            else if (def.slot == "seat") data.seatMeshFilter.Add(renderer);
        }
        // The hubs turn about the axle (their own X), carrying the tyre and the spoke.
        foreach (var hub in new[] { "HubFront", "HubBack" })
            if (parts.TryGetValue(hub, out var wheel)) data.wheels.Add(wheel.Transform);
        return MODEL_SEAT;
    }

    private static Vector3 BuildStandIn(SceneObject root, BikeViewData data)
    {
        var hubY = WHEEL_DIAMETER / 2f;
        data.baseMeshFilter.Add(Renderer(GymShapes.Box(root, "TopTube", new Vector3(0f, 0.36f, 0f), new Vector3(0.05f, 0.05f, 0.5f), FRAMES[0])));
        data.baseMeshFilter.Add(Renderer(GymShapes.Box(root, "DownTube", new Vector3(0f, hubY, 0.04f), new Vector3(0.05f, 0.2f, 0.05f), FRAMES[0])));
        data.baseMeshFilter.Add(Renderer(GymShapes.Box(root, "ChainStay", new Vector3(0f, hubY - 0.02f, -0.16f), new Vector3(0.05f, 0.04f, 0.34f), FRAMES[0])));
        data.seatMeshFilter.Add(Renderer(GymShapes.Box(root, "Seat", new Vector3(0f, 0.42f, -0.18f), new Vector3(0.12f, 0.04f, 0.18f), SEATS[0])));
        GymShapes.Box(root, "Stem", new Vector3(0f, 0.36f, 0.24f), new Vector3(0.04f, 0.16f, 0.04f), METAL);
        GymShapes.Box(root, "HandleBar", new Vector3(0f, 0.52f, 0.24f), new Vector3(0.36f, 0.04f, 0.04f), METAL);
        data.wheels.Add(Wheel(root, "FrontWheel", new Vector3(0f, hubY, WHEEL_BASE)));
        data.wheels.Add(Wheel(root, "BackWheel", new Vector3(0f, hubY, -WHEEL_BASE)));
        return STAND_IN_SEAT;
    }

    // A hub that spins about the bike's side axis, with a tyre and a spoke so that the turning shows.
    private static Transform Wheel(SceneObject root, string name, Vector3 hub)
    {
        var wheel = root.CreateChild(name);
        wheel.Transform.LocalPosition = hub;
        var tyre = GymShapes.Cylinder(wheel, "Tyre", new Vector3(-0.025f, 0f, 0f), WHEEL_DIAMETER, 0.05f, TYRE);
        tyre.Transform.LocalPosition = Vector3.Zero;
        tyre.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var spoke = GymShapes.Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.06f, WHEEL_DIAMETER * 0.9f, 0.03f), METAL);
        spoke.Transform.LocalPosition = Vector3.Zero;
        return wheel.Transform;
    }

    private static PrimitiveRenderer Renderer(SceneObject part) => part.GetComponent<PrimitiveRenderer>()!;
}

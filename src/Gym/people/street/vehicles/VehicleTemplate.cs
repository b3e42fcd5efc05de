/*
 * Assembles the object that VehicleView drives; VehiclePool registers Build as its template. Build
 * puts the view on the root, hangs one child per car colour and one for the bus below it, and
 * hands those children to the view. Nothing is switched off here: SetRandomView or SetBusView
 * later leaves one look showing.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Tarvolin.Gym.Views;

namespace Tarvolin.People.Street.Vehicles;

/// <summary>The vehicle object: four car looks and the bus look built from boxes, length along its forward axis.</summary>
public static class VehicleTemplate
{
    /// <summary>
    /// The length of this list sets the number of car looks: a fifth colour gives a child Car_4,
    /// and SetRandomView draws from it too.
    /// </summary>
    private static readonly Color[] CAR_COLOURS =
    {
        new(208, 72, 64), new(64, 112, 186), new(236, 196, 72), new(236, 236, 232),
    };
    private static readonly Color WINDOW = new(150, 190, 214);
    private static readonly Color TYRE = new(34, 34, 38);
    private static readonly Color BUS_BODY = new(240, 176, 48);
    private static readonly Color BUS_STRIPE = new(60, 120, 170);

    public static void Build(SceneObject root)
    {
        var view = root.AddComponent<VehicleView>();
        var cars = new SceneObject[CAR_COLOURS.Length];
        for (var i = 0; i < cars.Length; i++) cars[i] = Car(root, "Car_" + i, CAR_COLOURS[i]);
        view._carGeos = cars;
        view._busGeo = Bus(root);
    }

    private static SceneObject Car(SceneObject root, string name, Color colour)
    {
        var car = root.CreateChild(name);
        GymShapes.Box(car, "Body", new Vector3(0f, 0.14f, 0f), new Vector3(0.62f, 0.26f, 1.3f), colour);
        // The cabin's y continues the body, 0.14 + 0.26 = 0.4, so a taller body means moving cabin
        // and roof as well.
        GymShapes.Box(car, "Cabin", new Vector3(0f, 0.4f, -0.08f), new Vector3(0.54f, 0.22f, 0.7f), WINDOW);
        GymShapes.Box(car, "Roof", new Vector3(0f, 0.6f, -0.08f), new Vector3(0.56f, 0.04f, 0.72f), colour);
        Wheels(car, 0.66f, 0.42f);
        return car;
    }

    private static SceneObject Bus(SceneObject root)
    {
        var bus = root.CreateChild("Bus");
        GymShapes.Box(bus, "Body", new Vector3(0f, 0.16f, 0f), new Vector3(0.86f, 0.9f, 3.2f), BUS_BODY);
        // At 0.88 wide against the body's 0.86, windows and stripe stand 0.01 out on each side
        // instead of lying flush with it.
        GymShapes.Box(bus, "Windows", new Vector3(0f, 0.62f, 0f), new Vector3(0.88f, 0.26f, 2.9f), WINDOW);
        GymShapes.Box(bus, "Stripe", new Vector3(0f, 0.4f, 0f), new Vector3(0.88f, 0.08f, 3.22f), BUS_STRIPE);
        Wheels(bus, 0.9f, 1.1f);
        return bus;
    }

    private static void Wheels(SceneObject parent, float track, float halfBase)
    {
        // The track is a full width, halved here, while halfBase is already a half: the car's 0.66
        // and 0.42 put wheels at x ±0.33 and z ±0.42.
        foreach (var x in new[] { -track / 2f, track / 2f })
        foreach (var z in new[] { -halfBase, halfBase })
            GymShapes.Box(parent, "Wheel", new Vector3(x, 0f, z), new Vector3(0.1f, 0.24f, 0.24f), TYRE);
    }
}

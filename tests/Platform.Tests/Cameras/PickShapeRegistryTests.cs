/*
 * Checks how a ray picks among registered shapes by layer, enabled state and distance, and how
 * each kind of shape meets a ray. Most tests use one ray falling from a height of 20 over the
 * origin, so an expected distance is 20 minus the height of the surface hit. The last test starts
 * from a camera and a screen point, joining the camera's conversions to the registry as a tap
 * does.
 */
using System.Numerics;
using Platform.Cameras;

namespace Platform.Tests.Cameras;

public class PickShapeRegistryTests
{
    private readonly PickShapeRegistry _registry = new();
    private static readonly Ray Down = new(new Vector3(0, 20, 0), -Vector3.UnitY);

    [Fact]
    public void The_nearest_shape_on_the_layer_is_hit()
    {
        var desk = new object();
        var zone = new object();
        _registry.Add(new PickBox(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), "Gameplay", zone));
        _registry.Add(new PickSphere(new Vector3(0, 3, 0), 1f, "Gameplay", desk));
        // This sphere's top at 11 is the nearest to the ray's start, so it would win if the layer
        // were ignored. On the Gameplay layer the other sphere's top at 4 gives 16, ahead of the
        // box's top at 1 with 19.
        _registry.Add(new PickSphere(new Vector3(0, 10, 0), 1f, "Decor", new object()));

        var hit = _registry.Raycast(Down, "Gameplay");

        Assert.NotNull(hit);
        Assert.Same(desk, hit.Value.Owner);
        Assert.Equal(16f, hit.Value.Distance, 4);
        Assert.Equal(new Vector3(0, 4, 0), hit.Value.Point);
    }

    [Fact]
    public void Disabled_shapes_other_layers_and_misses_give_nothing()
    {
        var sphere = _registry.Add(new PickSphere(new Vector3(0, 3, 0), 1f, "Gameplay"));
        // Five units to the side with a radius of 1, so the ray misses it and the disabled sphere
        // is the only one that could be hit.
        _registry.Add(new PickSphere(new Vector3(5, 3, 0), 1f, "Gameplay"));
        sphere.Enabled = false;

        Assert.Null(_registry.Raycast(Down, "Gameplay"));
        sphere.Enabled = true;
        Assert.Null(_registry.Raycast(Down, "UI"));
        Assert.NotNull(_registry.Raycast(Down, LayerMask.Everything));
        // The sphere is 16 away, beyond the limit of 10, so an enabled shape on the right layer
        // still gives null.
        Assert.Null(_registry.Raycast(Down, "Gameplay", maxDistance: 10f));
    }

    /// <summary>
    /// Boxes take a centre and a full size: centre 1 and size 2 put the top at 2, a distance of 18.
    /// The upright capsule's cap also ends at 1.5 + 0.5 = 2, and the lying one's side at 1.5 gives
    /// 18.5. A ray that starts inside a sphere hits at distance 0, while a sphere wholly behind its
    /// start is missed.
    /// </summary>
    public static TheoryData<string, PickShape, bool, float> Shapes() => new()
    {
        { "box from above", new PickBox(new Vector3(0, 1, 0), new Vector3(2, 2, 2), "L"), true, 18f },
        { "box beside", new PickBox(new Vector3(3, 1, 0), new Vector3(2, 2, 2), "L"), false, 0f },
        { "upright capsule cap", new PickCapsule(new Vector3(0, 0.5f, 0), new Vector3(0, 1.5f, 0), 0.5f, "L"), true, 18f },
        { "lying capsule body", new PickCapsule(new Vector3(-2, 1, 0), new Vector3(2, 1, 0), 0.5f, "L"), true, 18.5f },
        { "capsule next to the ray", new PickCapsule(new Vector3(1, 0, 0), new Vector3(1, 2, 0), 0.5f, "L"), false, 0f },
        { "sphere around the origin of the ray", new PickSphere(new Vector3(0, 20, 0), 2f, "L"), true, 0f },
        { "sphere behind the ray", new PickSphere(new Vector3(0, 30, 0), 2f, "L"), false, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_kind_intersects_a_downward_ray(string name, PickShape shape, bool hits, float distance)
    {
        var hit = shape.Intersect(Down, out var d);

        Assert.True(hits == hit, name);
        // The distance is compared for hits alone; the 0 given with a miss is just a filler.
        if (hits) Assert.Equal(distance, d, 3);
    }

    [Fact]
    public void A_camera_tap_picks_the_owner_under_the_pointer()
    {
        var camera = new CameraMath { Position = new Vector3(0, 15, -15), Projection = Projection.Orthographic, OrthographicSize = 10f, ViewportSize = new Vector2(540, 960) };
        camera.LookAt(Vector3.Zero);
        var machine = new object();
        _registry.Add(new PickBox(new Vector3(4, 1, 2), new Vector3(2, 2, 2), "Gameplay", machine));
        // Projects the box's centre to a pixel, so the ray sent back through that pixel must pass
        // through the box.
        var screen = camera.WorldToScreenPoint(new Vector3(4, 1, 2));

        var hit = _registry.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), "Gameplay");

        Assert.Same(machine, hit?.Owner);
        // RemoveOwner returns how many shapes it took out, here the one box.
        Assert.Equal(1, _registry.RemoveOwner(machine));
    }
}

using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Rendering.Models;
using Tarvolin.People.Bikes;
using Tarvolin.People.Character;

namespace Gym.Tests.People.Bikes;

/// <summary>The bike a customer rides: the authored riding bike, dressed in its look, its wheels turning about the axle, its rider on the saddle.</summary>
public sealed class BikeTemplateTests
{
    private readonly ModelLibrary _models = new(GymBundle.Content);

    [Fact]
    public void The_ridden_bike_is_the_authored_model_with_its_rider_seated_on_the_saddle()
    {
        using var host = new HeadlessHost();
        var bike = host.CreateObject("Bike");
        BikeTemplate.Build(bike, _models);
        var data = bike.GetComponent<BikeViewData>()!;

        data.SetVisuals(2);
        Assert.Equal(_models.Get(BikeTemplate.MODEL)!.parts.Count(part => part.slot == "frame"), data.baseMeshFilter.Count);
        Assert.All(data.baseMeshFilter, part => Assert.Equal(data.baseMeshes[2], part.Color));

        // The riding pose sinks the hips from where the legs join the body onto the saddle's top.
        var saddle = bike.Transform.Find("Seat")!.SceneObject.GetComponent<PrimitiveRenderer>()!;
        var saddleTop = saddle.Transform.Position.Y + saddle.Size.Y / 2f;
        var hips = data.customerTransform!.Position.Y + _models.Get("person")!.parts.First(part => part.name == "LeftLeg").pivot![1] + ClipPoses.Sample("bike", 0f).Lift;
        Assert.InRange(hips, saddleTop - 0.05f, saddleTop + 0.05f);
        Assert.InRange(data.customerTransform.Position.Z, saddle.Transform.Position.Z - saddle.Size.Z / 2f, saddle.Transform.Position.Z + saddle.Size.Z / 2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_riding_each_wheel_turns_about_the_axle_so_its_spoke_comes_round(bool authored)
    {
        using var host = new HeadlessHost();
        var bike = host.CreateObject("Bike");
        BikeTemplate.Build(bike, authored ? _models : null);
        var data = bike.GetComponent<BikeViewData>()!;

        data.SpinWheels(90f);

        Assert.Equal(2, data.wheels.Count);
        foreach (var wheel in data.wheels)
        {
            // The axle is the bike's side axis: it stays put while the spoke's upright turns towards the bike's length.
            Assert.Equal(1f, MathF.Abs(Vector3.Transform(Vector3.UnitX, wheel.LocalRotation).X), 3);
            Assert.Equal(1f, MathF.Abs(Vector3.Transform(Vector3.UnitY, wheel.LocalRotation).Z), 3);
        }
    }
}

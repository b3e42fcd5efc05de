/*
 * Drives a VehicleView built from VehicleTemplate on a headless host and checks its movement and
 * its look. The constructor builds the object, loads it with the host's tweens and calls Init, in
 * that order, before each test. Time passes only through RunFor, so positions can be worked out by
 * hand.
 */
using System.Numerics;
using Platform.Hosting;
using Tarvolin.People.Street.Vehicles;

namespace Gym.Tests.People.Street;

public sealed class VehicleViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly VehicleView _vehicle;

    public VehicleViewTests()
    {
        var root = _host.CreateObject("VehicleView");
        VehicleTemplate.Build(root);
        _vehicle = root.GetComponent<VehicleView>()!;
        _vehicle.Load(_host.Tweens);
        _vehicle.Init(4f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pausing_the_gameplay_tweens_stops_a_vehicle_where_it_is_and_resuming_lets_it_arrive()
    {
        var arrived = false;
        _vehicle.SetRandomView();
        _vehicle.GoToPosition(new Vector3(-10f, 0f, -12f), new Vector3(10f, 0f, -12f), () => arrived = true);
        _host.RunFor(1f, 0.1f);
        var x = _vehicle.Transform.Position.X;
        // At 4 units a second the car covers about 4 units in this second, from -10 to about -6;
        // the unit on either side allows for frame steps.
        Assert.InRange(x, -7f, -5f);

        _host.Tweens.Pause(VehicleView.GAMEPLAY_TWEEN_ID);
        _host.RunFor(2f, 0.1f);
        Assert.Equal(x, _vehicle.Transform.Position.X);

        _host.Tweens.Play(VehicleView.GAMEPLAY_TWEEN_ID);
        // About 16 units remain, or 4 s of driving, so 5 s is enough to arrive.
        _host.RunFor(5f, 0.1f);
        Assert.True(arrived);
        Assert.Equal(10f, _vehicle.Transform.Position.X, 3);
    }

    [Fact]
    public void Hiding_and_showing_a_vehicle_keeps_its_look()
    {
        _vehicle.SetRandomView();
        // Single also demands that exactly one car body is active. ShowView must bring back this
        // same object and not pick a new one.
        var look = _vehicle._carGeos.Single(car => car.ActiveSelf);

        _vehicle.HideView();
        Assert.DoesNotContain(_vehicle._carGeos, car => car.ActiveSelf);
        _vehicle.ShowView();

        Assert.Same(look, _vehicle._carGeos.Single(car => car.ActiveSelf));
        Assert.False(_vehicle._busGeo!.ActiveSelf);
    }
}

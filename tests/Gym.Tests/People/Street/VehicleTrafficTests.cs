/*
 * Checks how cars are sent along a street whose roads each test supplies. Traffic builds the
 * layout, view, model and generator; the generator takes its cars from a ScriptedVehicles pool and
 * the time from _now. A test sends cars directly with CreateVehicle or through the timer in Tick,
 * then reads what the pool made and got back.
 */
using Platform.Hosting;
using Platform.Mathematics;
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;

namespace Gym.Tests.People.Street;

public sealed class VehicleTrafficTests : IDisposable
{
    private readonly StreetRig _streets = new();
    private readonly ScriptedVehicles _pool = new();
    /// <summary>
    /// The generator reads this through a lambda, so a test can move the clock after Traffic has
    /// returned. Tick's timer runs on the delta passed to it, so the two are advanced separately.
    /// </summary>
    private double _now;

    public void Dispose() => _streets.Dispose();

    // The main street's record ("WALK": a car every 6 s on average, 2 s between cars on one road) over roads of the test's own.
    private VehicleGeneratorController Traffic(params (float FromX, float ToX, float Z)[] roads)
    {
        var layout = new GymLayout();
        var paths = new GymStreetPaths();
        // Each tuple becomes a straight road of two nodes, entry then exit, at one z. A FromX
        // greater than ToX makes the cars drive the other way.
        foreach (var (fromX, toX, z) in roads)
            paths.vehicle.Add(new List<GymStreetPaths.Node> { new() { x = fromX, z = z }, new() { x = toX, z = z } });
        layout.streets["MAIN"] = paths;
        var view = new StreetView(_ => layout, _streets, new RandomSource(1));
        view.Init(_streets);
        var model = new StreetModel(StreetRig.Data.GetStreetStaticModel("WALK")!, new StreetCampaigns(), new RandomSource(2));
        var traffic = new VehicleGeneratorController(_pool, () => _now, new RandomSource(5));
        traffic.Init(model, view);
        return traffic;
    }

    /// <summary>
    /// The limit is inclusive: at 1.9 s the road still refuses and CreateVehicle returns null, at
    /// exactly 2.0 s it takes the car.
    /// </summary>
    [Theory]
    [InlineData(1.9, false)]
    [InlineData(2.0, true)]
    [InlineData(3.5, true)]
    public void A_road_takes_no_second_car_within_the_separation_time(double secondAfter, bool sent)
    {
        var traffic = Traffic((-10f, 10f, -12.4f));
        Assert.NotNull(traffic.CreateVehicle());

        _now = secondAfter;
        var second = traffic.CreateVehicle();

        Assert.Equal(sent, second is not null);
        Assert.Equal(sent ? 2 : 1, _pool.Made.Count);
    }

    [Fact]
    public void Cars_sent_at_once_take_different_roads_until_every_road_is_taken()
    {
        var traffic = Traffic((-10f, 10f, -12.4f), (10f, -10f, -12.9f));

        // The clock stays at 0 for all three calls, so each road can take one car and the third
        // call finds none free.
        traffic.CreateVehicle();
        traffic.CreateVehicle();
        var third = traffic.CreateVehicle();

        Assert.Null(third);
        // Sorting by z makes the check independent of which road was picked first.
        Assert.Equal(new[] { -12.4f, -12.9f }, _pool.Made.Select(car => car.Drives[0].From.Z).OrderByDescending(z => z));
        Assert.All(_pool.Made, car => Assert.Equal("car", car.Look));
    }

    [Fact]
    public void A_refused_try_re_arms_the_timer_with_a_full_new_interval()
    {
        var traffic = Traffic((-10f, 10f, -12.4f));
        // Even a tick of 0.016 s sends the first car, so the timer starts out due and not with a
        // full interval.
        traffic.Tick(0.016f);
        Assert.Single(_pool.Made);
        var interval = traffic.GenerationTime;
        // The range is the 6 s average plus or minus half of it.
        Assert.InRange(interval, 3f, 9f);

        _now = 1.0;
        // The timer runs out while the clock is only 1.0 s past the first car, inside the 2 s
        // separation, so no car is made. The timer must still draw a new 3 to 9 s interval instead
        // of trying again on the next frame.
        traffic.Tick(interval);

        Assert.Single(_pool.Made);
        Assert.InRange(traffic.GenerationTime, 3f, 9f);
    }

    [Fact]
    public void A_car_goes_back_to_the_pool_at_the_end_of_its_road_and_the_rest_go_back_when_the_street_is_disposed()
    {
        var traffic = Traffic((-10f, 10f, -12.4f), (10f, -10f, -12.9f));
        traffic.CreateVehicle();
        traffic.CreateVehicle();

        _pool.Made[0].Arrive();
        Assert.Equal(new[] { _pool.Made[0] }, _pool.Returned);
        Assert.Single(traffic.ActiveVehicles);

        // This car has not arrived and is marked alive, so Dispose has to dispose it and return
        // it, taking the returns from one to two.
        _pool.Made[1].IsAlive = true;
        traffic.Dispose();
        Assert.Empty(traffic.ActiveVehicles);
        Assert.True(_pool.Made[1].Disposed);
        Assert.Equal(2, _pool.Returned.Count);
    }
}

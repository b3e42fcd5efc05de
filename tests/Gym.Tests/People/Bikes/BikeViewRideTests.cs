/*
 * Sends a bike view on straight rides over a headless host's tweens and counts how often the
 * arrival callback runs. The constructor builds the bike and gives it the host's tweens and clock,
 * and time moves only when a test calls RunFor.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.Hosting;
using Platform.Rendering.Models;
using Platform.Tweens;
using Tarvolin.People.Bikes;

namespace Gym.Tests.People.Bikes;

/// <summary>A bike's straight ride is a tween the engine takes back and hands out again when it ends.</summary>
public sealed class BikeViewRideTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BikeView _bike;

    public BikeViewRideTests()
    {
        var root = _host.CreateObject("Bike");
        BikeTemplate.Build(root, new ModelLibrary(GymBundle.Content));
        _bike = root.GetComponent<BikeView>()!;
        // A straight ride needs no walk.
        _bike.Load(null!, _host.Tweens, _host.Time);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ride_that_ended_cannot_stop_the_tween_its_object_became_for_someone_else()
    {
        var arrivals = 0;
        _bike.GoToPosition(new Vector3(2f, 0f, 0f), () => arrivals++);
        _host.RunFor(3f, 0.1f);
        Assert.Equal(1, arrivals);
        Assert.Equal(2f, _bike.Transform.Position.X, 3);
        // Without a recycled sequence the rest would prove nothing, since the next one could not
        // be the bike's old object.
        Assert.True(_host.Tweens.RecycledCount > 0);

        // The next recyclable sequence is the bike's old one, handed out again.
        var othersRan = false;
        var others = _host.Tweens.Sequence().SetRecyclable().AppendInterval(1f).AppendCallback(() => othersRan = true);
        _bike.Dispose();
        _bike.GoToPosition(new Vector3(4f, 0f, 0f), () => arrivals++);
        // If the bike still held its finished ride, Dispose or the new ride would have stopped
        // this sequence, which now belongs to someone else.
        Assert.True(others.IsActive);

        _host.RunFor(3f, 0.1f);
        Assert.True(othersRan);
        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void A_ride_stopped_by_the_bike_leaving_its_pool_never_calls_back()
    {
        var arrivals = 0;
        _bike.GoToPosition(new Vector3(5f, 0f, 0f), () => arrivals++);
        _host.RunFor(0.5f, 0.1f);
        _bike.Dispose();
        _host.RunFor(5f, 0.1f);
        Assert.Equal(0, arrivals);
        // The range shows that the ride had begun when it was stopped, and that the five further
        // seconds did not carry it on to 5.
        Assert.InRange(_bike.Transform.Position.X, 0.1f, 4f);
    }
}

/*
 * Checks that a Man turns gradually to face each new walking direction, and does so again after it
 * has stopped turning. Each round reports a completed segment, runs half the turn time, then more
 * than the rest, and compares the facing vector with the old and new directions.
 */
using System.Numerics;
using Platform.Hosting;
using Tarvolin.People.Character;
using Tarvolin.People.Walk;

namespace Gym.Tests.People.Character;

public sealed class ManTurnTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Man _man;

    public ManTurnTests()
    {
        _man = _host.CreateObject("Man").AddComponent<Man>();
        _man.Load(new UnitWalkSystem(runJobInline: true), _host.Time);
        _host.RunFrame(1f / 60f);
    }

    public void Dispose() => _host.Dispose();

    private Vector3 Facing => Vector3.Transform(Vector3.UnitZ, _man.Transform.Rotation);

    // Between turns the person is not updated; each new segment must bring the turning back.
    [Fact]
    public void A_person_turns_to_each_new_segment_over_the_turn_time_also_after_standing_still()
    {
        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX })
        {
            var before = Facing;
            _man.OnSegmentCompleted(direction);
            Assert.True(_man.IsTurning);

            // The directions lie a quarter turn apart. An even turn is then 45 degrees from both
            // ends, a distance of about 0.77, well above the 0.1 asked for.
            _host.RunFrame(Man.TURN_SECONDS / 2f);
            Assert.True(Vector3.Distance(Facing, before) > 0.1f && Vector3.Distance(Facing, direction) > 0.1f, "not half way at half the turn");
            _host.RunFrame(Man.TURN_SECONDS);
            // Half a second of idle frames, so the next round starts from a person that stands
            // still.
            for (var frame = 0; frame < 30; frame++) _host.RunFrame(1f / 60f);

            Assert.False(_man.IsTurning);
            Assert.True(Vector3.Distance(Facing, direction) < 1e-3f, "does not face " + direction);
        }
    }
}

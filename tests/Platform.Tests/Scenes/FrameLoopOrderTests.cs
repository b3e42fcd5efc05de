/*
 * Checks that the frame loop updates components in creation order and looks at their state when
 * their turn comes. Every Counter writes its name to one shared list, and its optional Act lets
 * one component switch another in the middle of a frame. Both tests first step the host so that
 * starting is over, make their change, clear the list and then compare whole frames of names. The
 * numbers in the names follow the creation order, which makes a wrong order visible.
 */
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Tests.Scenes;

public sealed class FrameLoopOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _updates = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Components_with_per_frame_callbacks_update_in_creation_order_among_many_without_and_after_destroyed_ones_are_compacted()
    {
        var counters = new List<Counter>();
        for (var i = 0; i < 40; i++)
        {
            var obj = _host.CreateObject("o" + i);
            // Places another component between every two counters, so those with an Update are not
            // neighbours in creation order.
            obj.AddComponent<PrimitiveRenderer>();
            var counter = obj.AddComponent<Counter>();
            counter.Name = "c" + i;
            counter.Updates = _updates;
            counters.Add(counter);
        }
        _host.Step();
        for (var i = 0; i < 30; i++) counters[i].SceneObject.Destroy();
        // The 30 doomed counters still update in this frame and are removed at its end, hence the
        // clearing of the list only afterwards.
        _host.Step();
        _updates.Clear();

        var late = _host.CreateObject("late").AddComponent<Counter>();
        late.Name = "late";
        late.Updates = _updates;
        _host.Step();
        _host.Step();

        var frame = Enumerable.Range(30, 10).Select(i => "c" + i).Append("late").ToList();
        // Two equal frames of eleven names are expected: the survivors c30 to c39, then the one
        // added after the removal.
        Assert.Equal(frame.Concat(frame), _updates);
    }

    // The frame steps over switched-off components by a bit per slot; each way a component is switched on or off,
    // also by another component earlier or later in the same frame, must give the calls a walk over every flag gives.
    [Theory]
    [InlineData("off by an earlier one", false)]
    [InlineData("off by a later one", true)]
    [InlineData("on by an earlier one", true)]
    [InlineData("on by a later one", false)]
    [InlineData("object off", false)]
    [InlineData("object off and on", true)]
    [InlineData("destroyed", false)]
    public void A_component_switched_during_a_frame_is_updated_exactly_when_its_flags_say_so_at_its_turn(string change, bool updatedInThatFrame)
    {
        // Past 64 slots, so the switched one sits in a second word of bits.
        var counters = new List<Counter>();
        for (var i = 0; i < 100; i++)
        {
            var counter = _host.CreateObject("o" + i).AddComponent<Counter>();
            counter.Name = "c" + i;
            counter.Updates = _updates;
            counters.Add(counter);
        }
        // Counters 10 and 90 stand on either side of this one, so their updates come before and
        // after its turn.
        var target = counters[70];
        _host.Step();
        // Only the two cases that switch it on begin with "on"; "object off" does not match. The
        // step that follows runs one frame with the target already off.
        if (change.StartsWith("on")) target.Enabled = false;
        _host.Step();
        var earlier = counters[10];
        var later = counters[90];
        switch (change)
        {
            case "off by an earlier one": earlier.Act = () => target.Enabled = false; break;
            // By the time the later one acts, the target has had its turn, so it still updates in
            // this frame and is missing from the next. Switching on mirrors this: an earlier actor
            // is in time, a later one is not.
            case "off by a later one": later.Act = () => target.Enabled = false; break;
            case "on by an earlier one": earlier.Act = () => target.Enabled = true; break;
            case "on by a later one": later.Act = () => target.Enabled = true; break;
            case "object off": earlier.Act = () => target.SceneObject.SetActive(false); break;
            case "object off and on": earlier.Act = () => { target.SceneObject.SetActive(false); target.SceneObject.SetActive(true); }; break;
            // Unlike the other cases this one is finished before the measured frame, since
            // destruction only completes at the end of a step.
            case "destroyed": target.SceneObject.Destroy(); _host.Step(); break;
        }
        _updates.Clear();

        _host.Step();
        // With the actions gone, the second frame shows only the lasting state: 99 names if the
        // target ended up off or destroyed, otherwise 100.
        earlier.Act = later.Act = null;
        var inThatFrame = _updates.Contains("c70");
        _updates.Clear();
        _host.Step();

        Assert.Equal(updatedInThatFrame, inThatFrame);
        var expectedAfter = change is "off by an earlier one" or "off by a later one" or "object off" or "destroyed" ? 99 : 100;
        Assert.Equal(expectedAfter, _updates.Count);
        // Compares by number without the leading "c"; as text, "c10" would sort before "c2".
        Assert.Equal(_updates.OrderBy(n => int.Parse(n[1..])), _updates);
    }

    private sealed class Counter : Component
    {
        public string Name = "";
        public List<string> Updates = new();
        public Action? Act;

        protected override void Update()
        {
            Updates.Add(Name);
            // Runs inside the update, after the own name is logged, so the switch takes effect
            // while the loop is still walking the components.
            Act?.Invoke();
        }
    }
}

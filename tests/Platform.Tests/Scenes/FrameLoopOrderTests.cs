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
            obj.AddComponent<PrimitiveRenderer>();
            var counter = obj.AddComponent<Counter>();
            counter.Name = "c" + i;
            counter.Updates = _updates;
            counters.Add(counter);
        }
        _host.Step();
        for (var i = 0; i < 30; i++) counters[i].SceneObject.Destroy();
        _host.Step();
        _updates.Clear();

        var late = _host.CreateObject("late").AddComponent<Counter>();
        late.Name = "late";
        late.Updates = _updates;
        _host.Step();
        _host.Step();

        var frame = Enumerable.Range(30, 10).Select(i => "c" + i).Append("late").ToList();
        Assert.Equal(frame.Concat(frame), _updates);
    }

    private sealed class Counter : Component
    {
        public string Name = "";
        public List<string> Updates = new();

        protected override void Update() => Updates.Add(Name);
    }
}

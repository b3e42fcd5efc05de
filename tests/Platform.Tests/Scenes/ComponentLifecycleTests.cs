/*
 * Records the callbacks of components on a headless host and compares their exact order with what
 * activation, enabling and destruction should give. Add attaches a LoggingComponent that writes
 * "label.Callback" to the shared log, and tests often clear that log after a warm-up step to look
 * at one change alone. Awake, OnEnable and OnDisable come directly from the call that causes them,
 * while Start, the updates and the teardown need a Step. Further tests cover component lookup,
 * layers, fixed steps and delayed destruction.
 */
using Platform.Hosting;
using Platform.Scenes;
using Platform.Tests.Hosting;

namespace Platform.Tests.Scenes;

public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Log and Label are set before the component is attached, because Awake and OnEnable run
    /// inside AddComponent and already write to the log.
    /// </summary>
    private LoggingComponent Add(SceneObject target, string label) =>
        target.AddComponent(new LoggingComponent { Log = _log, Label = label });

    [Fact]
    public void Awake_and_OnEnable_run_at_once_Start_before_the_first_Update_of_the_next_frame()
    {
        var obj = _host.CreateObject("o");
        Add(obj, "c");
        Assert.Equal(["c.Awake", "c.OnEnable"], _log.Entries);

        _host.Step();
        _host.Step();

        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.Update", "c.LateUpdate"], _log.Entries);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_at_its_first_activation()
    {
        var parent = _host.CreateObject("p");
        // Switched off before the child exists, so the component is never active when attached and
        // even its Awake has to wait.
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        Add(child, "c");
        _host.Step();
        Assert.Empty(_log.Entries);
        // The child's own flag stays on; only the hierarchy as a whole counts as inactive.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        _host.Step();

        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], _log.Entries);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_stops_updates()
    {
        var parent = _host.CreateObject("p");
        var child = parent.CreateChild("child");
        Add(child, "c");
        _host.Step();
        _log.Clear();

        parent.SetActive(false);
        // This frame adds no entry, since the subtree is off. Awake and Start do not come again
        // afterwards either: reactivation brings only OnEnable.
        _host.Step();
        parent.SetActive(true);

        Assert.Equal(["c.OnDisable", "c.OnEnable"], _log.Entries);
    }

    [Fact]
    public void Disabling_before_Start_postpones_Start_to_the_next_enable()
    {
        var component = Add(_host.CreateObject("o"), "c");
        // Comes before the first step, so Start is still owed; the frame below must not run it
        // while the component is off.
        component.Enabled = false;
        _host.Step();
        component.Enabled = true;
        _host.Step();

        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], _log.Entries);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_happens_once()
    {
        var obj = _host.CreateObject("o");
        var child = obj.CreateChild("k");
        Add(obj, "parent");
        Add(child, "child");
        _host.Step();
        _log.Clear();

        obj.Destroy();
        // A repeated request must not bring a second round of OnDisable and OnDestroy.
        obj.Destroy();
        // After Destroy the object counts as no longer alive at once, but as destroyed only when
        // the frame's end has torn it down.
        Assert.False(obj.IsDestroyed);
        Assert.False(obj.IsAlive);
        _host.Step();

        // Both components still get their full last frame. Updates go parent first, but teardown
        // goes child first, so a parent's OnDestroy runs after its children's.
        Assert.Equal(
            ["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"],
            _log.Entries);
        Assert.True(obj.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(_host.Scenes.Persistent.RootObjects);
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object()
    {
        var obj = _host.CreateObject("o");
        var doomed = Add(obj, "c");
        // Requested before the first frame, yet Start and one round of updates still run, because
        // removal waits for the end of the frame.
        doomed.Destroy();
        _host.Step();

        Assert.False(obj.IsDestroyed);
        Assert.Null(obj.GetComponent<LoggingComponent>());
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnDestroy"], _log.Entries);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        var root = _host.CreateObject("root");
        var child = root.CreateChild("child");
        var grandChild = child.CreateChild("grandchild");
        var a = Add(root, "a");
        var b = Add(grandChild, "b");
        var hidden = child.CreateChild("hidden");
        Add(hidden, "h");
        hidden.SetActive(false);

        Assert.Same(a, root.GetComponent<LoggingComponent>());
        // The search begins at the object itself, so the root finds its own component before the
        // grandchild's. The searches towards the parents below begin the same way.
        Assert.Same(a, root.GetComponentInChildren<LoggingComponent>());
        Assert.Same(b, child.GetComponentInChildren<LoggingComponent>());
        Assert.Equal(2, root.GetComponentsInChildren<LoggingComponent>().Count);
        // The third is the one on the deactivated object, which the default search leaves out.
        Assert.Equal(3, root.GetComponentsInChildren<LoggingComponent>(includeInactive: true).Count);
        Assert.Same(b, grandChild.GetComponentInParent<LoggingComponent>());
        Assert.Same(a, child.GetComponentInParent<LoggingComponent>());
        // Asking for the base type also finds a derived component.
        Assert.Same(a, root.GetComponent<Component>());
    }

    [Fact]
    public void Layers_are_set_by_name_or_number()
    {
        var obj = _host.CreateObject("o");
        obj.LayerName = "Gameplay";
        var layer = obj.Layer;

        Assert.Equal(layer, _host.Layers.NameToLayer("Gameplay"));
        Assert.Equal("Gameplay", _host.Layers.NameOf(layer));
        Assert.True(LayerTable.MaskContains(_host.Layers.GetMask("Gameplay"), obj.Layer));
        Assert.Equal(5, _host.Layers.NameToLayer("UI"));
        // An unknown name gives -1 and does not throw, so callers have to check before using the
        // result as a layer.
        Assert.Equal(-1, _host.Layers.NameToLayer("Nope"));
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(0.05f, 1, 2)]   // 0.05 covers two steps of 0.02 (and 0.01 carries over)
    [InlineData(0.01f, 4, 2)]   // four frames of 0.01 make two steps
    [InlineData(10f, 1, 8)]     // a stalled frame runs at most eight steps
    public void FixedUpdate_runs_once_per_fixed_step_of_game_time(float dt, int frames, int expected)
    {
        var counter = _host.CreateObject("body").AddComponent<FixedCounter>();
        _host.Step(0f); // Start happens in this frame; fixed steps count from here
        // The last case would need 10 / 0.02 = 500 steps in one frame; the limit of eight keeps a
        // stall from causing an even longer one.
        for (var i = 0; i < frames; i++) _host.Step(dt);

        Assert.Equal(expected, counter.Steps);
    }

    [Fact]
    public void A_delayed_destroy_happens_at_the_end_of_the_frame_that_reaches_the_delay_even_when_inactive()
    {
        var obj = _host.CreateObject("popup");
        obj.Destroy(1f);
        // An inactive object pauses its routines, but the countdown to its destruction must go on.
        obj.SetActive(false);

        // Three frames bring the time to 0.9, short of the delay of 1; the next one reaches 1.2
        // and destroys the object at its end.
        _host.RunFor(0.9f, 0.3f);
        Assert.False(obj.IsDestroyed);
        _host.Step(0.3f);

        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Components_are_found_across_loaded_scenes()
    {
        var first = Add(_host.CreateObject("a"), "a");
        var hidden = _host.CreateObject("b");
        Add(hidden, "b");
        // Leaves "a" as the only active match, so the scene-wide search must pass over inactive
        // objects by default.
        hidden.SetActive(false);

        Assert.Same(first, _host.Scenes.FindComponent<LoggingComponent>());
        Assert.Single(_host.Scenes.FindComponents<LoggingComponent>());
        Assert.Null(_host.Scenes.FindComponent<Platform.Audio.AudioSource>());
    }
}

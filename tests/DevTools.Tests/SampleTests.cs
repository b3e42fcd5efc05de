/*
 * Checks the sample components by driving them with fixed time steps, so results depend on summed
 * time and not on the clock. Rotation and ground picking are checked by their geometry, the path
 * sample by the log lines its waypoint events write, and the example script by the events its
 * state machine receives. The path test swaps the static log sink while it runs and must put it
 * back.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.Core.ImageEffects.Example;
using Tarvolin.Core.SceneUtilities;
using Tarvolin.DevTools.Samples;

namespace DevTools.Tests;

public class SampleTests
{
    [Fact]
    public void Rotate_turns_ninety_degrees_a_second_about_its_own_up_axis()
    {
        using var rig = new EditorRig();
        var holder = rig.Scene.CreateObject("Spinner");
        var rotate = holder.AddComponent<Rotate>();
        rotate.Axis = new Vector3(0f, 1f, 0f);
        rotate.RotationSpeed = 90f;
        // 50 steps of 0.02 s make one second, so 90 degrees in all. That turns +Z onto +X, hence X
        // near 1 and Z near 0, compared to three decimals to allow for rounding over the steps.
        for (var i = 0; i < 50; i++) rotate.Step(0.02f);
        var forward = Vector3.Transform(Vector3.UnitZ, holder.Transform.LocalRotation);
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
    }

    [Theory]
    // Looking down at the ground from above: the point under the ray.
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, true)]
    // Looking up, the ground is behind: nothing.
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, false)]
    // Parallel to the ground: nothing.
    [InlineData(0f, 10f, 0f, 1f, 0f, 0f, false)]
    public void The_path_test_sends_the_person_only_to_a_ground_point_ahead(float ox, float oy, float oz, float dx, float dy, float dz, bool hits)
    {
        // From a height of 10 a ray straight down meets the ground at y 0. A level ray never meets
        // it, and an upward one would meet it behind its origin, so both give null.
        var point = TestPathController.GroundPoint(new Ray(new Vector3(ox, oy, oz), Vector3.Normalize(new Vector3(dx, dy, dz))));
        Assert.Equal(hits, point.HasValue);
        if (hits) Assert.Equal(0f, point!.Value.Y, 4);
    }

    [Fact]
    public void The_path_test_plays_its_own_path_on_itself_and_logs_each_waypoint_event()
    {
        using var rig = new EditorRig();
        var holder = rig.Scene.CreateObject("PathTest");
        var path = holder.AddComponent<DoPathInstance>();
        path.duration = 1f;
        path.waypoints.AddRange(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) });
        var applicator = new DoPathApplicator();
        // All four events sit on the same waypoint, so the expected lines also prove that they
        // fire in the order they were added.
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.Animation, animationClip = "Wave" });
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.Message, parameter = "hi" });
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.EnableShadows });
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.DisableShadows });
        // The applicator gets its tween engine before it joins the holder, and the test component
        // comes last, once the path and applicator are in place.
        applicator.Load(rig.Host.Tweens);
        holder.AddComponent(applicator);
        var test = holder.AddComponent<DoPathTestEditor>();
        var lines = new LineSink();
        // The sink and the enabled flag are static and outlive this test, so both are saved here
        // and restored in the finally block even when an assertion fails.
        var previous = EngineLog.SetSink(lines);
        var wasEnabled = EngineLog.Enabled;
        EngineLog.Enabled = true;
        try
        {
            Assert.NotNull(test.Apply());
            // 90 frames of 1/60 s are 1.5 s, longer than the path's duration of 1 s, so the
            // waypoint is passed with time to spare.
            for (var frame = 0; frame < 90; frame++) rig.Host.Step(1f / 60f);
        }
        finally
        {
            EngineLog.SetSink(previous);
            EngineLog.Enabled = wasEnabled;
        }

        Assert.Equal(new[] { "Animation Wave", "Message hi", "Enable shadows", "Disable shadows" }, lines.Lines);
    }

    private sealed class LineSink : ILogSink
    {
        /// <summary>
        /// Other messages reach the same static sink, so lines without one of these beginnings are
        /// dropped to keep the comparison exact.
        /// </summary>
        private static readonly string[] EVENT_PREFIXES = { "Animation ", "Message ", "Enable shadows", "Disable shadows" };
        private readonly List<string> _lines = new();

        public List<string> Lines
        {
            // Returns a copy made under the lock, so a write from another thread cannot change the
            // list while it is being compared.
            get { lock (_lines) return _lines.ToList(); }
        }

        public void Write(LogLevel level, string message, object? context)
        {
            if (!EVENT_PREFIXES.Any(message.StartsWith)) return;
            lock (_lines) _lines.Add(message);
        }
    }

    private sealed class Machine : IExampleStateMachine
    {
        public bool Enabled { get; set; }
        public List<string> Events { get; } = new();
        public void SendEvent(string eventName) => Events.Add(eventName);
    }

    [Fact]
    public void The_example_script_starts_its_machine_a_second_after_initialising()
    {
        var tweens = new TweenEngine();
        var machine = new Machine();
        var script = new ExampleScript(tweens, stateMachine: machine);
        script.Initialize();
        Assert.True(machine.Enabled);
        // The total is 0.9 s here and 1.1 s after the next update, so the start event has to fall
        // between the two.
        tweens.Update(0.9f, 0.9f);
        Assert.Empty(machine.Events);
        tweens.Update(0.2f, 0.2f);
        Assert.Equal([ExampleScript.START_EVENT], machine.Events);
        script.Dispose();
        // Disposing switches the machine off again, undoing what Initialize did.
        Assert.False(machine.Enabled);
    }
}

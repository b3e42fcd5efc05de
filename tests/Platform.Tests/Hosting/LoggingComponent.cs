/*
 * Turns lifecycle callbacks into log entries, so that tests can compare their order with an
 * expected list.
 */
using Platform.Scenes;

namespace Platform.Tests.Hosting;

/// <summary>Records every lifecycle callback as "name.Callback".</summary>
public sealed class LoggingComponent : Component
{
    /// <summary>
    /// Set it in the object initialiser, before the component is attached; otherwise Awake already
    /// writes to this private default and not to the test's log.
    /// </summary>
    public CallLog Log { get; set; } = new();

    public string Label { get; set; } = "c";

    protected override void Awake() => Log.Add(Label + ".Awake");
    protected override void OnEnable() => Log.Add(Label + ".OnEnable");
    protected override void OnDisable() => Log.Add(Label + ".OnDisable");
    protected override void Start() => Log.Add(Label + ".Start");
    protected override void Update() => Log.Add(Label + ".Update");
    protected override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    protected override void OnApplicationPause(bool paused) => Log.Add(Label + ".Pause(" + paused + ")");
    protected override void OnApplicationQuit() => Log.Add(Label + ".Quit");
    protected override void OnDestroy() => Log.Add(Label + ".OnDestroy");
}

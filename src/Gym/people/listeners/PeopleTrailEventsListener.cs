using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// The person on a rink's trail: as on a machine, except that it runs along the trail's points instead of looping
/// a clip in place, and its shadow always comes back at the finish.
/// </summary>
public sealed class PeopleTrailEventsListener : ExerciseSoundsListener, ITrailEventsListener
{
    public const string LAND_MESSAGE = "Land";

    private bool _shadowsDisabled;
    private bool _running;
    // Made once: every run ends with them, and a lambda or method group would be a new delegate each time.
    private readonly Action _goForDrink;
    private readonly Action _stopRunning;

    public PeopleTrailEventsListener(PeopleController controller) : base(controller)
    {
        _goForDrink = controller.TryGoToVendingMachine;
        _stopRunning = StopRunning;
    }

    /// <summary>Whether the person is running a trail now.</summary>
    public bool IsRunning => _running;

    public bool ShadowsDisabled => _shadowsDisabled;

    private void StopRunning() => _running = false;

    public override void Reset()
    {
        base.Reset();
        _shadowsDisabled = false;
        _running = false;
    }

    public override void OnIceSlide() => _controller.IceSlide();
    public override void OnIceLand() => _controller.IceLand();

    public void TeleportToPosition(Vector3 position) => _controller.TeleportToPosition(position, true);

    public void GoToPosition(Vector3 position, Action onArrived)
    {
        ListenToAnimation();
        if (_controller.EnterStatus(eStatus.GoToExercisePos)) _controller.GoToPosition(position, onArrived);
    }

    /// <summary>Only a person granted the status Exercise pays and plays its way in; the place times it by the clip's peak.</summary>
    public float EnterTrail(double price, float speed)
    {
        if (!_controller.EnterStatus(eStatus.Exercise)) return float.PositiveInfinity;
        _controller.ShowPay(price);
        return _controller.PlayEnterZoneAnimation(speed);
    }

    public void OnTrailReady() => _controller.Smoke();

    /// <summary>Stands at the trail's start and runs its points; a run still going is stopped first.</summary>
    private readonly List<Vector3> _trailPoints = new();

    public void StartTrail(TrailPath path, bool disableShadows)
    {
        _shadowsDisabled = disableShadows;
        if (disableShadows) _controller.DisableShadows();
        ListenToAnimation();
        StopRun();
        _controller.TeleportToPosition(path.Start, true);
        // The walk reads the points at once, so one list of the listener's own serves every run.
        _trailPoints.Clear();
        if (_trailPoints.Capacity < path.Points.Count) _trailPoints.Capacity = path.Points.Count;
        for (var i = 0; i < path.Points.Count; i++) _trailPoints.Add(path.Points[i]);
        _running = true;
        _controller.GoThroughPath(_trailPoints, _stopRunning);
    }

    public void FinishTrail(Vector3 outPosition)
    {
        _controller.EnableShadows();
        StopRun();
        _controller.StopAnimation();
        _controller.TeleportToPosition(outPosition, true);
        _controller.Rotate(Quaternion.Identity);
        _controller.Smoke();
        _controller.PlayExitZoneAnimation(1f);
        OnFinish(_goForDrink);
    }

    public void MarkAsVisited(int bitId) => _controller.MarkAsVisited(bitId);

    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) => _controller.EquipPlaceholders(PlaceClips.Placeholders(placeholders));

    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) => _controller.UnequipPlaceholders(PlaceClips.Placeholders(parents));

    public void ForceEnterStatus(ePlaceStep step) => _controller.ForceEnterStatus(PlaceSteps.StatusOf(step));

    public Transform? GetVisualTransform() => _controller.VisualObject?.Transform;

    public Transform? GetTransform() => GetVisualTransform();

    /// <summary>A waypoint's clip.</summary>
    public void PlayAnimation(string clip) => _controller.StartAnimation(LoopClip(clip), 1f);

    /// <summary>"Land" plays the ice-landing sound; any other message does nothing.</summary>
    public void ProcessMessage(string message)
    {
        if (message == LAND_MESSAGE) OnIceLand();
    }

    public void EnableShadows() => _controller.EnableShadows();

    public void DisableShadows() => _controller.DisableShadows();

    // The run is the person's walk along the points: teleporting drops it and its arrival callback.
    private void StopRun()
    {
        if (!_running) return;
        _running = false;
        _controller.TeleportToPosition(_controller.WorldPosition, false);
    }
}

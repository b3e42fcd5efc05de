using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// A class trainer or attendee as the class drives it. It remembers the last class step it was sent to and its
/// spot index, by which only the first person of a large class plays the punch sounds (and every third the effort).
/// </summary>
public sealed class PeopleInstructorEventsListener : AnimatedPlaceListener, IInstructorEventsListener
{
    private readonly Action<PeopleController>? _destroy;
    private eStatus _lastStatus = eStatus.None;
    private int _indexInClass;
    // Made once: every class ends with it, and a method group would be a new delegate each time.
    private readonly Action _setInWaitingZone;
    // The trainer's walk to its resting point after each class, made once with the point in a field.
    private readonly Action _goToRest;
    private Vector3 _restingPosition;

    /// <param name="destroy">Removes the trainer's person for good (its visual does not go back to the pool).</param>
    public PeopleInstructorEventsListener(PeopleController controller, Action<PeopleController>? destroy = null) : base(controller)
    {
        _destroy = destroy;
        _setInWaitingZone = controller.SetInWaitingZone;
        _goToRest = () => _controller.GoToPosition(_restingPosition, null);
    }

    public eStatus LastStatus => _lastStatus;

    public int IndexInClass => _indexInClass;

    public override void Reset()
    {
        base.Reset();
        _lastStatus = eStatus.None;
        _indexInClass = 0;
        _restingPosition = default;
    }

    public override void OnPunch() { if (_indexInClass == 0) _controller.Punch(); }
    public override void OnBreakWood() { if (_indexInClass == 0) _controller.BreakWood(); }
    public override void OnSqueezeFruit() { if (_indexInClass == 0) _controller.SqueezeFruit(); }
    public override void OnEffort() { if (_indexInClass % 3 == 0) _controller.Effort(); }

    public void FinishClass(Vector3 outPosition)
    {
        LeaveSpot(outPosition);
        OnFinish(_setInWaitingZone);
    }

    public void TeleportToPosition(Vector3 position) => _controller.TeleportToPosition(position, true);

    /// <summary>A trainer is refused the status and stays in None, but walks all the same.</summary>
    public void GoToPosition(Vector3 position, Action onArrived)
    {
        _lastStatus = eStatus.GoToClassPos;
        _controller.EnterStatus(eStatus.GoToClassPos);
        _controller.GoToPosition(position, onArrived);
    }

    public void StartClass(int index, string clip, PlacePose target, float speed)
    {
        _lastStatus = eStatus.Class;
        _indexInClass = index;
        _controller.EnterStatus(eStatus.Class);
        ListenToAnimation();
        _controller.TeleportToPosition(target.Position, true);
        _controller.Rotate(target.Rotation);
        _controller.StartAnimation(LoopClip(clip), speed);
    }

    /// <summary>Back to the resting point, unless the class ended before the trainer reached its spot.</summary>
    public void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition)
    {
        LeaveSpot(outPosition);
        if (_lastStatus == eStatus.GoToClassPos) return;
        _restingPosition = restingPosition;
        OnFinish(_goToRest);
    }

    public void ForceFinishTrainerClass(Vector3 restingPosition)
    {
        _controller.StopAnimation();
        _controller.TeleportToPosition(restingPosition, true);
    }

    /// <summary>Shows the price above 0 and plays the way in; the class waits until its clip's peak. No status is asked.</summary>
    public float EnterExercise(double price, float speed)
    {
        if (price > 0d) _controller.ShowPay(price);
        ListenToAnimation();
        return _controller.PlayEnterZoneAnimation(speed);
    }

    public void OnExerciseReady() => _controller.Smoke();

    public void MarkAsVisited(int bitId) => _controller.MarkAsVisited(bitId);

    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) => _controller.EquipPlaceholders(PlaceClips.Placeholders(placeholders));

    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) => _controller.UnequipPlaceholders(PlaceClips.Placeholders(parents));

    public void Destroy()
    {
        _controller.Dispose();
        _destroy?.Invoke(_controller);
    }

    private void LeaveSpot(Vector3 outPosition)
    {
        ListenToAnimation();
        _controller.StopAnimation();
        _controller.TeleportToPosition(outPosition, true);
        _controller.Smoke();
        _controller.PlayExitZoneAnimation(1f);
    }
}

using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// The person on an exercise machine: walk in, pay and play the enter clip (the machine waits until the clip's
/// peak, then has the person ready), loop the machine's clip, then step out and go for a drink or back to waiting.
/// </summary>
public sealed class PeopleExerciseEventsListener : ExerciseSoundsListener, IExerciseEventsListener
{
    private bool _shadowsDisabled;
    // Made once: every exercise ends with it, and a method group would be a new delegate each time.
    private readonly Action _goForDrink;

    public PeopleExerciseEventsListener(PeopleController controller) : base(controller) => _goForDrink = controller.TryGoToVendingMachine;

    public override void Reset()
    {
        base.Reset();
        _shadowsDisabled = false;
    }

    public void TeleportToPosition(Vector3 position) => _controller.TeleportToPosition(position, true);

    /// <summary>Only a person granted the walk to the machine walks; a refused one stays put and never calls back.</summary>
    public void GoToPosition(Vector3 position, Action onArrived)
    {
        ListenToAnimation();
        if (_controller.EnterStatus(eStatus.GoToExercisePos)) _controller.GoToPosition(position, onArrived);
    }

    /// <summary>Only a person granted the status Exercise pays and plays its way in; the place times it by the clip's peak.</summary>
    public float EnterExercise(double price, float speed)
    {
        if (!_controller.EnterStatus(eStatus.Exercise)) return float.PositiveInfinity;
        _controller.ShowPay(price);
        return _controller.PlayEnterZoneAnimation(speed);
    }

    public void OnExerciseReady() => _controller.Smoke();

    public void StartExercise(string clip, PlacePose target, bool disableShadows, float speed)
    {
        _shadowsDisabled = disableShadows;
        if (disableShadows) _controller.DisableShadows();
        ListenToAnimation();
        _controller.TeleportToPosition(target.Position, true);
        _controller.Rotate(target.Rotation);
        _controller.StartAnimation(LoopClip(clip), speed);
    }

    public void FinishExercise(Vector3 outPosition)
    {
        if (_shadowsDisabled) _controller.EnableShadows();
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
}

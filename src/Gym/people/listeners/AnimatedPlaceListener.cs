using Platform.Animation;
using Tarvolin.People.Character;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// A place listener that animates its person: it becomes the receiver of the person's clip events and keeps two
/// one-shot actions, run once at the clip's peak event and once when the clip has finished. Storing a new action
/// replaces one still pending; an event with nothing stored does nothing.
/// </summary>
public abstract class AnimatedPlaceListener : ManAnimationEventsListener
{
    protected readonly PeopleController _controller;
    private Action? _onFinishEvent;
    private Action? _onPeakEvent;
    // The looping clips this person was handed by name, made once each: a clip is an immutable name and length,
    // and a new one at every exercise start would be garbage. Kept when the customer is reused.
    private Dictionary<string, AnimationClip>? _loopClips;

    protected AnimatedPlaceListener(PeopleController controller) => _controller = controller;

    /// <summary>Whether an action waits for the clip's peak (for tests and the soak's stuck check).</summary>
    public bool HasPendingPeak => _onPeakEvent is not null;

    public bool HasPendingFinish => _onFinishEvent is not null;

    public override void OnAnimationFinishEvent() => Run(ref _onFinishEvent);

    public override void OnTwistAnimationPeakEvent() => Run(ref _onPeakEvent);

    /// <summary>This listener receives the person's animation events from now on.</summary>
    protected void ListenToAnimation() => _controller.SetManAnimationEventsListener(this);

    protected void OnPeak(Action? action) => _onPeakEvent = action;

    protected void OnFinish(Action? action) => _onFinishEvent = action;

    /// <summary>The looping clip a place names (<see cref="PlaceClips.Loop"/>), made once per name.</summary>
    protected AnimationClip LoopClip(string name)
    {
        _loopClips ??= new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        if (!_loopClips.TryGetValue(name, out var clip)) _loopClips[name] = clip = PlaceClips.Loop(name);
        return clip;
    }

    /// <summary>Back to the state of a new listener, for a customer reused on a new arrival.</summary>
    public virtual void Reset()
    {
        _onFinishEvent = null;
        _onPeakEvent = null;
    }

    // The field is emptied before the action runs, so an action that stores a new one keeps it.
    private static void Run(ref Action? pending)
    {
        var action = pending;
        pending = null;
        action?.Invoke();
    }
}

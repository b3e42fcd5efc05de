using Platform.Input;

namespace Tarvolin.People.Cameras;

public sealed partial class CameraMovementController
{
    /// <summary>Subscribes the swipe start, swipe and swipe end handlers to the host's gestures, unless already listening.</summary>
    public void SubscribeToEvents()
    {
        if (ListeningEvents) return;
        var gestures = _gestures;
        gestures.SwipeStart += OnSwipeStart;
        gestures.Swipe += OnSwipe;
        gestures.SwipeEnd += OnSwipeEnd;
        ListeningEvents = true;
    }

    public void UnsubscribeToEvents()
    {
        if (!ListeningEvents) return;
        var gestures = _gestures;
        gestures.SwipeStart -= OnSwipeStart;
        gestures.Swipe -= OnSwipe;
        gestures.SwipeEnd -= OnSwipeEnd;
        ListeningEvents = false;
    }

    /// <summary>A swipe that starts over the UI moves nothing; otherwise the camera starts heading where the finger drags the ground.</summary>
    public void OnSwipeStart(Gesture gesture)
    {
        if (CurrentCamera is null) return;
        if (gesture.IsOverUi)
        {
            _lastSwipeStartOk = false;
            return;
        }
        _lastSwipeStartOk = true;
        _targetPosition = Transform.Position;
        status = enumStatus.SWIPE;
        _touch2D[0] = gesture.StartPosition;
        OnSwipe(gesture);
    }

    /// <summary>The world moves with the finger: the target moves back by the ground distance the finger covered.</summary>
    public void OnSwipe(Gesture gesture)
    {
        if (!_lastSwipeStartOk || CurrentCamera is not { } camera || gesture.TouchCount > 1) return;
        _touch2D[1] = gesture.Position;
        var math = camera.Math;
        if (!math.TryScreenPointToGround(_touch2D[1], out var now) || !math.TryScreenPointToGround(_touch2D[0], out var before))
            return;
        var delta = now - before;
        if (Axis == enumAxis.VERTICAL) delta.X = 0f;
        // The ground delta has no height; HORIZONTAL therefore moves as BOTH does.
        _touch2D[0] = _touch2D[1];
        _targetPosition -= delta;
    }

    /// <summary>The glide starts, whatever the swipe's start decided (it carries the last step on).</summary>
    public void OnSwipeEnd(Gesture gesture) => status = enumStatus.INTERTIA;
}

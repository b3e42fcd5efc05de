using System.Numerics;

namespace Platform.Input;

/// <summary>One recognised gesture as its event reports it. Positions are screen pixels with y down.</summary>
public sealed class Gesture
{
    /// <summary>Finger index; the mouse pointer is finger 0.</summary>
    public int FingerIndex { get; init; }

    /// <summary>Fingers on the screen: 1, or 2 while pinching.</summary>
    public int TouchCount { get; init; } = 1;

    /// <summary>Current position.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Where the touch began.</summary>
    public Vector2 StartPosition { get; init; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 DeltaPosition { get; init; }

    /// <summary>Movement since the start of the touch (the swipe vector).</summary>
    public Vector2 SwipeVector => Position - StartPosition;

    /// <summary>The swipe's main direction (None for no movement).</summary>
    public SwipeDirection SwipeDirection { get; init; }

    /// <summary>Seconds since the touch began.</summary>
    public float ActionTime { get; init; }

    /// <summary>Pinch change this frame in pixels, always positive; see PinchIn and PinchOut for the sense.</summary>
    public float DeltaPinch { get; init; }

    private bool? _isOverUi;
    private readonly Func<bool>? _overUiQuery;

    /// <summary>Whether the position (the start position for a swipe start) is over a UI element; asked on first read.</summary>
    public bool IsOverUi
    {
        get => _isOverUi ??= _overUiQuery?.Invoke() ?? false;
        init => _isOverUi = value;
    }

    /// <summary>Answers <see cref="IsOverUi"/> when first read (hit testing costs a layout pass, so only on demand).</summary>
    internal Func<bool>? OverUiQuery { init => _overUiQuery = value; }
}

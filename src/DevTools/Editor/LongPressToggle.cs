using System.Numerics;

namespace Tarvolin.DevTools.Editor;

/// <summary>
/// Judges each press of the primary pointer once, at the first frame on which it has been held for
/// <see cref="TOGGLE_PRESS_TIME"/>: a press that is then still within 2 px of where it began asks for a toggle.
/// A press that moved by then asks for nothing, however long it is held afterwards.
/// </summary>
public sealed class LongPressToggle
{
    public const float TOGGLE_PRESS_TIME = 1.0f;
    public const float MAX_PRESS_DISTANCE_SQR = 4.0f;

    private float _pressTime;
    private Vector3 _startPressPosition;
    private bool _pressHandled;

    /// <summary>One frame; true when this frame's state flips the editor.</summary>
    public bool Update(bool held, Vector3 position, float deltaTime)
    {
        if (!held)
        {
            _pressHandled = false;
            _pressTime = 0f;
            return false;
        }
        if (_pressTime == 0f) _startPressPosition = position;
        _pressTime += deltaTime;
        if (_pressHandled || _pressTime < TOGGLE_PRESS_TIME) return false;
        _pressHandled = true;
        return Vector3.DistanceSquared(position, _startPressPosition) < MAX_PRESS_DISTANCE_SQR;
    }
}

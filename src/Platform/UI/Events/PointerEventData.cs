using System.Numerics;

namespace Platform.UI;

/// <summary>The state of one pointer (finger 0 or the mouse) that the input module hands to every pointer event.</summary>
public sealed class PointerEventData
{
    /// <summary>Finger index; the mouse is finger 0.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Current position in screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element with a raycast target under the pointer this frame, if any.</summary>
    public UiElement? Hovered { get; internal set; }

    /// <summary>The element that received (or would have received) the press.</summary>
    public UiElement? PointerPress { get; internal set; }

    /// <summary>The element that handles dragging for the current press.</summary>
    public UiElement? PointerDrag { get; internal set; }

    /// <summary>Whether a drag is running.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now would still be a click (no drag took it over).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Presses in a row on the same element (2 for a double tap).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Time of the last press in module seconds.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as consumed.</summary>
    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}

using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The raw input of one frame as the backend read it: the pointer (mouse or touch 0) in screen pixels,
/// with y growing downwards, its button edges, the wheel and the keys that went down this frame.
/// The headless host fills it from a test script; the window backend from the mouse and keyboard.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in screen pixels (origin top-left).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True on the frame the primary pointer went down.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>True while the primary pointer is held (including the pressed frame).</summary>
    public bool PointerHeld { get; set; }

    /// <summary>True on the frame the primary pointer was released.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Mouse wheel movement this frame (positive = away from the user); a pinch stand-in.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys that went down this frame, by name ("Escape", "Space", "F1"...).</summary>
    public HashSet<string> KeysPressed { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys held this frame, by name.</summary>
    public HashSet<string> KeysHeld { get; } = new(StringComparer.Ordinal);

    /// <summary>Characters typed this frame, in order (text fields read them).</summary>
    public System.Text.StringBuilder TypedText { get; } = new();

    /// <summary>Whether the back key (Escape) went down this frame.</summary>
    public bool BackPressed => KeysPressed.Contains("Escape");

    /// <summary>Resets the per-frame edges, keeping position and held state.</summary>
    public void ClearEdges()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        KeysPressed.Clear();
        TypedText.Clear();
    }
}

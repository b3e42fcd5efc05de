using Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the platform's input snapshot: the left button is
/// the pointer (touch 0), the wheel is the pinch stand-in and keys are named after Raylib's key
/// enum ("Escape", "Space", "A", "F1", "LeftControl"...). Escape is the back key.
/// </summary>
internal sealed class RaylibInputReader
{
    // Phone keys that a desktop keyboard never sends, and the "no key" value.
    private static readonly KeyboardKey[] IGNORED =
        [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    private static readonly (KeyboardKey Key, string Name)[] KEYS = Enum.GetValues<KeyboardKey>()
        .Where(key => !IGNORED.Contains(key))
        .Select(key => (key, key.ToString()))
        .ToArray();

    /// <summary>Fills <paramref name="input"/> from the devices; the host has cleared last frame's edges.</summary>
    public void Read(InputSnapshot input)
    {
        input.PointerPosition = RL.GetMousePosition();
        input.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        input.PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = RL.GetMouseWheelMove();

        input.KeysPressed.Clear();
        input.KeysHeld.Clear();
        foreach (var (key, name) in KEYS)
        {
            if (RL.IsKeyPressed(key)) input.KeysPressed.Add(name);
            if (RL.IsKeyDown(key)) input.KeysHeld.Add(name);
        }
        for (var code = RL.GetCharPressed(); code > 0; code = RL.GetCharPressed())
            if (code < 0x10000) input.TypedText.Append((char)code);
    }
}

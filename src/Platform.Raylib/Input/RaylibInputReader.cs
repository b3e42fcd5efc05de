using Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the platform's input snapshot: the left button is
/// the pointer (touch 0), the wheel is the pinch stand-in and keys are named after Raylib's key
/// enum ("Escape", "Space", "A", "F1", "LeftControl"...). Escape is the back key. A key pressed and let go
/// between two polls shows in no key state, only in the keyboard's queue of presses, so the queue is read too.
/// </summary>
internal sealed class RaylibInputReader(IKeyboardDevice keyboard)
{
    // Phone keys that a desktop keyboard never sends, and the "no key" value.
    private static readonly KeyboardKey[] IGNORED =
        [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    private static readonly (KeyboardKey Key, string Name)[] KEYS = Enum.GetValues<KeyboardKey>()
        .Where(key => !IGNORED.Contains(key))
        .Select(key => (key, key.ToString()))
        .ToArray();

    private static readonly Dictionary<KeyboardKey, string> NAMES = KEYS.ToDictionary(entry => entry.Key, entry => entry.Name);

    public RaylibInputReader() : this(new RaylibKeyboardDevice())
    {
    }

    /// <summary>Fills <paramref name="input"/> from the devices; the host has cleared last frame's edges.</summary>
    public void Read(InputSnapshot input)
    {
        input.PointerPosition = RL.GetMousePosition();
        input.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        input.PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = RL.GetMouseWheelMove();

        ReadKeys(input);
        for (var code = RL.GetCharPressed(); code > 0; code = RL.GetCharPressed())
            if (code < 0x10000) input.TypedText.Append((char)code);
    }

    /// <summary>The keys pressed since the last poll (from their states and the queue) and the keys held now.</summary>
    public void ReadKeys(InputSnapshot input)
    {
        input.KeysPressed.Clear();
        input.KeysHeld.Clear();
        foreach (var (key, name) in KEYS)
        {
            if (keyboard.IsPressed(key)) input.KeysPressed.Add(name);
            if (keyboard.IsDown(key)) input.KeysHeld.Add(name);
        }
        for (var key = keyboard.NextQueuedPress(); key != KeyboardKey.Null; key = keyboard.NextQueuedPress())
            if (NAMES.TryGetValue(key, out var name)) input.KeysPressed.Add(name);
    }
}

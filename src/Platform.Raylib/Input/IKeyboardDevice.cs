using Raylib_cs;

namespace Platform.Raylib.Input;

/// <summary>What the input reader asks of the keyboard: the keys' states at this poll and the queue of presses since the last.</summary>
internal interface IKeyboardDevice
{
    bool IsPressed(KeyboardKey key);

    bool IsDown(KeyboardKey key);

    /// <summary>The next press of the queue, <see cref="KeyboardKey.Null"/> once it is empty.</summary>
    KeyboardKey NextQueuedPress();
}

/// <summary>The window's keyboard.</summary>
internal sealed class RaylibKeyboardDevice : IKeyboardDevice
{
    public bool IsPressed(KeyboardKey key) => Raylib_cs.Raylib.IsKeyPressed(key);

    public bool IsDown(KeyboardKey key) => Raylib_cs.Raylib.IsKeyDown(key);

    public KeyboardKey NextQueuedPress() => (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed();
}

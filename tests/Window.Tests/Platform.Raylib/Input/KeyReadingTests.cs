/*
 * Checks how RaylibInputReader merges two sources, the keyboard's current key states and its queue
 * of presses, into one InputSnapshot per poll. A scripted keyboard stands in for the device, so
 * each test sets both sources by hand before calling ReadKeys.
 */
using Platform.Input;
using Platform.Raylib.Input;
using Raylib_cs;

namespace Window.Tests.Platform.Raylib.Input;

public class KeyReadingTests
{
    /// <summary>A keyboard whose states and queue the test sets.</summary>
    private sealed class ScriptedKeyboard : IKeyboardDevice
    {
        public HashSet<KeyboardKey> Pressed { get; } = [];
        public HashSet<KeyboardKey> Down { get; } = [];
        public Queue<KeyboardKey> Queue { get; } = new();

        public bool IsPressed(KeyboardKey key) => Pressed.Contains(key);
        public bool IsDown(KeyboardKey key) => Down.Contains(key);
        /// <summary>
        /// Reading consumes the press, and Null marks the queue's end. Pressed and Down, by
        /// contrast, keep their keys until a test changes them.
        /// </summary>
        public KeyboardKey NextQueuedPress() => Queue.TryDequeue(out var key) ? key : KeyboardKey.Null;
    }

    [Fact]
    public void A_press_let_go_before_the_poll_still_counts_once()
    {
        var keyboard = new ScriptedKeyboard();
        var reader = new RaylibInputReader(keyboard);
        var input = new InputSnapshot();
        // Down and up between two polls: no state shows it, the queue does (twice, for a quick double tap).
        keyboard.Queue.Enqueue(KeyboardKey.F6);
        keyboard.Queue.Enqueue(KeyboardKey.F6);

        reader.ReadKeys(input);

        Assert.Equal(["F6"], input.KeysPressed);
        Assert.Empty(input.KeysHeld);

        // The first poll drained the queue, so a second poll on the same snapshot must clear the
        // earlier F6 rather than report it again.
        reader.ReadKeys(input);
        Assert.Empty(input.KeysPressed);
    }

    [Fact]
    public void A_held_press_is_read_from_its_state_and_the_queue_alike_without_doubling()
    {
        var keyboard = new ScriptedKeyboard();
        var reader = new RaylibInputReader(keyboard);
        var input = new InputSnapshot();
        keyboard.Pressed.Add(KeyboardKey.Escape);
        keyboard.Down.Add(KeyboardKey.Escape);
        keyboard.Down.Add(KeyboardKey.LeftShift);
        keyboard.Queue.Enqueue(KeyboardKey.Escape);
        keyboard.Queue.Enqueue(KeyboardKey.Back); // a phone key the desktop never names

        reader.ReadKeys(input);

        // Escape came from both the state and the queue yet is listed once; LeftShift is only
        // down, so it counts as held and not as pressed.
        Assert.Equal(["Escape"], input.KeysPressed);
        Assert.True(input.BackPressed);
        Assert.Equal(new HashSet<string> { "Escape", "LeftShift" }, input.KeysHeld);
    }
}

using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A 1080x1920 screen (one pixel per canvas unit) with helpers that drive the pointer frame by frame.</summary>
internal sealed class UiTestKit
{
    public const float DT = 1f / 60f;

    public UiTestKit(UiInputModule? module = null)
    {
        Screen = new UiScreen(1080f, 1920f);
        Module = module ?? new UiInputModule(Screen);
    }

    public UiTestKit(Func<UiScreen, UiInputModule> makeModule)
    {
        Screen = new UiScreen(1080f, 1920f);
        Module = makeModule(Screen);
    }

    public UiScreen Screen { get; }
    public UiInputModule Module { get; }

    public Canvas AddCanvas(string name, int sortOrder = 0)
    {
        var canvas = new Canvas(name) { SortOrder = sortOrder };
        Screen.AddCanvas(canvas);
        return canvas;
    }

    /// <summary>An element with a raycast-target image at a screen rect (x, y top-left, pixels) under <paramref name="parent"/>.</summary>
    public static UiElement Box(UiElement parent, string name, float x, float y, float width, float height)
    {
        var element = parent.AddChild(new UiElement(name));
        // Anchor to the parent's top-left so positions read like screen coordinates.
        element.Place(new Vector2(0f, 1f), new Vector2(width, height), new Vector2(0f, 1f), new Vector2(x, -y));
        element.AddComponent(new Image { Color = Color.White });
        return element;
    }

    public void Frame(Vector2 position, bool pressed = false, bool held = false, bool released = false, float wheel = 0f)
    {
        var input = new InputSnapshot { PointerPosition = position, PointerPressed = pressed, PointerHeld = held || pressed, PointerReleased = released, Wheel = wheel };
        Module.ProcessInput(input, DT);
    }

    public void Tap(Vector2 position)
    {
        Frame(position, pressed: true);
        Frame(position, released: true);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public void DragPath(Vector2 from, Vector2 to, int steps = 5)
    {
        Frame(from, pressed: true);
        for (var i = 1; i <= steps; i++) Frame(Vector2.Lerp(from, to, i / (float)steps), held: true);
        Frame(to, released: true);
    }
}

/// <summary>Records the pointer events an element receives, as "name:Kind".</summary>
internal sealed class EventRecorder
{
    public List<string> Events { get; } = new();

    public void Watch(UiElement element, params PointerEventKind[] kinds)
    {
        foreach (var kind in kinds)
        {
            var k = kind;
            Action<PointerEventData> record = _ => Events.Add($"{element.Name}:{k}");
            switch (kind)
            {
                case PointerEventKind.Down: element.PointerDown += record; break;
                case PointerEventKind.Up: element.PointerUp += record; break;
                case PointerEventKind.Click: element.PointerClick += record; break;
                case PointerEventKind.Enter: element.PointerEnter += record; break;
                case PointerEventKind.Exit: element.PointerExit += record; break;
                case PointerEventKind.BeginDrag: element.BeginDrag += record; break;
                case PointerEventKind.Drag: element.Drag += record; break;
                case PointerEventKind.EndDrag: element.EndDrag += record; break;
                case PointerEventKind.Drop: element.Drop += record; break;
            }
        }
    }

    public void WatchClicks(UiElement element) => Watch(element, PointerEventKind.Click);
}

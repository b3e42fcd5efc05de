using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace Tarvolin.DevTools.Gui;

/// <summary>
/// A small immediate-mode GUI, headless: every pass re-issues all controls, reading the frame's input snapshot
/// and writing draw commands in screen pixels (y down). Controls are told apart by the order in which they are
/// issued; the control under the pointer is hot, the one pressed is active until release (a button clicks on a
/// release over itself, in that pass), one text field holds the keyboard focus, scroll views clip and take the
/// wheel. Layout: areas at fixed rects holding vertical and horizontal groups, optionally boxed.
/// </summary>
public sealed class ImmediateGui
{
    private const float WHEEL_STEP = 40f;
    private const float SCROLL_BAR_WIDTH = 6f;

    private readonly ITextMeasurer _measurer;
    private readonly List<UiDrawCommand> _commands = new();
    private readonly List<GuiScope> _scopes = new();
    private readonly List<UiRect> _areas = new();
    private readonly Dictionary<int, float> _scrollContent = new();
    private InputSnapshot _input = new();
    private int _nextId;
    private int _activeId;
    private int _focusId;
    private bool _activeSeen;

    public ImmediateGui(ITextMeasurer measurer) => _measurer = measurer;

    public GuiSkin Skin { get; } = new();

    /// <summary>The commands of the last pass, in drawing order.</summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>Whether the pointer is over something the last pass drew, or a control of it holds the press.</summary>
    public bool WantsPointer { get; private set; }

    /// <summary>Whether a text field has the keyboard.</summary>
    public bool HasKeyboardFocus => _focusId != 0;

    /// <summary>Starts a pass over this frame's input; everything drawn before is dropped.</summary>
    public void BeginPass(InputSnapshot input)
    {
        _input = input;
        _commands.Clear();
        _scopes.Clear();
        _areas.Clear();
        _nextId = 0;
        _activeSeen = false;
    }

    /// <summary>Ends the pass: a press that landed on nothing drawn takes the keyboard focus away.</summary>
    public void EndPass()
    {
        var overArea = false;
        foreach (var area in _areas)
            if (area.Contains(_input.PointerPosition)) overArea = true;
        if (!_activeSeen && !_input.PointerHeld) _activeId = 0;
        if (_input.PointerPressed && !overArea) _focusId = 0;
        WantsPointer = overArea || _activeId != 0;
    }

    // ---- layout ----

    /// <summary>Opens an area at a fixed rect; its controls go one under the other.</summary>
    public void BeginArea(UiRect rect)
    {
        _areas.Add(rect);
        _scopes.Add(new GuiScope(rect, horizontal: false, boxCommand: -1, clip: rect, padding: 0f));
    }

    public void EndArea() => Pop();

    public void BeginVertical(bool boxed = false) => PushGroup(horizontal: false, boxed);

    public void EndVertical() => EndGroup();

    public void BeginHorizontal(bool boxed = false) => PushGroup(horizontal: true, boxed);

    public void EndHorizontal() => EndGroup();

    /// <summary>A fixed gap along the current group's direction.</summary>
    public void Space(float pixels)
    {
        var scope = Current;
        scope.Cursor += pixels;
    }

    /// <summary>Opens a scroll view of a fixed size; returns the scroll position after this pass's wheel.</summary>
    public Vector2 BeginScrollView(Vector2 position, float width, float height)
    {
        var id = NextId();
        var rect = Place(width, height);
        var content = _scrollContent.TryGetValue(id, out var known) ? known : 0f;
        if (Visible(rect) && _input.Wheel != 0f && rect.Contains(_input.PointerPosition))
            position.Y -= _input.Wheel * WHEEL_STEP;
        position.Y = Math.Clamp(position.Y, 0f, MathF.Max(0f, content - rect.Height));
        var clip = ClipTo(rect);
        var start = new UiRect(rect.X, rect.Y - position.Y, rect.Width - SCROLL_BAR_WIDTH, rect.Height);
        _scopes.Add(new GuiScope(start, horizontal: false, boxCommand: -1, clip, padding: 0f) { ScrollId = id, ScrollRect = rect });
        return position;
    }

    public void EndScrollView()
    {
        var scope = Current;
        Pop();
        var contentHeight = scope.Cursor - scope.Start.Y;
        _scrollContent[scope.ScrollId] = contentHeight;
        var view = scope.ScrollRect;
        if (contentHeight > view.Height)
        {
            var offset = view.Y - scope.Start.Y;
            var barHeight = MathF.Max(12f, view.Height * view.Height / contentHeight);
            var barY = view.Y + (view.Height - barHeight) * (offset / (contentHeight - view.Height));
            Add(UiDrawKind.Rect, new UiRect(view.XMax - SCROLL_BAR_WIDTH + 1f, barY, SCROLL_BAR_WIDTH - 2f, barHeight), Skin.ButtonHot, scope.Clip);
        }
    }

    // ---- controls ----

    public void Label(string text, float? width = null)
    {
        var rect = Place(width ?? TextWidth(text), Skin.LineHeight);
        AddText(text, rect, TextAlignment.Left);
    }

    /// <summary>A framed text (empty for a separator); its height is at least <paramref name="minHeight"/>.</summary>
    public void Box(string text, float? height = null, float minHeight = 0f)
    {
        var wanted = height ?? (text.Length > 0 ? Skin.LineHeight : 0f);
        var rect = Place(null, MathF.Max(minHeight, wanted));
        Add(UiDrawKind.Rect, rect, Skin.Box, Current.Clip);
        if (text.Length > 0) AddText(text, rect, TextAlignment.Center);
    }

    /// <summary>A button; true in the pass in which it was clicked.</summary>
    public bool Button(string text, float? width = null)
    {
        var id = NextId();
        // Buttons fill a column's width; in a row they take their caption's.
        var rect = Place(width ?? (Current.Horizontal ? TextWidth(text) : null), Skin.LineHeight);
        var clicked = Press(id, rect, out var hot);
        var colour = _activeId == id ? Skin.ButtonActive : hot ? Skin.ButtonHot : Skin.Button;
        Add(UiDrawKind.RoundedRect, rect, colour, Current.Clip, 3f);
        AddText(text, rect, Skin.ButtonAlignment);
        return clicked;
    }

    /// <summary>A check box without caption; returns its new state.</summary>
    public bool Toggle(bool value)
    {
        var id = NextId();
        var side = 2f * Skin.ToggleSize + 4f;
        var rect = Place(side, MathF.Max(side, Skin.LineHeight));
        var box = new UiRect(rect.X, rect.Y + (rect.Height - side) / 2f, side, side);
        if (Press(id, rect, out var hot)) value = !value;
        Add(UiDrawKind.RoundedRect, box, hot ? Skin.ButtonHot : Skin.Button, Current.Clip, 3f);
        if (value)
        {
            var inner = new UiRect(box.X + Skin.ToggleSize * 0.6f, box.Y + Skin.ToggleSize * 0.6f, side - Skin.ToggleSize * 1.2f, side - Skin.ToggleSize * 1.2f);
            Add(UiDrawKind.RoundedRect, inner, Skin.Accent, Current.Clip, 2f);
        }
        return value;
    }

    /// <summary>A one-line text field showing <paramref name="text"/>; returns the text after this pass's typing.</summary>
    public string TextField(string text, float? width = null)
    {
        var id = NextId();
        var rect = Place(width, Skin.LineHeight);
        if (Press(id, rect, out _)) _focusId = id;
        var focused = _focusId == id;
        if (focused)
        {
            foreach (var key in _input.KeysPressed)
            {
                if (key == "Backspace" && text.Length > 0) text = text[..^1];
                if (key is "Enter" or "KpEnter" or "Escape") _focusId = 0;
            }
            if (_input.TypedText.Length > 0) text += _input.TypedText.ToString();
        }
        Add(UiDrawKind.Rect, rect, focused ? Skin.FieldFocused : Skin.Field, Current.Clip);
        AddText(focused ? text + "|" : text, rect, TextAlignment.Left);
        return text;
    }

    /// <summary>A horizontal slider from <paramref name="min"/> to <paramref name="max"/>; returns the value.</summary>
    public float HorizontalSlider(float value, float min, float max)
    {
        var id = NextId();
        var rect = Place(null, Skin.LineHeight);
        Press(id, rect, out _);
        if (_activeId == id && rect.Width > 0f && max > min)
        {
            var t = Math.Clamp((_input.PointerPosition.X - rect.X) / rect.Width, 0f, 1f);
            value = min + t * (max - min);
        }
        var track = new UiRect(rect.X, rect.Y + rect.Height / 2f - 2f, rect.Width, 4f);
        Add(UiDrawKind.Rect, track, Skin.Field, Current.Clip);
        var fraction = max > min ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0f;
        var thumb = new UiRect(rect.X + fraction * (rect.Width - 12f), rect.Y + 2f, 12f, rect.Height - 4f);
        Add(UiDrawKind.RoundedRect, thumb, _activeId == id ? Skin.Accent : Skin.ButtonHot, Current.Clip, 3f);
        return value;
    }

    // ---- internals ----

    private GuiScope Current => _scopes.Count > 0 ? _scopes[^1] : throw new InvalidOperationException("A control was issued outside an area");

    private int NextId() => ++_nextId;

    private void Pop()
    {
        if (_scopes.Count > 0) _scopes.RemoveAt(_scopes.Count - 1);
    }

    private void PushGroup(bool horizontal, bool boxed)
    {
        var parent = Current;
        var start = StartIn(parent);
        var box = -1;
        if (boxed)
        {
            box = _commands.Count;
            Add(UiDrawKind.Rect, start, Skin.Box, parent.Clip);
        }
        _scopes.Add(new GuiScope(start, horizontal, box, parent.Clip, boxed ? Skin.Padding : 0f));
    }

    private void EndGroup()
    {
        var scope = Current;
        Pop();
        var finished = scope.Finished();
        if (scope.BoxCommand >= 0) _commands[scope.BoxCommand] = _commands[scope.BoxCommand] with { Rect = finished };
        var parent = Current;
        Advance(parent, parent.Horizontal ? parent.Start.XMax - parent.Padding - scope.Start.X : finished.Width, finished.Height);
    }

    // Where a group opened in the parent begins: at the parent's cursor, as wide as what the parent has left.
    private UiRect StartIn(GuiScope parent)
    {
        var gap = parent.HasControls ? Skin.Spacing : 0f;
        if (parent.Horizontal)
        {
            var x = parent.Cursor + gap;
            return new UiRect(x, parent.Start.Y + parent.Padding, MathF.Max(0f, parent.Start.XMax - parent.Padding - x), 0f);
        }
        return new UiRect(parent.Start.X + parent.Padding, parent.Cursor + gap, parent.Start.Width - 2f * parent.Padding, 0f);
    }

    // The rect of the next control: a given width (or what is left) in a row, the whole width in a column.
    private UiRect Place(float? width, float height)
    {
        var scope = Current;
        var start = StartIn(scope);
        var rect = scope.Horizontal
            ? new UiRect(start.X, start.Y, MathF.Min(width ?? start.Width, start.Width), height)
            : new UiRect(start.X, start.Y, width is { } w ? MathF.Min(w, start.Width) : start.Width, height);
        Advance(scope, rect.Width, height);
        return rect;
    }

    private void Advance(GuiScope scope, float width, float height)
    {
        var gap = scope.HasControls ? Skin.Spacing : 0f;
        scope.Cursor += gap + (scope.Horizontal ? width : height);
        scope.Across = MathF.Max(scope.Across, scope.Horizontal ? height : width);
        scope.HasControls = true;
    }

    // Hot while the pointer is over the visible part; active from a press on it until release; a release while
    // active and hot is the click.
    private bool Press(int id, UiRect rect, out bool hot)
    {
        hot = Visible(rect) && ClipTo(rect).Contains(_input.PointerPosition);
        if (hot && _input.PointerPressed) _activeId = id;
        if (_activeId != id) return false;
        _activeSeen = true;
        if (!_input.PointerReleased && _input.PointerHeld) return false;
        _activeId = 0;
        return hot && _input.PointerReleased;
    }

    private bool Visible(UiRect rect) => Current.Clip is not { } clip || Overlaps(clip, rect);

    private UiRect ClipTo(UiRect rect) => Current.Clip is { } clip ? clip.Intersect(rect) : rect;

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private float TextWidth(string text) =>
        _measurer.Measure([new TextRun(text, Skin.FontSize, Skin.Text, false)]).X + 2f * Skin.TextMargin;

    private void AddText(string text, UiRect rect, TextAlignment alignment)
    {
        if (text.Length == 0 || !Visible(rect)) return;
        var inner = new UiRect(rect.X + Skin.TextMargin, rect.Y, MathF.Max(0f, rect.Width - 2f * Skin.TextMargin), rect.Height);
        var clip = ClipTo(rect);
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Rect = inner, Color = Skin.Text, Clip = clip, Alignment = alignment,
            Runs = [new TextRun(text, Skin.FontSize, Skin.Text, false)],
        });
    }

    private void Add(UiDrawKind kind, UiRect rect, Color colour, UiRect? clip, float radius = 0f)
    {
        if (clip is { } c && !Overlaps(c, rect) && kind != UiDrawKind.Rect) return;
        _commands.Add(new UiDrawCommand { Kind = kind, Rect = rect, Color = colour, Clip = clip, CornerRadius = radius });
    }
}

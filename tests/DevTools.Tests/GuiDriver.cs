using System.Numerics;
using Platform.Input;
using Platform.UI;
using Tarvolin.DevTools.Gui;

namespace DevTools.Tests;

/// <summary>
/// Runs passes of an immediate-mode GUI the way frames would: the same controls every pass, a pointer that
/// presses and releases over a caption, keys typed into the focused field.
/// </summary>
internal sealed class GuiDriver
{
    private readonly InputSnapshot _input = new();

    public GuiDriver() => Gui = new ImmediateGui(new ApproximateTextMeasurer());

    public ImmediateGui Gui { get; }

    /// <summary>One pass of <paramref name="draw"/> inside an area 300 px wide.</summary>
    public void Pass(Action<ImmediateGui> draw)
    {
        Gui.BeginPass(_input);
        Gui.BeginArea(new UiRect(0f, 0f, 300f, 900f));
        Gui.BeginVertical(boxed: true);
        draw(Gui);
        Gui.EndVertical();
        Gui.EndArea();
        Gui.EndPass();
        _input.ClearEdges();
    }

    /// <summary>Finds <paramref name="caption"/> in the last pass, then presses and releases over it (two passes).</summary>
    public void Click(string caption, Action<ImmediateGui> draw)
    {
        var at = Find(caption) ?? throw new Xunit.Sdk.XunitException("No control shows '" + caption + "'");
        _input.PointerPosition = at;
        _input.PointerPressed = true;
        _input.PointerHeld = true;
        Pass(draw);
        _input.PointerHeld = false;
        _input.PointerReleased = true;
        Pass(draw);
    }

    /// <summary>Types <paramref name="text"/> in one pass (after a click has given a field the focus).</summary>
    public void Type(string text, Action<ImmediateGui> draw)
    {
        _input.TypedText.Append(text);
        Pass(draw);
    }

    /// <summary>The centre of the first text command showing <paramref name="caption"/>, or null.</summary>
    public Vector2? Find(string caption)
    {
        foreach (var command in Gui.Commands)
            if (command.Kind == UiDrawKind.Text && command.Runs is { Count: > 0 } runs && runs[0].Text == caption)
                return command.Rect.Center;
        return null;
    }

    public IEnumerable<string> Texts() =>
        Gui.Commands.Where(c => c.Kind == UiDrawKind.Text && c.Runs is { Count: > 0 }).Select(c => c.Runs![0].Text);
}

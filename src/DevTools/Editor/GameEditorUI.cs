using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Platform.UI;
using Tarvolin.DevTools.Gui;

namespace Tarvolin.DevTools.Editor;

/// <summary>
/// The widgets debug editor pages draw with. Each issues its controls into the current layout of this pass and
/// returns the value the user left in the control; the page keeps the value and passes it back next pass. Only
/// <see cref="Slider"/> and <see cref="BackButton"/> touch the editor (its layout and its page stack).
/// </summary>
public sealed partial class GameEditorUI
{
    public const string OPEN_MARK = "▼ ";
    public const string CLOSED_MARK = "▷ ";
    private const float COLLAPSE_INDENT = 12f;

    public GameEditorUI(ImmediateGui gui, GameEditor editor)
    {
        Gui = gui;
        Editor = editor;
    }

    /// <summary>The pass the widgets issue into (pages use it for groups, labels, boxes and buttons).</summary>
    public ImmediateGui Gui { get; }

    public GameEditor Editor { get; }

    public void SeparatorWide() => Gui.Box("", height: 10f, minHeight: 16f);

    public void SeparatorMedium() => Gui.Box("", height: 8f, minHeight: 10f);

    public void SeparatorThin() => Gui.Box("", height: 4f, minHeight: 6f);

    public string TextField(string label, string? val)
    {
        Gui.BeginHorizontal();
        Gui.Label(label);
        var text = Gui.TextField(val ?? "");
        Gui.EndHorizontal();
        return text;
    }

    public int IntField(string label, int val)
    {
        Gui.BeginHorizontal();
        Gui.Label(label);
        var entry = Gui.TextField(val.ToString(CultureInfo.InvariantCulture));
        Gui.EndHorizontal();
        return ParseIntEntry(entry, val);
    }

    public float FloatField(string label, float val)
    {
        Gui.BeginHorizontal();
        Gui.Label(label);
        var entry = Gui.TextField(FormatFloat(val));
        Gui.EndHorizontal();
        return ParseFloatEntry(entry, val);
    }

    public bool Toggle(string label, bool val)
    {
        Gui.BeginHorizontal();
        Gui.Label(label);
        var state = Gui.Toggle(val);
        Gui.EndHorizontal();
        return state;
    }

    /// <summary>Opens a collapsible section; returns its state after this pass's click (the body follows it at once).</summary>
    public bool StartCollapse(string label, bool open)
    {
        var caption = (open ? OPEN_MARK : CLOSED_MARK) + label;
        Gui.BeginVertical(boxed: true);
        Gui.Skin.ButtonAlignment = TextAlignment.Left;
        var clicked = Gui.Button(caption);
        Gui.Skin.ButtonAlignment = TextAlignment.Center;
        Gui.BeginHorizontal();
        Gui.Space(COLLAPSE_INDENT);
        Gui.BeginVertical();
        return open ^ clicked;
    }

    public void EndCollapse()
    {
        Gui.EndVertical();
        Gui.EndHorizontal();
        Gui.EndVertical();
    }

    /// <summary>A drop-down picker by index; an index outside the names shows and returns the first.</summary>
    public int ListPicker(string label, int curPick, IReadOnlyList<string> enumNames, ref bool isOpen)
    {
        var current = curPick >= 0 && curPick < enumNames.Count ? curPick : 0;
        Gui.BeginVertical(boxed: true);
        Gui.BeginHorizontal();
        Gui.Label(label);
        if (Gui.Button(enumNames[current])) isOpen = !isOpen;
        Gui.EndHorizontal();
        if (isOpen)
        {
            Gui.Skin.ButtonAlignment = TextAlignment.Left;
            for (var i = 0; i < enumNames.Count; i++)
            {
                Gui.BeginHorizontal();
                Gui.Label(i == current ? " > " : " - ");
                if (Gui.Button(enumNames[i]))
                {
                    isOpen = false;
                    current = i;
                }
                Gui.EndHorizontal();
            }
            Gui.Skin.ButtonAlignment = TextAlignment.Center;
        }
        Gui.EndVertical();
        return current;
    }

    /// <summary>The same picker addressed by name; a name not in the list shows and returns the first.</summary>
    public string ListPicker(string label, string? curPickString, IReadOnlyList<string> enumNames, ref bool isOpen)
    {
        var index = 0;
        for (var i = 0; i < enumNames.Count; i++)
        {
            if (enumNames[i] != curPickString) continue;
            index = i;
            break;
        }
        return enumNames[ListPicker(label, index, enumNames, ref isOpen)];
    }

    public float Slider(string label, float val, float minVal, float maxVal)
    {
        Gui.BeginVertical(boxed: true);
        Gui.BeginHorizontal();
        Gui.Label(label);
        Gui.Label(val.ToString("0.000", CultureInfo.InvariantCulture), 0.2f * (Editor.settings?.menuWidth ?? 250));
        Gui.EndHorizontal();
        var value = Gui.HorizontalSlider(val, minVal, maxVal);
        Gui.EndVertical();
        return value;
    }

    /// <summary>A "Back" button that reopens the page below on the editor's stack; true when clicked.</summary>
    public bool BackButton()
    {
        if (!Gui.Button("Back")) return false;
        Editor.PopMenu();
        return true;
    }

    /// <summary>A scroll view the pane's width wide, <paramref name="height"/> high.</summary>
    public Vector2 BeginScrollView(Vector2 position, float height) =>
        Gui.BeginScrollView(position, Editor.settings?.menuWidth - 2f * Gui.Skin.Padding ?? 240f, height);

    public void EndScrollView() => Gui.EndScrollView();

    /// <summary>Keeps the minus sign and the digits; an entry that is then no 32-bit integer keeps <paramref name="val"/>.</summary>
    public static int ParseIntEntry(string entry, int val) =>
        int.TryParse(NotIntCharacters().Replace(entry, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) ? parsed : val;

    /// <summary>Keeps the digits and the point (no minus sign); an entry that is then no number keeps <paramref name="val"/>.</summary>
    public static float ParseFloatEntry(string entry, float val) =>
        float.TryParse(NotFloatCharacters().Replace(entry, ""), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var parsed) ? parsed : val;

    /// <summary>1 as "1.0", 0 as ".0", 0.25 as ".25".</summary>
    public static string FormatFloat(float val) => val.ToString("#.0######", CultureInfo.InvariantCulture);

    [GeneratedRegex("[^-0-9]")]
    private static partial Regex NotIntCharacters();

    [GeneratedRegex("[^0-9.]")]
    private static partial Regex NotFloatCharacters();
}

using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Text in its element's rect: font size (canvas units), colour, bold, alignment, word wrap, rich-text
/// tags (see <see cref="RichTextParser"/>) and optional auto-size between a minimum and maximum size.
/// </summary>
public sealed class Label : Graphic
{
    // The text is either a string or the characters last written in place (_text null until something reads it),
    // so a counter that changes every few frames makes no string unless it is drawn or measured.
    private string? _text = "";
    private char[] _written = [];
    private int _writtenLength;
    private float _fontSize = 36f;
    private bool _bold;
    private bool _richText = true;

    private List<TextRun>? _runs;

    /// <summary>The draw list's fitted and pixel-sized copies of the runs.</summary>
    internal readonly LabelDrawCache DrawCache = new();
    private (string Text, float Size, Color Color, bool Bold, bool Rich) _runsKey;

    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The text, tags included.</summary>
    public string Text
    {
        get => _text ??= new string(_written, 0, _writtenLength);
        set => Change(value ?? "", value ?? "");
    }

    /// <summary>
    /// Sets the text to <paramref name="text"/>'s characters, kept in a buffer of the label's own: the same as
    /// setting <see cref="Text"/> to them, but the string is made only when the text is read, drawn or measured.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text) => Change(text, null);

    private ReadOnlySpan<char> CurrentText => _text is { } text ? text : _written.AsSpan(0, _writtenLength);

    private void Change(ReadOnlySpan<char> text, string? asString)
    {
        if (text.SequenceEqual(CurrentText)) return;
        if (asString is null)
        {
            if (_written.Length < text.Length) _written = new char[Math.Max(text.Length, _written.Length * 2)];
            text.CopyTo(_written);
            _writtenLength = text.Length;
        }
        _text = asString;
        // A text no layout measures (no fitter on its element, no group over it) changes only what is drawn:
        // a countdown ticking once a second then neither lays the screen out nor lists it again for the input.
        if (TextIsMeasured()) AttachedElement?.MarkChanged(layout: true);
        else AttachedElement?.MarkLooksChanged();
    }

    // What measures a label's text: a size fitter on its own element, or a layout group on its parent (a group
    // further up measures that parent through the parent's own group, which this one's change already marks).
    private bool TextIsMeasured()
    {
        var element = AttachedElement;
        if (element is null) return true;
        return element.GetComponent<ContentSizeFitter>() is { Enabled: true } || element.Parent?.GetComponent<LayoutGroup>() is { Enabled: true };
    }

    /// <summary>Base font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value, layout: true);
    }

    /// <summary>Bold base style.</summary>
    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value, layout: true);
    }

    /// <summary>Placement in the rect.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether tags are parsed (otherwise drawn as written).</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value, layout: true);
    }

    /// <summary>Whether long lines wrap at word boundaries inside the rect.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Whether the backend shrinks or grows the text to fit the rect between the two sizes below.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Smallest auto-size font size.</summary>
    public float MinFontSize { get; set; } = 18f;

    /// <summary>Largest auto-size font size.</summary>
    public float MaxFontSize { get; set; } = 72f;

    /// <summary>The text split into styled runs (sizes in canvas units, colours before tint and group alpha).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var key = (Text, FontSize, Color, Bold, RichText);
            if (_runs is null || key != _runsKey)
            {
                _runs = RichText
                    ? RichTextParser.Parse(Text, FontSize, Color, Bold)
                    : string.IsNullOrEmpty(Text) ? new List<TextRun>() : new List<TextRun> { new(Text, FontSize, Color, Bold) };
                _runsKey = key;
            }
            return _runs;
        }
    }
}

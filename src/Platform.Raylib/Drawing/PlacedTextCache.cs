using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.UI;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Each label's text as last laid out, relative to its rect's top-left corner, kept while the label's
/// runs (the draw list hands over the same array while nothing changed), its rect's size, alignment and
/// wrapping stay the same: a still or scrolling label is not broken into lines again every frame.
/// Entries go with their elements.
/// </summary>
internal sealed class PlacedTextCache
{
    private readonly TextLayout _layout;
    private readonly ConditionalWeakTable<UiElement, Entry> _entries = new();

    public PlacedTextCache(TextLayout layout) => _layout = layout;

    /// <summary>The fragments of <paramref name="command"/>'s text, at offsets from its rect's top-left corner.</summary>
    public IReadOnlyList<PlacedText> Place(in UiDrawCommand command, IReadOnlyList<TextRun> runs)
    {
        var size = command.Rect.Size;
        var element = command.Element;
        if (element is not null && _entries.TryGetValue(element, out var entry) && entry.Matches(runs, size, command.Alignment, command.WordWrap))
            return entry.Placed;
        var placed = _layout.Place(runs, new UiRect(0f, 0f, size.X, size.Y), command.Alignment, command.WordWrap);
        if (element is not null) _entries.AddOrUpdate(element, new Entry(runs, size, command.Alignment, command.WordWrap, placed));
        return placed;
    }

    private sealed record Entry(IReadOnlyList<TextRun> Runs, Vector2 Size, TextAlignment Alignment, bool Wrap, List<PlacedText> Placed)
    {
        public bool Matches(IReadOnlyList<TextRun> runs, Vector2 size, TextAlignment alignment, bool wrap) =>
            ReferenceEquals(Runs, runs) && Size == size && Alignment == alignment && Wrap == wrap;
    }
}

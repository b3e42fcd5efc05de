using Platform.UI;

namespace Tarvolin.DevTools.Gui;

/// <summary>
/// One open layout group of a pass: where it starts, how wide it is, where the next control goes and how far
/// its content reaches. Groups are laid out in one pass: a group's height is known when it ends, so its frame
/// is a command reserved at its start and filled in then.
/// </summary>
internal sealed class GuiScope
{
    public GuiScope(UiRect start, bool horizontal, int boxCommand, UiRect? clip, float padding)
    {
        Start = start;
        Horizontal = horizontal;
        BoxCommand = boxCommand;
        Clip = clip;
        Padding = padding;
        Cursor = horizontal ? start.X + padding : start.Y + padding;
    }

    /// <summary>Top-left corner and width (the height is what the parent had left).</summary>
    public UiRect Start { get; }

    public bool Horizontal { get; }

    /// <summary>Index of the frame's reserved command, or -1 without a frame.</summary>
    public int BoxCommand { get; }

    public UiRect? Clip { get; }

    public float Padding { get; }

    /// <summary>Where the next control goes along the group's direction.</summary>
    public float Cursor { get; set; }

    /// <summary>The largest size across the group's direction so far.</summary>
    public float Across { get; set; }

    /// <summary>Whether a control was placed yet (spacing goes only between controls).</summary>
    public bool HasControls { get; set; }

    /// <summary>Set for a scroll view's content: the view's id and its visible rect.</summary>
    public int ScrollId { get; init; } = -1;

    public UiRect ScrollRect { get; init; }

    /// <summary>The group's size once it ends: its content plus the padding.</summary>
    public UiRect Finished()
    {
        if (Horizontal) return new UiRect(Start.X, Start.Y, Start.Width, Across + 2f * Padding);
        return new UiRect(Start.X, Start.Y, Start.Width, Cursor - Start.Y + Padding);
    }
}

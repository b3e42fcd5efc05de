using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Places the active children of its element in a row or column: padding, spacing, alignment of the
/// children block, and optionally their size along each axis (control child size, force expand).
/// Children with <see cref="LayoutElement.IgnoreLayout"/> are left alone. Positions and sizes are
/// written into the children's anchors (top-left), anchored positions and size deltas on each layout pass.
/// </summary>
public abstract class LayoutGroup : UiComponent
{
    private Padding _padding = Padding.None;
    private float _spacing;
    private TextAlignment _childAlignment = TextAlignment.TopLeft;
    private bool _controlChildWidth = true;
    private bool _controlChildHeight = true;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;
    // Kept between layouts, so that laying out allocates nothing once the group has seen its largest child count.
    private readonly List<UiElement> _layoutChildren = new();
    private (float Pos, float Size)[,] _placements = new (float, float)[0, 2];
    private LayoutSizes[] _sizes = [];
    private float[] _slots = [];

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value, layout: true);
    }

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value, layout: true);
    }

    public TextAlignment ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value, layout: true);
    }

    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set => Set(ref _controlChildWidth, value, layout: true);
    }

    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set => Set(ref _controlChildHeight, value, layout: true);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value, layout: true);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value, layout: true);
    }

    /// <summary>0 for a row (horizontal), 1 for a column (vertical).</summary>
    protected abstract int MainAxis { get; }

    /// <summary>The children this group lays out: the group's own list, valid until its next layout.</summary>
    public List<UiElement> LayoutChildren()
    {
        var list = _layoutChildren;
        list.Clear();
        var all = Element.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var child = all[i];
            if (!child.ActiveSelf) continue;
            if (child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true }) continue;
            list.Add(child);
        }
        return list;
    }

    /// <summary>Minimum, preferred and flexible sizes of the group itself along <paramref name="axis"/>.</summary>
    internal LayoutSizes Measure(int axis, LayoutSizer sizer)
    {
        var children = LayoutChildren();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float min = 0f, preferred = 0f, flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSizes(children[i], axis, sizer);
            if (axis == MainAxis)
            {
                min += s.Min; preferred += s.Preferred; flexible += s.Flexible;
            }
            else
            {
                min = Math.Max(min, s.Min); preferred = Math.Max(preferred, s.Preferred); flexible = Math.Max(flexible, s.Flexible);
            }
        }
        if (axis == MainAxis && children.Count > 1)
        {
            var gaps = Spacing * (children.Count - 1);
            min += gaps;
            preferred += gaps;
        }
        return new LayoutSizes(min + padding, preferred + padding, flexible);
    }

    /// <summary>Places the children inside the element's current rect.</summary>
    internal void Arrange(LayoutSizer sizer)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var size = Element.LocalRect.Size;
        if (_placements.GetLength(0) < children.Count) _placements = new (float, float)[children.Count, 2];
        var placements = _placements;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == MainAxis) ArrangeMain(children, axis, size, sizer, placements);
            else ArrangeCross(children, axis, size, sizer, placements);
        }
        for (var i = 0; i < children.Count; i++) Place(children[i], placements[i, 0], placements[i, 1]);
    }

    private void ArrangeMain(List<UiElement> children, int axis, Vector2 size, LayoutSizer sizer, (float, float)[,] placements)
    {
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var available = (axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical) - Spacing * (children.Count - 1);
        if (_sizes.Length < children.Count) _sizes = new LayoutSizes[children.Count];
        var sizes = _sizes;
        // The totals add up in double and round once, as the sums over floats always have here.
        double sumMin = 0d, sumPreferred = 0d, sumFlexible = 0d;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i] = Effective(children[i], axis, control, expand, sizer);
            sumMin += s.Min;
            sumPreferred += s.Preferred;
            sumFlexible += s.Flexible;
        }
        var totalMin = (float)sumMin;
        var totalPreferred = (float)sumPreferred;
        var totalFlexible = (float)sumFlexible;

        // Between the minimum and preferred totals the children shrink evenly; beyond, the extra goes to the flexible ones.
        var shrink = totalPreferred > totalMin ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        var extra = Math.Max(0f, available - totalPreferred);
        var used = 0f;
        if (_slots.Length < children.Count) _slots = new float[children.Count];
        var slots = _slots;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            var slot = s.Min + (s.Preferred - s.Min) * shrink;
            if (totalFlexible > 0f) slot += extra * s.Flexible / totalFlexible;
            slots[i] = slot;
            used += slot;
        }
        var leftover = totalFlexible > 0f ? 0f : Math.Max(0f, available - used);
        var start = (axis == 0 ? Padding.Left : Padding.Top) + leftover * AlignmentFraction(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var childSize = control ? slots[i] : CurrentSize(children[i], axis);
            placements[i, axis] = (start, childSize);
            start += slots[i] + Spacing;
        }
    }

    private void ArrangeCross(List<UiElement> children, int axis, Vector2 size, LayoutSizer sizer, (float, float)[,] placements)
    {
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var available = axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
        var before = axis == 0 ? Padding.Left : Padding.Top;
        for (var i = 0; i < children.Count; i++)
        {
            float childSize;
            if (control)
            {
                var s = Effective(children[i], axis, control, expand, sizer);
                var max = s.Flexible > 0f ? Math.Max(s.Preferred, available) : s.Preferred;
                childSize = Math.Clamp(available, s.Min, Math.Max(s.Min, max));
            }
            else
            {
                childSize = CurrentSize(children[i], axis);
            }
            placements[i, axis] = (before + (available - childSize) * AlignmentFraction(axis), childSize);
        }
    }

    private static LayoutSizes Effective(UiElement child, int axis, bool control, bool expand, LayoutSizer sizer)
    {
        var s = control ? ChildSizes(child, axis, sizer) : new LayoutSizes(CurrentSize(child, axis), CurrentSize(child, axis), ChildSizes(child, axis, sizer).Flexible);
        return expand ? s with { Flexible = Math.Max(s.Flexible, 1f) } : s;
    }

    private static LayoutSizes ChildSizes(UiElement child, int axis, LayoutSizer sizer) => sizer.SizesOf(child, axis);

    private static float CurrentSize(UiElement child, int axis) => axis == 0 ? child.LocalRect.Width : child.LocalRect.Height;

    /// <summary>0 for start (left/top), 0.5 centre, 1 end (right/bottom) of the alignment along an axis.</summary>
    private float AlignmentFraction(int axis)
    {
        var index = (int)ChildAlignment;
        return axis == 0 ? (index % 3) / 2f : (index / 3) / 2f;
    }

    /// <summary>Puts a child's top-left corner at (x, y) from the element's top-left, with the given size.</summary>
    private void Place(UiElement child, (float Pos, float Size) x, (float Pos, float Size) y)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(x.Size, y.Size);
        child.AnchoredPosition = new Vector2(x.Pos + child.Pivot.X * x.Size, -(y.Pos + (1f - child.Pivot.Y) * y.Size));
    }
}

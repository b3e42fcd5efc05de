using System.Numerics;

namespace Platform.UI;

public partial class UiElement
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _localScale = Vector2.One;

    /// <summary>Lower-left anchor as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetRect(ref _anchorMin, value, layout: true);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetRect(ref _anchorMax, value, layout: true);
    }

    /// <summary>The point of the element's own rect that the anchored position places, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetRect(ref _pivot, value, layout: true);
    }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            _sizeDelta = value;
            // The screen may lay out and list again just this element's subtree, when nothing around it
            // depends on its size (a bar's fill fed every frame); otherwise this is a plain layout change.
            TreeScreen?.InvalidateSize(this);
        }
    }

    /// <summary>Offset of the pivot from the anchor reference point (the anchors' span interpolated by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        // A move changes where things are, not their sizes: the layout need not run again, and only this
        // element's subtree is listed again when nothing else is pending.
        set
        {
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            TreeScreen?.InvalidatePlace(this);
        }
    }

    /// <summary>Scale about the pivot; children are scaled with the element.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkLooksChanged();
        }
    }

    // Where the screen's node list last listed this element: the build it was listed in, its node's index and the
    // nodes of its subtree, so that a resize the layout can take alone rewrites only those nodes.
    internal int ListedBuild { get; set; } = -1;
    internal int ListedIndex { get; set; }
    internal int ListedCount { get; set; }

    private void SetRect(ref Vector2 field, Vector2 value, bool layout)
    {
        if (field == value) return;
        field = value;
        MarkChanged(layout);
    }

    /// <summary>Distance of the lower-left corner from the lower-left anchor; setting it keeps the upper-right corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>Distance of the upper-right corner from the upper-right anchor; setting it keeps the lower-left corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>Anchors the element to fill its parent with the given insets (left, bottom, right, top).</summary>
    public UiElement Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Anchors the element at one point of its parent with a fixed size, pivot and position.</summary>
    public UiElement Place(Vector2 anchor, Vector2 size, Vector2? pivot = null, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Sets the width or height (axis 0 or 1) to <paramref name="size"/>, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent?.LocalRect.Size ?? Vector2.Zero;
        var span = (AnchorMax - AnchorMin) * parentSize;
        var delta = SizeDelta;
        if (axis == 0) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>
    /// The rect in the parent's coordinates, before this element's scale (for a root canvas: the screen
    /// in canvas units). Children are laid out inside this rect.
    /// </summary>
    public UiRect LocalRect => Parent is null ? RootRect() : LocalRectIn(Parent.LocalRect);

    /// <summary>The rect inside a parent rect (the traversal passes rects down instead of walking up).</summary>
    internal UiRect LocalRectIn(UiRect parent)
    {
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var reference = anchorMin + (anchorMax - anchorMin) * Pivot;
        var min = reference + AnchoredPosition - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Width and height before scale.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The rect in root canvas units (y up) with every scale applied.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var (local, (offset, scale)) = Frame();
            var min = offset + scale * local.Min;
            var max = offset + scale * local.Max;
            return UiRect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        }
    }

    /// <summary>The rect in screen pixels (y down, X/Y the top-left corner).</summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = CanvasRect;
            var (screenHeight, factor) = ScreenMapping();
            return new UiRect(canvas.X * factor, screenHeight - canvas.YMax * factor, canvas.Width * factor, canvas.Height * factor);
        }
    }

    /// <summary>Total scale from this element's coordinates to screen pixels (canvas scale factor times every local scale).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            var (_, (_, scale)) = Frame();
            var (_, factor) = ScreenMapping();
            return scale * factor;
        }
    }

    /// <summary>Converts a screen pixel point into this element's coordinates (those of its <see cref="LocalRect"/>'s children).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint)
    {
        var (screenHeight, factor) = ScreenMapping();
        var canvasPoint = new Vector2(screenPoint.X / factor, (screenHeight - screenPoint.Y) / factor);
        var (_, (offset, scale)) = Frame();
        return new Vector2(
            scale.X == 0f ? 0f : (canvasPoint.X - offset.X) / scale.X,
            scale.Y == 0f ? 0f : (canvasPoint.Y - offset.Y) / scale.Y);
    }

    /// <summary>This element's mapping to canvas units from its rect and its parent's mapping.</summary>
    internal (Vector2 Offset, Vector2 Scale) ChildTransformIn(UiRect local, (Vector2 Offset, Vector2 Scale) parent)
    {
        var pivot = local.Min + local.Size * Pivot;
        // canvas = parentOffset + parentScale * (pivot + (p - pivot) * LocalScale)
        return (parent.Offset + parent.Scale * pivot * (Vector2.One - LocalScale), parent.Scale * LocalScale);
    }

    /// <summary>The screen rect of a local rect under a canvas mapping (what <see cref="ScreenRect"/> computes).</summary>
    internal static UiRect ToScreenRect(UiRect local, (Vector2 Offset, Vector2 Scale) transform, (float ScreenHeight, float Factor) mapping)
    {
        var min = transform.Offset + transform.Scale * local.Min;
        var max = transform.Offset + transform.Scale * local.Max;
        var canvas = UiRect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        var (screenHeight, factor) = mapping;
        return new UiRect(canvas.X * factor, screenHeight - canvas.YMax * factor, canvas.Width * factor, canvas.Height * factor);
    }

    /// <summary>The rect and canvas mapping used for this element's children.</summary>
    internal (UiRect Local, (Vector2 Offset, Vector2 Scale) Transform) Frame()
    {
        if (Parent is null) return (RootRect(), (Vector2.Zero, LocalScale));
        var (parentLocal, parentTransform) = Parent.Frame();
        var local = LocalRectIn(parentLocal);
        return (local, ChildTransformIn(local, parentTransform));
    }

    internal (float ScreenHeight, float Factor) ScreenMapping()
    {
        var root = Root as Canvas;
        if (root is null) return (0f, 1f);
        return (root.ScreenSize.Y, root.ScaleFactor);
    }

    private UiRect RootRect()
    {
        if (this is Canvas canvas)
        {
            var size = canvas.ScreenSize / canvas.ScaleFactor;
            return new UiRect(0f, 0f, size.X, size.Y);
        }
        return new UiRect(AnchoredPosition.X - SizeDelta.X * Pivot.X, AnchoredPosition.Y - SizeDelta.Y * Pivot.Y, SizeDelta.X, SizeDelta.Y);
    }
}

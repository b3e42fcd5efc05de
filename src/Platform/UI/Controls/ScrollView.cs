using System.Numerics;
using Platform.Diagnostics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Scrolls a content element inside a clipping viewport by dragging, with inertia after release, the
/// content kept within the viewport (clamped). The content must be a direct child of the viewport.
/// Put it on the element that takes the drag; <see cref="Build"/> makes the usual viewport and content.
/// </summary>
public sealed class ScrollView : UiComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousContentPosition;
    private bool _dragging;

    /// <summary>The clipping rect; gets a <see cref="RectMask"/> when assigned without one.</summary>
    public UiElement? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (value is not null && value.GetComponent<RectMask>() is null) value.AddComponent<RectMask>();
        }
    }

    private UiElement? _viewport;

    /// <summary>The moving element (a direct child of the viewport).</summary>
    public UiElement? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether a drag is moving the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Raised whenever the content moved, with the normalised position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Vertical position: 1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Horizontal position: 0 at the left of the content, 1 at its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>
    /// Makes the usual parts under <paramref name="root"/>: a stretched "Viewport" (clipping, with a
    /// transparent image that takes the drag) and a "Content" anchored to its top, full width; returns the scroll view.
    /// </summary>
    public static ScrollView Build(UiElement root, bool vertical = true, bool horizontal = false)
    {
        var viewport = root.AddChild(new UiElement("Viewport"));
        viewport.Stretch();
        viewport.AddComponent(new Image { Color = Color.Clear });
        var content = viewport.AddChild(new UiElement("Content"));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = Vector2.Zero;
        var scroll = root.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    /// <summary>Moves the glide and tracks the drag speed; called once per frame by the input module.</summary>
    public void Tick(float deltaTime)
    {
        if (Content is null || Viewport is null || deltaTime <= 0f) return;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            var frameVelocity = (position - _previousContentPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, Math.Min(1f, deltaTime * 10f));
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
            else
            {
                Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), deltaTime);
                if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
                SetContentPosition(position + Velocity * deltaTime, stopOnEdge: true);
            }
        }
        else
        {
            // Keep the content in bounds when it or the viewport changed size.
            SetContentPosition(position, stopOnEdge: true);
        }
        _previousContentPosition = Content.AnchoredPosition;
    }

    /// <summary>
    /// Moves the content by <paramref name="notches"/> of the mouse wheel (positive: away from the user,
    /// towards the top of a vertical list or the left of a horizontal one), kept within the viewport; a
    /// running glide stops. Ignored while a drag moves the content.
    /// </summary>
    public void ScrollByWheel(float notches)
    {
        if (Content is null || Viewport is null || _dragging || notches == 0f || !float.IsFinite(notches)) return;
        Velocity = Vector2.Zero;
        var step = notches * WheelStep;
        // Canvas y grows upwards: showing what lies above moves the content down.
        var delta = Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
        SetContentPosition(Content.AnchoredPosition + delta, stopOnEdge: true);
        _previousContentPosition = Content.AnchoredPosition;
    }

    void IInitializePotentialDragHandler.OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || Viewport is null) return;
        if (Content.Parent != Viewport)
        {
            EngineLog.LogWarning($"#UI# The scroll content {Content.Name} is not a child of its viewport {Viewport.Name}");
            return;
        }
        _dragging = true;
        // From the press point, so the content follows the finger exactly despite the drag threshold.
        _pointerStart = Viewport.ScreenToLocalPoint(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        _previousContentPosition = _contentStart;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || Viewport is null) return;
        var delta = Viewport.ScreenToLocalPoint(eventData.Position) - _pointerStart;
        SetContentPosition(_contentStart + delta, stopOnEdge: false);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => _dragging = false;

    private void SetContentPosition(Vector2 position, bool stopOnEdge)
    {
        if (Content is null || Viewport is null) return;
        var old = Content.AnchoredPosition;
        if (!Horizontal) position.X = old.X;
        if (!Vertical) position.Y = old.Y;
        Content.AnchoredPosition = position;
        var offset = ClampOffset();
        Content.AnchoredPosition = position + offset;
        if (stopOnEdge)
        {
            var v = Velocity;
            if (offset.X != 0f) v.X = 0f;
            if (offset.Y != 0f) v.Y = 0f;
            Velocity = v;
        }
        if (Content.AnchoredPosition != old) OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>How far the content must move to stay within the viewport (smaller content sticks to the top-left).</summary>
    private Vector2 ClampOffset()
    {
        var view = Viewport!.LocalRect;
        var content = Content!.LocalRect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width) offset.X = view.X - content.X;
            else if (content.X > view.X) offset.X = view.X - content.X;
            else if (content.XMax < view.XMax) offset.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height) offset.Y = view.YMax - content.YMax;
            else if (content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
            else if (content.Y > view.Y) offset.Y = view.Y - content.Y;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        if (Content is null || Viewport is null) return 0f;
        var view = Viewport.LocalRect;
        var content = Content.LocalRect;
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f) return axis == 0 ? 0f : 1f;
        var value = axis == 0 ? (view.X - content.X) / range : (view.Y - content.Y) / range;
        return Math.Clamp(value, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || Viewport is null) return;
        var view = Viewport.LocalRect;
        var content = Content.LocalRect;
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f) return;
        value = Math.Clamp(value, 0f, 1f);
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += view.X - value * range - content.X;
        else position.Y += view.Y - value * range - content.Y;
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
    }
}

namespace Platform.UI;

/// <summary>
/// Behaviour or look attached to a <see cref="UiElement"/> (an image, a button, a layout
/// group...). Pointer handler interfaces implemented by a component receive the element's pointer events.
/// </summary>
public abstract class UiComponent
{
    private UiElement? _element;
    private bool _enabled = true;

    /// <summary>The element this component is attached to.</summary>
    public UiElement Element => _element ?? throw new InvalidOperationException("The component is not attached to an element.");

    /// <summary>Whether the component takes part (a disabled component draws nothing and handles nothing).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => Set(ref _enabled, value, layout: true);
    }

    /// <summary>Whether it is enabled and its element active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && _element is { ActiveInHierarchy: true };

    /// <summary>The element, or null before the component is attached.</summary>
    internal UiElement? AttachedElement => _element;

    internal void Attach(UiElement element)
    {
        _element = element;
        OnAttached();
    }

    /// <summary>Called once the component is attached (its <see cref="Element"/> is set).</summary>
    protected virtual void OnAttached() { }

    /// <summary>
    /// Sets a field that the screen's node list depends on (and its layout, with <paramref name="layout"/>),
    /// telling the screen only when the value really changed.
    /// </summary>
    internal void Set<T>(ref T field, T value, bool layout)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _element?.MarkChanged(layout);
    }

    /// <summary>Sets a field that changes only how the element looks (see <see cref="UiElement.MarkLooksChanged"/>).</summary>
    internal void SetLooks<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _element?.MarkLooksChanged();
    }
}

namespace Platform.UI;

/// <summary>
/// Behaviour or look attached to a <see cref="UiElement"/> (an image, a button, a layout
/// group...). Pointer handler interfaces implemented by a component receive the element's pointer events.
/// </summary>
public abstract class UiComponent
{
    private UiElement? _element;

    /// <summary>The element this component is attached to.</summary>
    public UiElement Element => _element ?? throw new InvalidOperationException("The component is not attached to an element.");

    /// <summary>Whether the component takes part (a disabled component draws nothing and handles nothing).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is enabled and its element active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && _element is { ActiveInHierarchy: true };

    internal void Attach(UiElement element)
    {
        _element = element;
        OnAttached();
    }

    /// <summary>Called once the component is attached (its <see cref="Element"/> is set).</summary>
    protected virtual void OnAttached() { }
}

namespace Platform.UI;

/// <summary>
/// Base of controls that react to the pointer (buttons, toggles): interactable flag, hover and press
/// state and the tint they put on their target graphic.
/// </summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    /// <summary>Whether the control accepts input (combined with canvas groups in <see cref="IsInteractable"/>).</summary>
    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>
    /// The graphic that shows the state; the element's own graphic unless set. Its <see cref="Graphic.Tint"/>
    /// follows <see cref="CurrentTint"/> from then on, read when it is drawn.
    /// </summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? (IsAttached ? Element.GetComponent<Graphic>() : null);
        set
        {
            if (TargetGraphic is { } old && old.TintSource == this) old.TintSource = null;
            _targetGraphic = value;
            LinkTarget();
        }
    }

    /// <summary>The state tints.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether the control is held down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The tint of the current state.</summary>
    public Platform.Graphics.Color CurrentTint =>
        !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;

    private bool IsAttached { get; set; }

    /// <summary>Whether the control is enabled, interactable and inside interactable canvas groups.</summary>
    public bool IsInteractable() => Enabled && _interactable && IsAttached && CanvasGroup.IsInteractable(Element);

    /// <summary>
    /// Binds the target graphic to this control again. Not needed after a state or canvas group change: the
    /// graphic reads the state tint whenever it is drawn.
    /// </summary>
    public void RefreshTint() => LinkTarget();

    protected override void OnAttached()
    {
        IsAttached = true;
        LinkTarget();
    }

    private void LinkTarget()
    {
        if (TargetGraphic is { } graphic) graphic.TintSource = this;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        IsPressed = false;
    }
}

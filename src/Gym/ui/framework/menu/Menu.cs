using Platform.Injection;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Customization;

namespace Tarvolin.UI.Framework.Menus;

/// <summary>
/// Base of every screen and popup: a scene component that owns a canvas (named after its object)
/// with a canvas group, initialised once, shown and hidden through tween sequences (or at once),
/// focused, ticked while visible and disposed. <see cref="Show"/> and the other transitions only
/// build a sequence; every state change happens in its start and end callbacks, so a sequence
/// killed before its end leaves the menu marked as transitioning. Subclasses build their content
/// in <see cref="InitializeInternal"/> and give the look of each transition.
/// </summary>
public abstract partial class Menu : Component
{
    /// <summary>The common duration offered to subclasses.</summary>
    public const float ANIMATIONS_DURATION = 0.2f;

    private IGameDynamicModel? _gameDynamicModel;
    private MenuCustomizers? _customizers;
    private Canvas? _canvas;
    private CanvasGroup? _canvasGroup;

    /// <summary>Raised by the menu stack when the menu has finished showing.</summary>
    public MenuEvent onShow { get; } = new();

    /// <summary>Raised by the menu stack when the menu has finished hiding.</summary>
    public MenuEvent onHide { get; } = new();

    /// <summary>Raised by <see cref="OnCloseButtonClicked"/>; the stack listens while the menu is on it.</summary>
    public MenuEvent onCloseButtonClicked { get; } = new();

    /// <summary>The menu's close button; may be absent.</summary>
    public ButtonBase? closeButton { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsSubscribedToEvents { get; private set; }
    public bool IsVisible { get; private set; }
    public bool IsTransitioning { get; internal set; }
    public bool HasFocus { get; private set; }

    /// <summary>Seconds since the last finished animated show, counted only while visible.</summary>
    public float VisibleElapsedTime { get; private set; }

    /// <summary>The sorting order of the menu's canvas.</summary>
    public int SortingOrder => _canvas?.SortOrder ?? 0;

    /// <summary>The menu's canvas: its root UI element. Made at Awake (on the screen through a <see cref="SceneCanvas"/>), hidden until shown.</summary>
    public Canvas Root { get; private set; } = null!;

    /// <summary>The canvas group on the root.</summary>
    public CanvasGroup RootGroup { get; private set; } = null!;

    /// <summary>The shared UI services; null until injected.</summary>
    public UiContext? Ui { get; private set; }

    /// <summary>The menu's name (its object's name), used by the customization and the log lines.</summary>
    public string MenuName => SceneObject.Name;

    /// <summary>Whether the menu's canvas is active (the "object active" of the menu).</summary>
    public bool IsObjectActive => Root.ActiveSelf;

    /// <summary>
    /// The container's injection (before Awake): the UI services, and the game variables and customizers the menu's
    /// restyling needs when the scene binds them (without either the menu is not restyled).
    /// </summary>
    [Inject]
    public void InjectDependencies(UiContext ui, IGameDynamicModel? gameDynamicModel = null, MenuCustomizers? customizers = null)
    {
        Ui = ui;
        _gameDynamicModel = gameDynamicModel;
        _customizers = customizers;
    }

    /// <summary>Activates or deactivates the menu's canvas.</summary>
    public void SetObjectActive(bool active) => Root.SetActive(active);

    public void Initialize()
    {
        if (IsInitialized) return;
        _canvas = Root;
        _canvasGroup = RootGroup;
        InitializeInternal();
        if (_gameDynamicModel is not null && _customizers is not null)
            MenuCustomization.Apply(this, _gameDynamicModel, _customizers);
        IsVisible = Root.ActiveInHierarchy;
        IsInitialized = true;
    }

    public virtual void Dispose()
    {
        IsInitialized = false;
        DisposeInternal();
        UnSubscribeToEvents();
    }

    public void SubscribeToEvents()
    {
        if (IsSubscribedToEvents) UnSubscribeToEvents();
        closeButton?.onClick.AddListener(OnCloseButtonClicked);
        SubscribeToEventsInternal();
        IsSubscribedToEvents = true;
    }

    public void UnSubscribeToEvents()
    {
        if (!IsSubscribedToEvents) return;
        UnSubscribeToEventsInternal();
        closeButton?.onClick.RemoveListener(OnCloseButtonClicked);
        IsSubscribedToEvents = false;
    }

    public void GainFocus()
    {
        HasFocus = true;
        SubscribeToEvents();
        GainFocusInternal();
    }

    public void LoseFocus()
    {
        HasFocus = false;
        UnSubscribeToEvents();
        LoseFocusInternal();
    }

    /// <summary>Makes the canvas sort on its own, on the layer named <paramref name="layerName"/>, at <paramref name="order"/>.</summary>
    public void ChangeSortOrder(string layerName, int order)
    {
        Root.OverrideSorting = true;
        Root.SortingLayerName = layerName;
        Root.SortOrder = order;
    }

    public void ShowInstantly()
    {
        PreShow();
        IsVisible = true;
        IsTransitioning = false;
        ShowInstantlyInternal();
        PostShow();
    }

    public void HideInstantly()
    {
        PreHide();
        IsVisible = false;
        IsTransitioning = false;
        HideInstantlyInternal();
        PostHide();
    }

    public void Tick(float deltaTime)
    {
        if (!IsVisible) return;
        VisibleElapsedTime += deltaTime;
        TickInternal(deltaTime);
    }

    /// <summary>Raises <see cref="onCloseButtonClicked"/>, then the subclass hook. Menus call it to close themselves.</summary>
    public void OnCloseButtonClicked()
    {
        onCloseButtonClicked.Invoke(this);
        OnCloseButtonClickedInternal();
    }

    /// <summary>The back key while this menu is on top; by default a click on the close button.</summary>
    public virtual void OnAndroidBackButtonClicked() => OnCloseButtonClicked();

    protected override void Awake()
    {
        Root = new Canvas(SceneObject.Name);
        // The portrait layout fits any window whole: a wider or a landscape one gets room at the sides.
        Root.Scaler.Mode = CanvasScaleMode.Expand;
        RootGroup = Root.AddComponent<CanvasGroup>();
        Root.SetActive(false);
        // The canvas is on the screen while the menu's object lives and is active.
        SceneObject.AddComponent<SceneCanvas>().Canvas = Root;
    }

    protected abstract void InitializeInternal();
    protected abstract void DisposeInternal();
    protected abstract void SubscribeToEventsInternal();
    protected abstract void UnSubscribeToEventsInternal();
    protected abstract Sequence ShowInternal(bool wasTransitioning);
    protected abstract Sequence HideInternal(bool wasTransitioning);
    protected abstract Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop);
    protected abstract Sequence HideFromStackInternal(bool wasTransitioning, bool isTop);
    protected abstract void ShowInstantlyInternal();
    protected abstract void HideInstantlyInternal();

    protected virtual void PreShow() { }
    protected virtual void PostShow() { }
    protected virtual void PreHide() { }
    protected virtual void PostHide() { }
    protected virtual void TickInternal(float deltaTime) { }
    protected virtual void GainFocusInternal() { }
    protected virtual void LoseFocusInternal() { }
    protected virtual void OnCloseButtonClickedInternal() { }
}

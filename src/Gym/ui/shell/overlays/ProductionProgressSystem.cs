using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Hands out the production dials the places' views ask for when a service starts, feeds them and takes them back
/// when it ends (the list and its pool are a <see cref="WorldWidgetList{TWidget}"/>). Every dial fades in, also
/// when all are shown again after a cinematic, and all go back at each initialisation of the game UI.
/// </summary>
public sealed class ProductionProgressSystem
{
    public const float SHOW_DURATION = WorldWidgetList<ProductionProgressWidget>.FADE_DURATION;

    private readonly ProductionProgressWidgetPool _pool;
    private readonly WorldWidgetList<ProductionProgressWidget> _activeWidgets;

    public ProductionProgressSystem(ProductionProgressWidgetPool pool, TweenEngine tweens, WorldOverlayCanvas? canvas = null)
    {
        _pool = pool;
        _activeWidgets = new WorldWidgetList<ProductionProgressWidget>(pool, tweens, canvas, SHOW_DURATION);
    }

    /// <summary>The widgets handed out, in hand-out order.</summary>
    public IReadOnlyList<ProductionProgressWidget> ActiveWidgets => _activeWidgets.ActiveWidgets;

    public ProductionProgressWidgetPool Pool => _pool;

    /// <summary>At each initialisation of the game UI: every dial back, and a new empty list.</summary>
    public void Init() => _activeWidgets.Reset();

    /// <summary>A dial at the anchor, at frame 0, fading in.</summary>
    public ProductionProgressWidget Show(Transform? associatedWidgetPoint) => _activeWidgets.Show(associatedWidgetPoint);

    public void Hide(Transform? associatedWidgetPoint) => _activeWidgets.Hide(associatedWidgetPoint);

    /// <summary>Off the list at once; back in the pool when its fade ends or is killed.</summary>
    public void Hide(ProductionProgressWidget? widget) => _activeWidgets.Hide(widget);

    /// <summary>The first listed dial of that anchor, or null.</summary>
    public ProductionProgressWidget? Find(Transform? associatedWidgetPoint) => _activeWidgets.Find(associatedWidgetPoint);

    public void UpdateProgress(Transform? associatedWidgetPoint, float progress) => Find(associatedWidgetPoint)?.SetProgress(progress);

    /// <summary>Alpha 0 and back to the pool at once; the list is not touched.</summary>
    public void HideImmediate(ProductionProgressWidget widget) => _activeWidgets.HideImmediate(widget);

    public void HideAll() => _activeWidgets.HideAll();

    /// <summary>For cinematics: every dial transparent at once, still handed out.</summary>
    public void HideAllAndRemainActive() => _activeWidgets.HideAllAndRemainActive();

    /// <summary>Every dial at its anchor, fading in.</summary>
    public void ShowAll() => _activeWidgets.ShowAll();
}

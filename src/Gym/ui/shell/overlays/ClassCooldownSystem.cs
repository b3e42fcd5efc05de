using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Hands out the rest markers a class view asks for while its class rests (the list and its pool are a
/// <see cref="WorldWidgetList{TWidget}"/>). Shown again after a cinematic, the markers come back at once.
/// </summary>
public sealed class ClassCooldownSystem
{
    public const float SHOW_DURATION = WorldWidgetList<ClassCooldownWidget>.FADE_DURATION;

    private readonly ClassCooldownWidgetPool _pool;
    private readonly WorldWidgetList<ClassCooldownWidget> _activeWidgets;

    public ClassCooldownSystem(ClassCooldownWidgetPool pool, TweenEngine tweens, WorldOverlayCanvas? canvas = null)
    {
        _pool = pool;
        _activeWidgets = new WorldWidgetList<ClassCooldownWidget>(pool, tweens, canvas, 0f);
    }

    public IReadOnlyList<ClassCooldownWidget> ActiveWidgets => _activeWidgets.ActiveWidgets;

    public ClassCooldownWidgetPool Pool => _pool;

    /// <summary>A marker at the anchor, empty, fading in.</summary>
    public ClassCooldownWidget Show(Transform? associatedWidgetPoint) => _activeWidgets.Show(associatedWidgetPoint);

    public void Hide(Transform? associatedWidgetPoint) => _activeWidgets.Hide(associatedWidgetPoint);

    public void Hide(ClassCooldownWidget? widget) => _activeWidgets.Hide(widget);

    public ClassCooldownWidget? Find(Transform? associatedWidgetPoint) => _activeWidgets.Find(associatedWidgetPoint);

    public void HideImmediate(ClassCooldownWidget widget) => _activeWidgets.HideImmediate(widget);

    public void HideAll() => _activeWidgets.HideAll();

    public void HideAllAndRemainActive() => _activeWidgets.HideAllAndRemainActive();

    public void ShowAll() => _activeWidgets.ShowAll();
}

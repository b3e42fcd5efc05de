using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Ties a root <see cref="UI.Canvas"/> to a scene object: the canvas is on the host's UI screen exactly
/// while this component is active and enabled, so it goes when its object is switched off, destroyed or
/// unloaded with its scene, and comes back when the object is switched on again.
/// </summary>
public sealed class SceneCanvas : Component
{
    private Canvas? _canvas;
    private bool _shown;

    /// <summary>The canvas shown; setting another while enabled swaps them on the screen.</summary>
    public Canvas? Canvas
    {
        get => _canvas;
        set
        {
            if (_canvas == value) return;
            Hide();
            _canvas = value;
            if (IsActiveAndEnabled) Show();
        }
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Hide();

    private void Show()
    {
        if (_canvas is null || _shown) return;
        _shown = RunningHost.Ui.AddCanvas(_canvas);
    }

    private void Hide()
    {
        if (_canvas is null || !_shown) return;
        _shown = false;
        RunningHost.Ui.RemoveCanvas(_canvas);
    }
}

using Platform.Scenes;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// What the kernel needs of a loading screen: whether it is visible, a show transition at whose
/// end it calls <see cref="Kernel.MarksLoadingScreenAsShown"/>, a hide, and a progress value 0..1
/// that it shows. Showing resets the progress to 0.
/// </summary>
public abstract class LoadingScreen : Component
{
    private float _progress;

    /// <summary>Told when the show transition ended; set by the composition (the kernel's container).</summary>
    public Kernel? Kernel { get; set; }

    public bool IsVisible { get; protected set; }

    /// <summary>The bar's value, clamped to 0..1.</summary>
    public float Progress
    {
        get => _progress;
        set
        {
            _progress = Math.Clamp(value, 0f, 1f);
            OnProgressChanged(_progress);
        }
    }

    public void AddProgress(float delta) => Progress += delta;

    /// <summary>Shows the screen with its transition; at the end the kernel is told.</summary>
    public void Show()
    {
        Progress = 0f;
        IsVisible = true;
        PlayShowTransition(AfterShow);
    }

    /// <summary>Hides the screen with its transition.</summary>
    public void Hide()
    {
        IsVisible = false;
        PlayHideTransition();
    }

    /// <summary>Shows the screen at once (a splash visible from the first frame); the kernel need not wait for it.</summary>
    public void ShowInstantly()
    {
        Progress = 0f;
        IsVisible = true;
        SetShownInstantly(true);
    }

    public void HideInstantly()
    {
        IsVisible = false;
        SetShownInstantly(false);
    }

    /// <summary>Plays the show transition and calls <paramref name="onShown"/> at its end.</summary>
    protected abstract void PlayShowTransition(Action onShown);

    protected abstract void PlayHideTransition();

    protected abstract void SetShownInstantly(bool shown);

    protected virtual void OnProgressChanged(float progress)
    {
    }

    private void AfterShow() => Kernel?.MarksLoadingScreenAsShown();
}

using Tarvolin.Core.Kernel;

namespace Gym.Tests.Support;

/// <summary>A loading screen whose show transition ends when the test says so; it records the progress it was given.</summary>
public sealed class FakeLoadingScreen : LoadingScreen
{
    private Action? _onShown;

    public List<float> ProgressSeen { get; } = new();
    public int Shows { get; private set; }
    public int Hides { get; private set; }
    public bool Transitioning => _onShown is not null;

    /// <summary>Ends the show transition.</summary>
    public void FinishShowing()
    {
        var onShown = _onShown;
        _onShown = null;
        onShown?.Invoke();
    }

    protected override void PlayShowTransition(Action onShown)
    {
        Shows++;
        _onShown = onShown;
    }

    protected override void PlayHideTransition() => Hides++;

    protected override void SetShownInstantly(bool shown)
    {
    }

    protected override void OnProgressChanged(float progress) => ProgressSeen.Add(progress);
}

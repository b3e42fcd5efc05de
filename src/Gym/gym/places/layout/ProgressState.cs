namespace Tarvolin.Gym.Places.Layout;

/// <summary>What a place's progress widget shows: whether it is up and the share of the service still to go.</summary>
public sealed class ProgressState
{
    public bool Shown { get; private set; }

    /// <summary>From 1 (just started) down to 0.</summary>
    public float Progress { get; private set; } = 1f;

    /// <summary>Updates received since the widget was shown.</summary>
    public int Updates { get; private set; }

    public void Show()
    {
        if (Shown) return;
        Shown = true;
        Progress = 1f;
        Updates = 0;
    }

    public void Set(float progress)
    {
        Show();
        Progress = progress;
        Updates++;
    }

    public void Hide() => Shown = false;
}

using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>The scene side of a rink: its lanes, its queue slots and its own running or idle animation.</summary>
public interface IRinkView
{
    bool RefreshVisuals(bool changeVisuals);

    IQueueView GetQueueView();

    void PlayRunningClip();

    void PlayIdleClip();

    /// <summary>The view of lane <paramref name="index"/>; null without one.</summary>
    ITrailView? GetTrailView(int index);

    /// <summary>The lanes the visual has.</summary>
    int GetTrailCount();

    void Dispose();
}

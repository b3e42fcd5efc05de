using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>The scene side of an exercise zone: its machines' views and its queue slots.</summary>
public interface IZoneView
{
    /// <summary>Shows the visual of the zone's level; true when the wanted visual differs from the one shown.</summary>
    bool RefreshVisuals(bool changeVisuals);

    /// <summary>The view of machine <paramref name="index"/>; null without one.</summary>
    IExerciseView? GetExerciseView(int index);

    IQueueView GetQueueView();

    void StartBoost();

    void FinishBoost();

    void Dispose();
}

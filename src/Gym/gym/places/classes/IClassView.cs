using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Classes;

/// <summary>The scene side of a group class: its room (instructor view), its calling box and its resting widget.</summary>
public interface IClassView
{
    /// <summary>Shows the visual of the class's product step; true when the wanted visual differs from the one shown.</summary>
    bool RefreshVisuals(bool changeVisuals);

    /// <summary>The room's view made at the last reload; null before one.</summary>
    IInstructorView? GetInstructorView();

    /// <summary>The share of the rest still to go and the whole seconds left.</summary>
    void UpdateRestingStatus(float progress, int timeLeft);

    void HideRestingWidget();

    void ShowRestingWidget();

    IQueueView GetQueueView();

    void Dispose();
}

using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>The scene side of one lane: its path, its out point and the progress widget that follows the runner.</summary>
public interface ITrailView : IServiceSlotView
{
    /// <summary>A run starts; the widget follows the runner's visual when it has one.</summary>
    void StartExercise(Transform? visualMan, float speed);

    TrailPath GetPath();
}

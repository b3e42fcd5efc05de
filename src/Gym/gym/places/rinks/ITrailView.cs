using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>The scene side of one lane: its path, its out point and the progress widget that follows the runner.</summary>
public interface ITrailView
{
    void Init();

    /// <summary>A run starts; the widget follows the runner's visual when it has one.</summary>
    void StartExercise(Transform? visualMan, float speed);

    void StopExercise(float speed);

    void Tick(float deltaTime);

    void RefreshVisual();

    Vector3 GetCustomerOutPosition();

    void UpdateProductionStatus(float progress);

    void HideProgressWidget();

    void ShowProgressWidget();

    TrailPath GetPath();

    bool ShouldDisableShadows();

    IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse();

    IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn();
}

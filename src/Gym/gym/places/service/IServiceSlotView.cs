using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Gym.Places.Service;

/// <summary>The scene side every service slot has: its out point, the place's idle clip, the progress widget and the equipment.</summary>
public interface IServiceSlotView
{
    void Init();

    /// <summary>The place idles.</summary>
    void StopExercise(float speed);

    void Tick(float deltaTime);

    void RefreshVisual();

    /// <summary>Where the customer arrives and leaves.</summary>
    Vector3 GetCustomerOutPosition();

    /// <summary>The share of the service still to go.</summary>
    void UpdateProductionStatus(float progress);

    void HideProgressWidget();

    void ShowProgressWidget();

    bool ShouldDisableShadows();

    IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse();

    IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn();
}

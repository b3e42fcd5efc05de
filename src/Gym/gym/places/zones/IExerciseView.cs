using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>The scene side of one machine (or of one class place): its points, clips and progress widget.</summary>
public interface IExerciseView
{
    void Init();

    /// <summary>The machine animates.</summary>
    void StartExercise(float speed);

    /// <summary>The machine idles.</summary>
    void StopExercise(float speed);

    void Tick(float deltaTime);

    void RefreshVisual();

    /// <summary>Where the customer arrives and leaves.</summary>
    Vector3 GetCustomerOutPosition();

    /// <summary>Where the customer is placed while exercising.</summary>
    PlacePose GetCustomerInTransform();

    /// <summary>The share of the service still to go.</summary>
    void UpdateProductionStatus(float progress);

    void HideProgressWidget();

    void ShowProgressWidget();

    string GetCustomerAnimationLoop();

    bool ShouldDisableShadows();

    float GetCharacterAnimationBaseSpeed();

    IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse();

    IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn();
}

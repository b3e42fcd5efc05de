using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Classes;

/// <summary>The scene side of a class room: the trainer's and the attendees' places, clips, door and progress.</summary>
public interface IInstructorView
{
    void Init();

    void StartInstructorMachine(string clip, float speed);

    void StartCustomerMachines(int exercisesActives, string clip, float speed);

    void StopInstructor(int exercisesActives, float speed);

    void Tick(float deltaTime);

    /// <summary>Shows the places in use and the marker of the next place to buy.</summary>
    void RefreshVisual(int exercisesActives, bool canBuyExercise);

    Vector3 GetInstructorOutPosition();

    PlacePose GetInstructorInTransform();

    Vector3 GetCustomerOutPosition(int index);

    PlacePose GetCustomerInTransform(int index);

    void UpdateProductionStatus(float progress);

    void HideProgressWidget();

    void ShowProgressWidget();

    /// <summary>A random attendee clip index in [0, count - 1): the last clip is never drawn.</summary>
    int GetRandomAnimationIndex();

    int GetCustomerAnimationCount();

    string GetCustomerAnimationLoop(int index);

    string GetMachineAnimationLoop(int index);

    bool HasCustomInstructorAnimations();

    string GetInstructorAnimationLoop(int index);

    string GetInstructorMachineAnimationLoop(int index);

    void PlayEnvironmentAnimationIdle();

    void PlayEnvironmentAnimationLoop();

    float GetCharacterAnimationBaseSpeed();

    IReadOnlyDictionary<string, Transform> GetPlaceholdersToUseForInspector();

    IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturnForInspector();

    IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse(int index);

    IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn(int index);

    float GetTimeBetweenAnimationLoops();

    void OpenDoor();

    void CloseDoor();

    /// <summary>Where the trainer waits between lessons.</summary>
    Vector3 GetInstructorRestingPosition();
}

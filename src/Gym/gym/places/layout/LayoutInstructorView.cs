/*
 * Answers where people stand in a class room, which clips they play and what is on show, from the
 * room's authored points and a little state of its own. Points go through the place frame into
 * world space, and a missing spot or point falls back to the place's centre. The clip queries all
 * end in one clamped lookup, which relies on the constructor supplying at least one clip. Start,
 * stop, door and progress calls only record state that is read back through properties; Tick moves
 * nothing.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>A class room from the layout: the trainer's place and resting point, the attendees' places, clips and door.</summary>
public sealed class LayoutInstructorView : IInstructorView
{
    public const string DEFAULT_CLIP = "class_loop";
    public const float TIME_BETWEEN_ANIMATION_LOOPS = 6f;

    private static readonly IReadOnlyDictionary<string, Transform> NO_PLACEHOLDERS = new Dictionary<string, Transform>();

    private readonly PlaceFrame _frame;
    private readonly GymPlacePoints _points;
    private readonly RandomSource _random;
    private readonly List<string> _clips;

    public LayoutInstructorView(PlaceFrame frame, GymPlacePoints points, RandomSource random)
    {
        _frame = frame;
        _points = points;
        _random = random;
        // Falls back to one default clip so the list has an entry; the clamp in
        // GetCustomerAnimationLoop needs that, as Math.Clamp throws when its upper bound is -1.
        _clips = points.clips.Count > 0 ? points.clips : new List<string> { DEFAULT_CLIP };
    }

    public ProgressState Progress { get; } = new();

    public bool DoorOpen { get; private set; }

    /// <summary>Attendee places shown (those in use).</summary>
    public int PlacesShown { get; private set; }

    public bool Working { get; private set; }

    public void Init() => Progress.Hide();

    public void StartInstructorMachine(string clip, float speed)
    {
    }

    public void StartCustomerMachines(int exercisesActives, string clip, float speed) => Working = true;

    public void StopInstructor(int exercisesActives, float speed) => Working = false;

    public void Tick(float deltaTime)
    {
    }

    /// <summary>
    /// Capped by the authored spots: 8 active exercises over 6 spots show 6.
    /// </summary>
    public void RefreshVisual(int exercisesActives, bool canBuyExercise) => PlacesShown = Math.Min(exercisesActives, _points.spots.Count);

    public Vector3 GetInstructorOutPosition() => _frame.World(_points.instructor?.@out);

    public PlacePose GetInstructorInTransform() => _frame.Pose(_points.instructor?.@in);

    public Vector3 GetCustomerOutPosition(int index) => _frame.World(Spot(index)?.@out);

    public PlacePose GetCustomerInTransform(int index) => _frame.Pose(Spot(index)?.@in);

    public void UpdateProductionStatus(float progress)
    {
        // Set would call Show and bring a hidden widget back up, so updates are dropped until
        // ShowProgressWidget has run.
        if (Progress.Shown) Progress.Set(progress);
    }

    public void HideProgressWidget() => Progress.Hide();

    public void ShowProgressWidget() => Progress.Show();

    /// <summary>
    /// With a single clip the answer is 0 without a draw from the random source.
    /// </summary>
    public int GetRandomAnimationIndex() => _clips.Count <= 1 ? 0 : _random.Range(0, _clips.Count - 1);

    public int GetCustomerAnimationCount() => _clips.Count;

    /// <summary>
    /// An index out of range takes the nearest clip: of 3 clips, 5 gives the last and -1 the first.
    /// </summary>
    public string GetCustomerAnimationLoop(int index) => _clips[Math.Clamp(index, 0, _clips.Count - 1)];

    public string GetMachineAnimationLoop(int index) => GetCustomerAnimationLoop(index);

    public bool HasCustomInstructorAnimations() => false;

    public string GetInstructorAnimationLoop(int index) => GetCustomerAnimationLoop(index);

    public string GetInstructorMachineAnimationLoop(int index) => GetMachineAnimationLoop(index);

    public void PlayEnvironmentAnimationIdle()
    {
    }

    public void PlayEnvironmentAnimationLoop()
    {
    }

    public float GetCharacterAnimationBaseSpeed() => 1f;

    public IReadOnlyDictionary<string, Transform> GetPlaceholdersToUseForInspector() => NO_PLACEHOLDERS;

    public IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturnForInspector() => NO_PLACEHOLDERS;

    public IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse(int index) => NO_PLACEHOLDERS;

    public IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn(int index) => NO_PLACEHOLDERS;

    public float GetTimeBetweenAnimationLoops() => TIME_BETWEEN_ANIMATION_LOOPS;

    public void OpenDoor() => DoorOpen = true;

    public void CloseDoor() => DoorOpen = false;

    public Vector3 GetInstructorRestingPosition() => _frame.World(_points.rest);

    /// <summary>
    /// Null outside the authored spots; the frame turns that into the place's centre with the
    /// place's own turn, so callers still get a position.
    /// </summary>
    private GymLayoutSpot? Spot(int index) => index >= 0 && index < _points.spots.Count ? _points.spots[index] : null;
}

using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>
/// One machine (or class place) from the layout: its in and out points, the customer's clip, its progress and, for a
/// zone's machine, its working loop with its sounds.
/// </summary>
public sealed class LayoutExerciseView : IExerciseView
{
    public const string DEFAULT_CLIP = "exercise_loop";

    private static readonly IReadOnlyDictionary<string, Transform> NO_PLACEHOLDERS = new Dictionary<string, Transform>();

    private readonly PlaceFrame _frame;
    private readonly GymLayoutSpot _spot;
    private readonly string _clip;
    private readonly MachineAnimation? _machine;

    /// <param name="machine">The machine's working loop; none for a silent machine or a class place.</param>
    public LayoutExerciseView(PlaceFrame frame, GymLayoutSpot spot, string? clip, MachineAnimation? machine = null)
    {
        _frame = frame;
        _spot = spot;
        _clip = string.IsNullOrEmpty(clip) ? DEFAULT_CLIP : clip;
        _machine = machine;
    }

    public ProgressState Progress { get; } = new();

    /// <summary>The machine animates (someone exercises on it).</summary>
    public bool Working { get; private set; }

    public void Init() => Progress.Hide();

    public void StartExercise(float speed)
    {
        Working = true;
        _machine?.Play();
    }

    public void StopExercise(float speed)
    {
        Working = false;
        _machine?.Stop();
    }

    public void Tick(float deltaTime) => _machine?.Advance(deltaTime);

    public void RefreshVisual()
    {
    }

    public Vector3 GetCustomerOutPosition() => _frame.World(_spot.@out);

    public PlacePose GetCustomerInTransform() => _frame.Pose(_spot.@in);

    public void UpdateProductionStatus(float progress) => Progress.Set(progress);

    public void HideProgressWidget() => Progress.Hide();

    public void ShowProgressWidget() => Progress.Show();

    public string GetCustomerAnimationLoop() => _clip;

    public bool ShouldDisableShadows() => false;

    public float GetCharacterAnimationBaseSpeed() => 1f;

    public IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse() => NO_PLACEHOLDERS;

    public IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn() => NO_PLACEHOLDERS;
}

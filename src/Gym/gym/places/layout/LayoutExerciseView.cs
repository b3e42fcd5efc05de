using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>One machine (or class place) from the layout: its in and out points, the customer's clip and its progress.</summary>
public sealed class LayoutExerciseView : IExerciseView
{
    public const string DEFAULT_CLIP = "exercise_loop";

    private static readonly IReadOnlyDictionary<string, Transform> NO_PLACEHOLDERS = new Dictionary<string, Transform>();

    private readonly PlaceFrame _frame;
    private readonly GymLayoutSpot _spot;
    private readonly string _clip;

    public LayoutExerciseView(PlaceFrame frame, GymLayoutSpot spot, string? clip)
    {
        _frame = frame;
        _spot = spot;
        _clip = string.IsNullOrEmpty(clip) ? DEFAULT_CLIP : clip;
    }

    public ProgressState Progress { get; } = new();

    /// <summary>The machine animates (someone exercises on it).</summary>
    public bool Working { get; private set; }

    public void Init() => Progress.Hide();

    public void StartExercise(float speed) => Working = true;

    public void StopExercise(float speed) => Working = false;

    public void Tick(float deltaTime)
    {
    }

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

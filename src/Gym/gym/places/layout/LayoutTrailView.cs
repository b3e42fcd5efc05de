using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>One lane of a rink from the layout: its out point, its path and the progress that follows the runner.</summary>
public sealed class LayoutTrailView : ITrailView
{
    private static readonly IReadOnlyDictionary<string, Transform> NO_PLACEHOLDERS = new Dictionary<string, Transform>();

    private readonly PlaceFrame _frame;
    private readonly GymLayoutTrail _trail;
    private readonly TrailPath _path;
    private Transform? _visualMan;

    public LayoutTrailView(PlaceFrame frame, GymLayoutTrail trail)
    {
        _frame = frame;
        _trail = trail;
        _path = new TrailPath(frame.World(trail.path));
    }

    public ProgressState Progress { get; } = new();

    public bool Working { get; private set; }

    /// <summary>Where the progress widget stands: over the runner while one runs with a visual, else over the out point.</summary>
    public Vector3 WidgetPosition => Working && _visualMan is not null ? _visualMan.Position : GetCustomerOutPosition();

    public void Init() => Working = false;

    public void StartExercise(Transform? visualMan, float speed)
    {
        Working = true;
        _visualMan = visualMan;
    }

    public void StopExercise(float speed) => Working = false;

    public void Tick(float deltaTime)
    {
    }

    public void RefreshVisual()
    {
    }

    public Vector3 GetCustomerOutPosition() => _frame.World(_trail.@out);

    public void UpdateProductionStatus(float progress) => Progress.Set(progress);

    public void HideProgressWidget() => Progress.Hide();

    public void ShowProgressWidget() => Progress.Show();

    public TrailPath GetPath() => _path;

    public bool ShouldDisableShadows() => false;

    public IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse() => NO_PLACEHOLDERS;

    public IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn() => NO_PLACEHOLDERS;
}

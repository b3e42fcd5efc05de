using System.Numerics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>An entry desk's counter point and queue slots from the gym's layout.</summary>
public sealed class LayoutEntryView : IEntryView
{
    private readonly EntryModel _model;
    private readonly PlaceFrame _frame;
    private readonly GymPlacePoints? _points;
    /// <summary>The tag of the desk's log lines.</summary>
    public const string ENTRY_LOG_TAG = "#Entry# ";

    private readonly LayoutVisual _visual;
    private readonly SlotQueueView _queueView;

    public LayoutEntryView(EntryModel model, PlaceFrame frame, GymPlacePoints? points, string resourcesFolder)
    {
        _model = model;
        _frame = frame;
        _points = points;
        _visual = new LayoutVisual(resourcesFolder, ENTRY_LOG_TAG);
        _queueView = LayoutQueues.Slots(frame, points);
    }

    public ProgressState Progress { get; } = new();

    /// <summary>The desk's number: "0" and the first run of digits in its id ("ENTRY1" reads "01"); made once, as it is drawn every frame.</summary>
    public string IndexLabel => _indexLabel ??= "0" + new string(_model.id.SkipWhile(c => !char.IsDigit(c)).TakeWhile(char.IsDigit).ToArray());

    private string? _indexLabel;

    /// <summary>The middle of the desk's rectangle, where its boost's particles stand.</summary>
    public Vector3 DeskPosition => _frame.Center;

    /// <summary>Where the desk's number stands on the ground: towards the desk's left end, clear of the dial over its customer.</summary>
    public Vector3 NumberPosition => _frame.World(-_frame.Rect.width * NUMBER_SIDE, 0f);

    /// <summary>How far from the desk's middle its number stands, as a part of the desk's width.</summary>
    public const float NUMBER_SIDE = 0.42f;

    public bool Boosted { get; private set; }

    /// <summary>Tickets paid at this desk since it was shown (the door animation's count).</summary>
    public int DoorOpenings { get; private set; }

    public bool RefreshVisuals(bool changeVisuals) => _visual.Refresh(_model.IsBuilt ? _model.GetCurrentLevelPrefab() : "", changeVisuals);

    public Vector3 GetCustomerPosition()
    {
        if (_points?.customer is null) Debug.Log("#Entry# ViewData is null when GetCustomerPosition() called.");
        return _points?.customer is null ? Vector3.Zero : _frame.World(_points.customer);
    }

    public Quaternion GetCustomerOrientation()
    {
        if (_points?.customer is null) Debug.Log("#Entry# ViewData is null when GetCustomerOrientation() called.");
        return _points?.customer is null ? Quaternion.Identity : _frame.Pose(_points.customer).Rotation;
    }

    public void UpdateProcessing(float progress) => Progress.Set(progress);

    public void EndProcessing(double ticketCost)
    {
        Progress.Hide();
        DoorOpenings++;
    }

    public void StartBoost() => Boosted = true;

    public void FinishBoost() => Boosted = false;

    public IQueueView GetQueueView() => _queueView;

    public void Dispose() => _visual.Clear();
}

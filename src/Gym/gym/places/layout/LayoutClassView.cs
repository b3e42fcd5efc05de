/*
 * Holds the visible state of one class: the room's visual, the queue of called customers and the
 * resting figures. The queue view is made in the constructor and kept, while the instructor view
 * exists only after RefreshVisuals has applied a changed visual to a built class. The resting
 * members just store what they are given for whoever draws the widget.
 */
using Platform.Mathematics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>A group class from the layout: its room (made at the first load), its calling box and its resting widget.</summary>
public sealed class LayoutClassView : IClassView
{
    private readonly ClassModel _model;
    private readonly PlaceFrame _frame;
    private readonly GymPlacePoints? _points;
    private readonly RandomSource _random;
    private readonly LayoutVisual _visual;
    private readonly IQueueView _queueView;
    private LayoutInstructorView? _instructorView;

    public LayoutClassView(ClassModel model, PlaceFrame frame, GymPlacePoints? points, string resourcesFolder, RandomSource random)
    {
        _model = model;
        _frame = frame;
        _points = points;
        _random = random;
        _visual = new LayoutVisual(resourcesFolder);
        _queueView = LayoutQueues.Box(frame, points, random);
    }

    /// <summary>The resting widget is up.</summary>
    public bool Resting { get; private set; }

    public float RestingProgress { get; private set; }

    public int RestingSecondsLeft { get; private set; }

    /// <summary>Where the resting widget stands: the room's rest marker, else its centre.</summary>
    public System.Numerics.Vector3 RestWidgetPosition => _points?.rest is { } rest ? _frame.World(rest) : _frame.Center;

    public bool RefreshVisuals(bool changeVisuals)
    {
        // A class that is not built asks for the empty prefab name, so building it changes the
        // wanted name.
        var changed = _visual.Refresh(_model.IsBuilt ? _model.CurrentLevelPrefab : "", changeVisuals);
        // Each applied change replaces the instructor view, so a reference taken earlier from
        // GetInstructorView is then outdated. With changeVisuals false, the result is only
        // reported.
        if (changed && changeVisuals && _points is not null && _model.IsBuilt) _instructorView = new LayoutInstructorView(_frame, _points, _random);
        return changed;
    }

    /// <summary>
    /// Null before the first applied visual, without layout points, and after Dispose.
    /// </summary>
    public IInstructorView? GetInstructorView() => _instructorView;

    public void UpdateRestingStatus(float progress, int timeLeft)
    {
        RestingProgress = progress;
        RestingSecondsLeft = timeLeft;
    }

    /// <summary>
    /// Progress and seconds keep their last values; only the flag drops.
    /// </summary>
    public void HideRestingWidget() => Resting = false;

    public void ShowRestingWidget() => Resting = true;

    public IQueueView GetQueueView() => _queueView;

    public void Dispose()
    {
        _visual.Clear();
        _instructorView = null;
    }
}

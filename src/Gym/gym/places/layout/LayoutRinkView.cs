using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>A rink from the layout: a lane view per authored trail, its queue slots and its running or idle state.</summary>
public sealed class LayoutRinkView : IRinkView
{
    private readonly RinkModel _model;
    private readonly PlaceFrame _frame;
    private readonly GymPlacePoints? _points;
    private readonly LayoutVisual _visual;
    private readonly IQueueView _queueView;
    private readonly List<LayoutTrailView?> _trails = new();

    public LayoutRinkView(RinkModel model, PlaceFrame frame, GymPlacePoints? points, string resourcesFolder)
    {
        _model = model;
        _frame = frame;
        _points = points;
        _visual = new LayoutVisual(resourcesFolder);
        _queueView = LayoutQueues.Slots(frame, points);
    }

    /// <summary>The rink's running animation plays (someone runs).</summary>
    public bool Running { get; private set; }

    /// <summary>Times the running clip was started (a clip already playing is not restarted).</summary>
    public int RunningClipStarts { get; private set; }

    public bool RefreshVisuals(bool changeVisuals) => _visual.Refresh(_model.IsBuilt ? _model.GetCurrentLevelPrefab() : "", changeVisuals);

    public IQueueView GetQueueView() => _queueView;

    public void PlayRunningClip()
    {
        if (Running) return;
        Running = true;
        RunningClipStarts++;
    }

    public void PlayIdleClip() => Running = false;

    public ITrailView? GetTrailView(int index)
    {
        if (_points is null || index < 0 || index >= _points.trails.Count)
        {
            Debug.LogWarning("No visual mode for rink view " + _model.id + ". Unable to get trail position.");
            return null;
        }
        while (_trails.Count <= index) _trails.Add(null);
        return _trails[index] ??= new LayoutTrailView(_frame, _points.trails[index]);
    }

    public int GetTrailCount() => _points?.trails.Count ?? 0;

    public void Dispose() => _visual.Clear();
}

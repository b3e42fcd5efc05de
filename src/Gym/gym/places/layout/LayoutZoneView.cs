/*
 * Serves a zone's machines, calling box and shown visual from its authored points. The calling box
 * is built at once, a machine view only when GetExerciseView first asks for it, after which the
 * same view is returned. The machines' sounds and the box share one random source.
 */
using Platform.Mathematics;
using Tarvolin.Core.Audio;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>An exercise zone from the layout: a machine view per authored spot and its calling box.</summary>
public sealed class LayoutZoneView : IZoneView
{
    private readonly ZoneModel _model;
    private readonly PlaceFrame _frame;
    private readonly GymPlacePoints? _points;
    private readonly LayoutVisual _visual;
    private readonly IQueueView _queueView;
    private readonly List<LayoutExerciseView?> _exercises = new();
    private readonly ISoundService? _sounds;
    private readonly RandomSource _random;

    /// <param name="sounds">Plays the machines' sounds; none keeps them silent.</param>
    public LayoutZoneView(ZoneModel model, PlaceFrame frame, GymPlacePoints? points, string resourcesFolder, RandomSource random,
        ISoundService? sounds = null)
    {
        _model = model;
        _sounds = sounds;
        _random = random;
        _frame = frame;
        _points = points;
        _visual = new LayoutVisual(resourcesFolder);
        _queueView = LayoutQueues.Box(frame, points, random);
    }

    public bool Boosted { get; private set; }

    /// <summary>
    /// An unbuilt zone asks for the empty name, which the visual keeps empty instead of putting the
    /// resources folder in front.
    /// </summary>
    public bool RefreshVisuals(bool changeVisuals) => _visual.Refresh(_model.IsBuilt ? _model.GetCurrentLevelPrefab() : "", changeVisuals);

    /// <summary>The view of machine <paramref name="index"/>; null (warned) past the authored spots.</summary>
    public IExerciseView? GetExerciseView(int index)
    {
        if (_points is null || index < 0 || index >= _points.spots.Count)
        {
            Debug.LogWarning("No visual mode for generator view " + _model.id + ". Unable to get employee position.");
            return null;
        }
        while (_exercises.Count <= index) _exercises.Add(null);
        // The padding lets machine 3 be asked for first, leaving 0 to 2 null until their turn.
        // Without an authored clip the view uses its own default.
        return _exercises[index] ??= new LayoutExerciseView(_frame, _points.spots[index], _points.clips.FirstOrDefault(), Machine(_points.machine));
    }

    /// <summary>
    /// Called once per machine view, so each machine keeps its own loop time; without an authored
    /// loop it has neither animation nor sound.
    /// </summary>
    private MachineAnimation? Machine(GymMachineLoop? loop) =>
        loop is null ? null : new MachineAnimation(loop, new MachineSound(loop.sounds, _sounds, _random));

    public IQueueView GetQueueView() => _queueView;

    public void StartBoost() => Boosted = true;

    public void FinishBoost() => Boosted = false;

    public void Dispose() => _visual.Clear();
}

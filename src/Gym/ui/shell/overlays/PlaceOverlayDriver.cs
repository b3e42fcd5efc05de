using System.Numerics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Puts the world overlays over the places: each frame it reads the progress the places' views hold (entry desks,
/// machines, trails, instructors) and the classes' rest, and shows, feeds and hides a dial or a rest marker at an
/// anchor over each. The places' views keep their progress as data; this is the one reader that draws it.
/// </summary>
public sealed class PlaceOverlayDriver : ITickable
{
    public const float DIAL_HEIGHT = 2.2f;
    public const float REST_HEIGHT = 2.6f;
    private static readonly string[] GYMS = { "MAIN", "SEASON" };

    private readonly GymSystem _gymSystem;
    private readonly ProductionProgressSystem _production;
    private readonly ClassCooldownSystem _cooldown;
    private readonly Scene _scene;
    private readonly Dictionary<ProgressState, Transform> _dialAnchors = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<LayoutClassView, Transform> _restAnchors = new(ReferenceEqualityComparer.Instance);

    public PlaceOverlayDriver(GymSystem gymSystem, ProductionProgressSystem production, ClassCooldownSystem cooldown, Scene scene)
    {
        _gymSystem = gymSystem;
        _production = production;
        _cooldown = cooldown;
        _scene = scene;
    }

    public void Tick()
    {
        foreach (var gymId in GYMS)
        {
            var gym = _gymSystem.Model.GetGymModel(gymId);
            if (gym is null) continue;
            foreach (var controller in gym.generatorControllers.Values) Sync(controller);
        }
    }

    private void Sync(object controller)
    {
        switch (controller)
        {
            case EntryController { View: LayoutEntryView entry }:
                Dial(entry.Progress, entry.GetCustomerPosition());
                break;
            case ZoneController zone:
                foreach (var exercise in zone.Exercises)
                {
                    if (exercise.View is LayoutExerciseView machine) Dial(machine.Progress, machine.GetCustomerInTransform().Position);
                }
                break;
            case RinkController rink:
                foreach (var trail in rink.Trails)
                {
                    if (trail.View is LayoutTrailView view) Dial(view.Progress, view.WidgetPosition);
                }
                break;
            case ClassController { View: LayoutClassView room }:
                if (room.GetInstructorView() is LayoutInstructorView instructor) Dial(instructor.Progress, instructor.GetInstructorInTransform().Position);
                Rest(room);
                break;
        }
    }

    private void Dial(ProgressState state, Vector3 position)
    {
        var anchor = Anchor(_dialAnchors, state, position + new Vector3(0f, DIAL_HEIGHT, 0f));
        var widget = _production.Find(anchor);
        if (!state.Shown)
        {
            if (widget is not null) _production.Hide(widget);
            return;
        }
        widget ??= _production.Show(anchor);
        widget.SetPosition();
        widget.SetProgress(state.Progress);
    }

    private void Rest(LayoutClassView room)
    {
        var anchor = Anchor(_restAnchors, room, room.RestWidgetPosition + new Vector3(0f, REST_HEIGHT, 0f));
        var widget = _cooldown.Find(anchor);
        if (!room.Resting)
        {
            if (widget is not null) _cooldown.Hide(widget);
            return;
        }
        widget ??= _cooldown.Show(anchor);
        widget.SetProgress(room.RestingProgress, room.RestingSecondsLeft);
    }

    private Transform Anchor<TKey>(Dictionary<TKey, Transform> anchors, TKey key, Vector3 position) where TKey : notnull
    {
        if (!anchors.TryGetValue(key, out var anchor))
        {
            anchor = _scene.CreateObject("OverlayAnchor").Transform;
            anchors[key] = anchor;
        }
        anchor.Position = position;
        return anchor;
    }
}

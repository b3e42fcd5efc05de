using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// The places' overlays as the gym system's places hold them: the progress their views keep as data (entry desks,
/// machines, trails, instructors) and the classes' rest, for both gyms.
/// </summary>
public sealed class GymSystemPlaceOverlaySource : IPlaceOverlaySource
{
    private static readonly string[] GYMS = { "MAIN", "SEASON" };

    private readonly GymSystem _gymSystem;

    public GymSystemPlaceOverlaySource(GymSystem gymSystem) => _gymSystem = gymSystem;

    public void ReadOverlays(List<PlaceDialReading> dials, List<PlaceRestReading> rests)
    {
        foreach (var gymId in GYMS)
        {
            var runtime = _gymSystem.GetRuntimeOfGym(gymId);
            if (runtime is null) continue;
            foreach (var controller in runtime.generatorControllers.Values) Read(controller, dials, rests);
        }
    }

    private static void Read(object controller, List<PlaceDialReading> dials, List<PlaceRestReading> rests)
    {
        switch (controller)
        {
            case EntryController { View: LayoutEntryView entry }:
                dials.Add(Dial(entry.Progress, entry.GetCustomerPosition()));
                break;
            case ZoneController zone:
                // Indexed: this runs every frame, and a foreach over the read-only list would box its enumerator.
                for (var i = 0; i < zone.Exercises.Count; i++)
                {
                    var exercise = zone.Exercises[i];
                    if (exercise.View is LayoutExerciseView machine) dials.Add(Dial(machine.Progress, machine.GetCustomerInTransform().Position));
                }
                break;
            case RinkController rink:
                for (var i = 0; i < rink.Trails.Count; i++)
                {
                    var trail = rink.Trails[i];
                    if (trail.View is LayoutTrailView view) dials.Add(Dial(view.Progress, view.WidgetPosition));
                }
                break;
            case ClassController { View: LayoutClassView room }:
                if (room.GetInstructorView() is LayoutInstructorView instructor)
                    dials.Add(Dial(instructor.Progress, instructor.GetInstructorInTransform().Position));
                rests.Add(new PlaceRestReading(room, room.Resting, room.RestingProgress, room.RestingSecondsLeft, room.RestWidgetPosition));
                break;
        }
    }

    private static PlaceDialReading Dial(ProgressState state, System.Numerics.Vector3 position) => new(state, state.Shown, state.Progress, position);
}

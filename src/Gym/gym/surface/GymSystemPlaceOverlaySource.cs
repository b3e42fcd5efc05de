using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// The places' overlays as the gym system's places hold them: the progress their views keep as data (entry desks,
/// machines, trails, instructors) and the classes' rest, for both gyms. Most places are idle most of the time, so
/// a place's point in the world (a matrix or two away) is read only while it shows something.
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
                if (entry.Progress.Shown) dials.Add(new PlaceDialReading(entry.Progress, entry.Progress.Progress, entry.GetCustomerPosition()));
                break;
            case ZoneController zone:
                // Indexed: this runs every frame, and a foreach over the read-only list would box its enumerator.
                for (var i = 0; i < zone.Exercises.Count; i++)
                {
                    if (zone.Exercises[i].View is LayoutExerciseView { Progress.Shown: true } machine)
                        dials.Add(new PlaceDialReading(machine.Progress, machine.Progress.Progress, machine.GetCustomerInTransform().Position));
                }
                break;
            case RinkController rink:
                for (var i = 0; i < rink.Trails.Count; i++)
                {
                    if (rink.Trails[i].View is LayoutTrailView { Progress.Shown: true } view)
                        dials.Add(new PlaceDialReading(view.Progress, view.Progress.Progress, view.WidgetPosition));
                }
                break;
            case ClassController { View: LayoutClassView room }:
                if (room.GetInstructorView() is LayoutInstructorView { Progress.Shown: true } instructor)
                    dials.Add(new PlaceDialReading(instructor.Progress, instructor.Progress.Progress, instructor.GetInstructorInTransform().Position));
                if (room.Resting) rests.Add(new PlaceRestReading(room, room.RestingProgress, room.RestingSecondsLeft, room.RestWidgetPosition));
                break;
        }
    }
}

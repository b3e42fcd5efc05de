using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>The state of one machine of a zone; it outlives the machine's controller and view.</summary>
public sealed class ExerciseModel : ServiceSlotModel<IExerciseEventsListener>
{
    public string zoneId = "";

    public ExerciseModel(int index) : base(index) { }
}

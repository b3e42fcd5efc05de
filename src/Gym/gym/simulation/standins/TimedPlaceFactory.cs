using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Simulation.StandIns;

/// <summary>
/// The places until their feature lands: areas earn on a timer (<see cref="TimedAreaController"/>), entry desks
/// report their visual and earn nothing (their tickets come with customers), and no gym has a waiting zone, locker room, parking
/// or elite room controller.
/// </summary>
public sealed class TimedPlaceFactory : IGymPlaceFactory
{
    public GeneratorController CreateGenerator(GeneratorModel model, string resourcesFolder) =>
        model is AreaModel area ? new TimedAreaController(area) : new StandInGeneratorController(model);

    public IWaitingZonePlace? CreateWaitingZone(GymModel gym) => null;

    public IStoreAreaPlace? CreateLockerRoom(GymModel gym, string resourcesFolder) => null;

    public IStoreAreaPlace? CreateParking(GymModel gym) => null;

    public IGymPlace? CreateEliteRoom(GymModel gym) => null;
}

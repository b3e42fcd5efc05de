using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation.Places;

/// <summary>
/// Makes the runtime places of a gym from its models: a controller (with its view) for each generator kind, the
/// waiting zone, the locker room, the parking and the elite room. The places' own feature binds the real one;
/// <see cref="TimedPlaceFactory"/> stands in until then.
/// </summary>
public interface IGymPlaceFactory
{
    /// <summary>The controller of a generator of the kind its "controller" names, with a view from the resources folder.</summary>
    GeneratorController CreateGenerator(GeneratorModel model, string resourcesFolder);

    /// <summary>The gym's waiting zone; null when the gym has none.</summary>
    IWaitingZonePlace? CreateWaitingZone(GymModel gym);

    /// <summary>The gym's locker room (the season variant outside the main gym); null without a locker-room model.</summary>
    IStoreAreaPlace? CreateLockerRoom(GymModel gym, string resourcesFolder);

    /// <summary>The main gym's bike parking; null without a parking model.</summary>
    IStoreAreaPlace? CreateParking(GymModel gym);

    /// <summary>The main gym's elite room; null while the elite feature is absent.</summary>
    IGymPlace? CreateEliteRoom(GymModel gym);
}

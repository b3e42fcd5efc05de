using System.Numerics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// Every place of one gym made by the place factory and run as the gym system runs them, for headless
/// runs of a single gym without the gym system (tests, benchmarks): the controllers of its generators,
/// its waiting zone, its locker room and (main gym) its parking, with the entry system.
/// </summary>
public sealed class GymPlaces
{
    private readonly List<GeneratorController> _generators = new();

    /// <param name="gymToWorld">The gym root's transform (identity for a gym at the origin).</param>
    public GymPlaces(GymModel gym, GymLayout layout, Matrix4x4 gymToWorld, string resourcesFolder, PlaceServices services)
    {
        Gym = gym;
        Factory = new LayoutPlaceFactory(services, new FixedPlaceLayouts(layout, gymToWorld));
        foreach (var model in gym.generatorModels.Values)
        {
            var controller = Factory.CreateGenerator(model, resourcesFolder);
            gym.generatorControllers[model.id] = controller;
            _generators.Add(controller);
        }
        gym.waitingZoneController = Factory.CreateWaitingZone(gym);
        gym.lockerRoomController = Factory.CreateLockerRoom(gym, resourcesFolder);
        gym.parkingcontroller = gym.id == GymGeneralModel.MAIN_GYM_ID ? Factory.CreateParking(gym) : null;
    }

    public GymModel Gym { get; }

    public LayoutPlaceFactory Factory { get; }

    public EntrySystem EntrySystem => Factory.EntrySystem;

    public WaitingZoneController WaitingZone => (WaitingZoneController)Gym.waitingZoneController!;

    public LockerRoomController? LockerRoom => Gym.lockerRoomController as LockerRoomController;

    public ParkingController? Parking => Gym.parkingcontroller as ParkingController;

    public Vector3 EntryPosition => Factory.GymEntryPosition(Gym.id);

    public Vector3 ExitPosition => Factory.GymExitPosition(Gym.id);

    public IReadOnlyList<GeneratorController> Generators => _generators;

    public T? Get<T>(string id) where T : GeneratorController => _generators.Find(controller => controller.Id == id) as T;

    /// <summary>Initialises every place with the gym system (as its initialisation of the gym does).</summary>
    public void Init(IGymSystem gymSystem)
    {
        foreach (var controller in _generators) controller.Init(gymSystem);
        Gym.waitingZoneController?.Init(gymSystem);
        Gym.lockerRoomController?.Init(gymSystem);
        Gym.parkingcontroller?.Init(gymSystem);
    }

    /// <summary>One gameplay tick in the gym system's order: the generators, the waiting zone, the locker room, then the entry system.</summary>
    public void Tick(float deltaTime)
    {
        foreach (var controller in _generators) controller.Tick(deltaTime);
        Gym.waitingZoneController?.Tick(deltaTime);
        Gym.lockerRoomController?.Tick(deltaTime);
        Gym.parkingcontroller?.Tick(deltaTime);
        EntrySystem.Tick(deltaTime);
    }

    public void Dispose()
    {
        foreach (var controller in _generators) controller.Dispose();
        Gym.waitingZoneController?.Dispose();
        Gym.lockerRoomController?.Dispose();
        Gym.parkingcontroller?.Dispose();
        EntrySystem.DisposeOnEvolution(Gym.id);
    }
}

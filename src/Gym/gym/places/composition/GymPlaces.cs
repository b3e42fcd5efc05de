using System.Numerics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// Every place of one gym made by the place factory and run as the gym system runs them, for headless
/// runs of a single gym without the gym system (tests, benchmarks): the controllers of its generators,
/// its waiting zone, its locker room and (main gym) its parking, with the entry system. They sit in the gym's
/// <see cref="Runtime"/>, as the gym system keeps them.
/// </summary>
public sealed class GymPlaces
{
    private readonly List<GeneratorController> _generators = new();

    /// <param name="gymToWorld">The gym root's transform (identity for a gym at the origin).</param>
    public GymPlaces(GymModel gym, GymLayout layout, Matrix4x4 gymToWorld, string resourcesFolder, PlaceServices services)
    {
        Runtime = new GymRuntime(gym);
        Factory = new LayoutPlaceFactory(services, new FixedPlaceLayouts(layout, gymToWorld));
        foreach (var model in gym.generatorModels.Values)
        {
            var controller = Factory.CreateGenerator(model, resourcesFolder);
            Runtime.generatorControllers[model.id] = controller;
            _generators.Add(controller);
        }
        Runtime.waitingZoneController = Factory.CreateWaitingZone(gym);
        Runtime.lockerRoomController = Factory.CreateLockerRoom(gym, resourcesFolder);
        Runtime.parkingcontroller = gym.id == GymGeneralModel.MAIN_GYM_ID ? Factory.CreateParking(gym) : null;
    }

    public GymModel Gym => Runtime.Gym;

    /// <summary>The gym's controllers.</summary>
    public GymRuntime Runtime { get; }

    public LayoutPlaceFactory Factory { get; }

    public EntrySystem EntrySystem => Factory.EntrySystem;

    public WaitingZoneController WaitingZone => (WaitingZoneController)Runtime.waitingZoneController!;

    public LockerRoomController? LockerRoom => Runtime.lockerRoomController as LockerRoomController;

    public ParkingController? Parking => Runtime.parkingcontroller as ParkingController;

    public Vector3 EntryPosition => Factory.GymEntryPosition(Gym.id);

    public Vector3 ExitPosition => Factory.GymExitPosition(Gym.id);

    public IReadOnlyList<GeneratorController> Generators => _generators;

    public T? Get<T>(string id) where T : GeneratorController => _generators.Find(controller => controller.Id == id) as T;

    /// <summary>Initialises every place with the gym system (as its initialisation of the gym does).</summary>
    public void Init(IGymSystem gymSystem)
    {
        foreach (var controller in _generators) controller.Init(gymSystem);
        Runtime.waitingZoneController?.Init(gymSystem);
        Runtime.lockerRoomController?.Init(gymSystem);
        Runtime.parkingcontroller?.Init(gymSystem);
    }

    /// <summary>One gameplay tick in the gym system's order: the generators, the waiting zone, the locker room, then the entry system.</summary>
    public void Tick(float deltaTime)
    {
        foreach (var controller in _generators) controller.Tick(deltaTime);
        Runtime.waitingZoneController?.Tick(deltaTime);
        Runtime.lockerRoomController?.Tick(deltaTime);
        Runtime.parkingcontroller?.Tick(deltaTime);
        EntrySystem.Tick(deltaTime);
    }

    public void Dispose()
    {
        foreach (var controller in _generators) controller.Dispose();
        Runtime.waitingZoneController?.Dispose();
        Runtime.lockerRoomController?.Dispose();
        Runtime.parkingcontroller?.Dispose();
        EntrySystem.DisposeOnEvolution(Gym.id);
    }
}

using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// Every place of one gym, made from its models and its layout: the desks (registered with the entry
/// system), the zones, classes and rinks, the waiting zone, the locker room and (main gym) the parking.
/// The tick runs them in the order customers meet them.
/// </summary>
public sealed class GymPlaces
{
    public const string LOCKER_VISUAL = "Locker/LockerRoom_lvl_";
    public const string PARKING_VISUAL = "Parking/parking_lvl_";

    private readonly List<GeneratorController> _generators = new();
    private readonly List<EntryController> _entries = new();

    /// <param name="gymToWorld">The gym root's transform (identity for a gym at the origin).</param>
    public GymPlaces(GymModel gym, GymLayout layout, Matrix4x4 gymToWorld, string resourcesFolder, PlaceServices services)
    {
        Gym = gym;
        Layout = layout;
        var waiting = layout.waitingZone;
        var origin = new PlaceFrame(gymToWorld, new GymLayout.Rect());
        WaitingZone = new WaitingZoneController(new WaitingZoneModel(), services.Customers, services.Random);
        WaitingZone.Init(new[] { new WaitingZoneBox(origin.World(waiting.x, waiting.z), new Vector3(waiting.width / 2f, 0f, waiting.depth / 2f)) });
        EntryPosition = origin.World(layout.entrance.x, layout.entrance.z);
        ExitPosition = origin.World(layout.exit.x, layout.exit.z);

        foreach (var model in gym.generatorModels.Values)
        {
            var rect = layout.GetPlace(model.id);
            if (rect is null) continue;
            var frame = new PlaceFrame(gymToWorld, rect);
            var points = layout.GetPoints(model.id);
            GeneratorController? controller = model switch
            {
                EntryModel entry => new EntryController(entry, new LayoutEntryView(entry, frame, points, resourcesFolder), services.Boosters, null, services.MessageBus),
                ZoneModel zone => new ZoneController(zone, new LayoutZoneView(zone, frame, points, resourcesFolder, services.Random), services.GymPlaces,
                    services.Random, services.Boosters, null, services.MessageBus),
                ClassModel room => new ClassController(room, new LayoutClassView(room, frame, points, resourcesFolder, services.Random), services.GymPlaces,
                    services.Boosters, null, services.MessageBus),
                RinkModel rink => new RinkController(rink, new LayoutRinkView(rink, frame, points, resourcesFolder), services.GymPlaces, services.Random,
                    services.Boosters, null, services.MessageBus),
                _ => null,
            };
            if (controller is null) continue;
            _generators.Add(controller);
            gym.generatorControllers[model.id] = controller;
            if (controller is EntryController desk)
            {
                _entries.Add(desk);
                services.EntrySystem.AddEntry(desk, gym.id);
            }
        }

        if (gym.lockerRoomModel is { } lockers && layout.GetPlace(lockers.Id) is { } lockerRect)
        {
            var view = new LayoutStoreAreaView(new PlaceFrame(gymToWorld, lockerRect), layout.GetPoints(lockers.Id), resourcesFolder, LOCKER_VISUAL, true);
            LockerRoom = gym.id == GymGeneralModel.MAIN_GYM_ID ? new LockerRoomController(view, lockers) : new SeasonLockerRoomController(view, lockers);
        }
        if (gym.parkingModel is { } parking && layout.GetPlace(parking.Id) is { } parkingRect)
        {
            var view = new LayoutStoreAreaView(new PlaceFrame(gymToWorld, parkingRect), layout.GetPoints(parking.Id), resourcesFolder, PARKING_VISUAL, false);
            Parking = new ParkingController(view, parking, services.Bikes, services.GymPlaces);
        }
    }

    public GymModel Gym { get; }

    public GymLayout Layout { get; }

    public WaitingZoneController WaitingZone { get; }

    public LockerRoomController? LockerRoom { get; }

    public ParkingController? Parking { get; }

    public Vector3 EntryPosition { get; }

    public Vector3 ExitPosition { get; }

    public IReadOnlyList<GeneratorController> Generators => _generators;

    public IReadOnlyList<EntryController> Entries => _entries;

    public T? Get<T>(string id) where T : GeneratorController => _generators.Find(controller => controller.Id == id) as T;

    /// <summary>Initialises every place; classes get the trainer the people system makes for them.</summary>
    public void Init(IGymSystem gymSystem, PlaceServices services)
    {
        foreach (var controller in _generators)
        {
            if (controller is ClassController room) room.Init(gymSystem, services.Customers.CreateTrainer(room.Id));
            else controller.Init(gymSystem);
        }
        LockerRoom?.Init(gymSystem, services.MessageBus);
        Parking?.Init(gymSystem, services.MessageBus);
    }

    /// <summary>One gameplay step of the gym's places (the entry system is ticked once for both gyms by its owner).</summary>
    public void Tick(float deltaTime)
    {
        foreach (var controller in _generators) controller.Tick(deltaTime);
        LockerRoom?.Tick(deltaTime);
        WaitingZone.Tick(deltaTime);
        Parking?.Tick(deltaTime);
    }

    public void Dispose()
    {
        foreach (var controller in _generators) controller.Dispose();
        LockerRoom?.Dispose();
        Parking?.Dispose();
        WaitingZone.Clear();
    }
}

using System.Numerics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.Views;
using Tarvolin.Gym.Season;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// Makes the places of a gym from its models and its authored layout: desks (registered with the entry
/// system), zones, classes (with a trainer from the people side), rinks, the waiting zone, the locker room
/// (the season room outside the main gym) and the main gym's parking. It also answers the places' own
/// questions about a gym: its waiting zone and its doors.
/// </summary>
public sealed class LayoutPlaceFactory : IGymPlaceFactory, IGymPlaces
{
    public const string LOCKER_VISUAL = "Locker/LockerRoom_lvl_";
    public const string PARKING_VISUAL = "Parking/parking_lvl_";

    private readonly PlaceServices _services;
    private readonly IPlaceLayouts _layouts;
    private readonly ISeasonSystem? _seasonSystem;
    private readonly Dictionary<string, GymModel> _gyms = new();
    // The waiting zone made for the gym record remembered under each id.
    private readonly Dictionary<string, WaitingZoneController> _waitingZones = new();

    /// <param name="services">Their <see cref="PlaceServices.GymPlaces"/> is ignored: this factory answers for the gyms it built.</param>
    /// <param name="seasonSystem">Names each gym's resources folder; the main gym's without one.</param>
    public LayoutPlaceFactory(PlaceServices services, IPlaceLayouts layouts, ISeasonSystem? seasonSystem = null)
    {
        _layouts = layouts;
        _seasonSystem = seasonSystem;
        _services = services with { GymPlaces = this, EntrySystem = services.EntrySystem ?? new EntrySystem(services.Customers, this, services.MessageBus) };
    }

    public EntrySystem EntrySystem => _services.EntrySystem!;

    public GeneratorController CreateGenerator(GeneratorModel model, string resourcesFolder)
    {
        var gym = Remember(model.GymModel);
        var layout = _layouts.GetLayout(gym.id, resourcesFolder);
        var frame = Frame(gym.id, layout, model.id);
        var points = layout?.GetPoints(model.id);
        var services = _services;
        switch (model)
        {
            case EntryModel entry:
                var desk = new EntryController(entry, new LayoutEntryView(entry, frame, points, resourcesFolder), services.Boosters, null, services.MessageBus);
                EntrySystem.AddEntry(desk, gym.id);
                return desk;
            case ZoneModel zone:
                return new ZoneController(zone, new LayoutZoneView(zone, frame, points, resourcesFolder, services.Random, services.Sounds), this, services.Random,
                    services.Boosters, null, services.MessageBus, services.User, services.GameData);
            case ClassModel room:
                return new ClassController(room, new LayoutClassView(room, frame, points, resourcesFolder, services.Random), this,
                    services.Customers.CreateTrainer(room.id), services.Boosters, null, services.MessageBus);
            case RinkModel rink:
                return new RinkController(rink, new LayoutRinkView(rink, frame, points, resourcesFolder), this, services.Random,
                    services.Boosters, null, services.MessageBus);
            default:
                Debug.LogError("#Places# No place for generator " + model.id + " of kind " + model.controller);
                return new GeneratorController(model, services.Boosters, null, services.MessageBus);
        }
    }

    /// <summary>The waiting zone on the layout's waiting box (the gym system may give it another box later).</summary>
    public IWaitingZonePlace? CreateWaitingZone(GymModel gym)
    {
        Remember(gym);
        var zone = new WaitingZoneController(new WaitingZoneModel(), _services.Customers, _services.Random);
        var box = _layouts.GetLayout(gym.id, FolderOf(gym.id))?.waitingZone;
        var origin = new PlaceFrame(_layouts.GetGymToWorld(gym.id), new GymLayout.Rect());
        zone.Init(box is null
            ? Array.Empty<WaitingZoneBox>()
            : new[] { new WaitingZoneBox(origin.World(box.x, box.z), new Vector3(box.width / 2f, 0f, box.depth / 2f)) });
        _waitingZones[gym.id] = zone;
        return zone;
    }

    public IStoreAreaPlace? CreateLockerRoom(GymModel gym, string resourcesFolder)
    {
        Remember(gym);
        if (gym.lockerRoomModel is not { } lockers) return null;
        var layout = _layouts.GetLayout(gym.id, resourcesFolder);
        var view = new LayoutStoreAreaView(Frame(gym.id, layout, lockers.Id), layout?.GetPoints(lockers.Id), resourcesFolder, LOCKER_VISUAL, true);
        return gym.id == GymGeneralModel.MAIN_GYM_ID
            ? new LockerRoomController(view, lockers, _services.MessageBus)
            : new SeasonLockerRoomController(view, lockers, _services.MessageBus);
    }

    public IStoreAreaPlace? CreateParking(GymModel gym)
    {
        Remember(gym);
        if (gym.parkingModel is not { } parking) return null;
        var layout = _layouts.GetLayout(gym.id, FolderOf(gym.id));
        var gymId = gym.id;
        var view = new LayoutStoreAreaView(Frame(gym.id, layout, parking.Id), layout?.GetPoints(parking.Id), FolderOf(gym.id), PARKING_VISUAL, false,
            show => _layouts.ShowParkingOfferSign(gymId, show));
        return new ParkingController(view, parking, _services.Bikes, this, _services.MessageBus);
    }

    /// <summary>The elite room belongs to the elite feature, which is not in the game yet.</summary>
    public IGymPlace? CreateEliteRoom(GymModel gym) => null;

    public WaitingZoneController? GetWaitingZoneOfGym(string gymId) => _waitingZones.GetValueOrDefault(gymId);

    public Vector3 GymEntryPosition(string gymId) => Door(gymId, layout => layout.entrance);

    public Vector3 GymExitPosition(string gymId) => Door(gymId, layout => layout.exit);

    private string FolderOf(string gymId) => _seasonSystem?.GetResourcesFolder(gymId) ?? SeasonSystem.MAIN_RESOURCES_FOLDER;

    // A record that replaces the one remembered for its id has no waiting zone until one is made for it.
    private GymModel Remember(GymModel gym)
    {
        if (_gyms.TryGetValue(gym.id, out var known) && ReferenceEquals(known, gym)) return gym;
        _gyms[gym.id] = gym;
        _waitingZones.Remove(gym.id);
        return gym;
    }

    private PlaceFrame Frame(string gymId, GymLayout? layout, string placeId)
    {
        var rect = layout?.GetPlace(placeId);
        if (rect is null) Debug.LogError("#Places# The layout has no place " + placeId + " for gym " + gymId);
        return new PlaceFrame(_layouts.GetGymToWorld(gymId), rect ?? new GymLayout.Rect());
    }

    // The frame of a door is the gym's own (no place rect): one empty rect, read only, for every customer's walk in and out.
    private readonly GymLayout.Rect _gymOrigin = new();

    private Vector3 Door(string gymId, Func<GymLayout, GymLayout.Rect> door)
    {
        var layout = _layouts.GetLayout(gymId, FolderOf(gymId));
        if (layout is null) return Vector3.Zero;
        var rect = door(layout);
        return new PlaceFrame(_layouts.GetGymToWorld(gymId), _gymOrigin).World(rect.x, rect.z);
    }
}

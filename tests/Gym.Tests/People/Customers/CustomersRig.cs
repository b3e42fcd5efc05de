using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.People.Person;
using Tarvolin.People.View;

namespace Gym.Tests.People.Customers;

/// <summary>
/// A person registry over scripted views: one gym ("MAIN") with a real waiting zone, a given count of built
/// areas, no locker room unless one is given, and a street whose exit is one straight path.
/// </summary>
public sealed class CustomersRig : IPeopleViewSource, ICustomerPlaces, IStreetExits, IDisposable
{
    private readonly HeadlessHost? _host;

    public static readonly List<Vector3> EXIT_PATH = new() { new Vector3(0f, 0f, -9.6f), new Vector3(-9.8f, 0f, -12.6f) };

    /// <param name="sceneObjects">Each view gets a scene object of a headless host (the special persons are named by theirs).</param>
    public CustomersRig(int limit = 1500, int areasBuilt = 1, bool sceneObjects = false)
    {
        if (sceneObjects) _host = new HeadlessHost();
        AreasBuilt = areasBuilt;
        People = new PeopleSystem(this, this, this, maxSimultaneousPeople: limit);
        WaitingZone = new WaitingZoneController(new WaitingZoneModel(), People, new RandomSource(5));
        WaitingZone.Init(new[] { new WaitingZoneBox(new Vector3(0f, 0f, -5.3f), new Vector3(1.2f, 0f, 1.5f)) });
    }

    public PeopleSystem People { get; }
    public WaitingZoneController WaitingZone { get; }
    public LockerRoomController? LockerRoom { get; set; }
    public int AreasBuilt { get; set; }
    public bool HasExitPath { get; set; } = true;
    public List<IPeopleView> Returned { get; } = new();

    public EntrySystem? EntrySystem { get; set; }

    public ScriptedPeopleView ViewOf(PeopleController person) => (ScriptedPeopleView)person.View;

    public IPeopleView? Provide(string templateName) => new ScriptedPeopleView { GameObject = _host?.CreateObject(templateName) };
    public void Return(IPeopleView view) => Returned.Add(view);
    public void Destroy(IPeopleView view) => Returned.Add(view);

    public WaitingZoneController? GetWaitingZoneOfGym(string gymId) => gymId == "MAIN" ? WaitingZone : null;
    public LockerRoomController? GetLockerRoomOfGym(string gymId) => gymId == "MAIN" ? LockerRoom : null;
    public int GetAreasBuiltOnGym(string gymId) => AreasBuilt;

    public List<Vector3>? GetWalkPathFromGymToExit(string gymId) => HasExitPath ? new List<Vector3>(EXIT_PATH) : null;
    public List<Vector3>? GetWalkPathFromEntryToExit(string gymId) => HasExitPath ? new List<Vector3>(EXIT_PATH) : null;

    public void Dispose() => _host?.Dispose();
}

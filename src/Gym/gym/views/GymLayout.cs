using System.Numerics;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Where everything of one gym stands on the ground (x to the right, z away from the street), read
/// from content/layouts/&lt;resources folder&gt;.json: the floor, the street in front of it, the
/// entrance, the waiting zones, the VIP point, the vending machines and one rectangle per place
/// (generator, slot area) by its id.
/// </summary>
public sealed class GymLayout
{
    /// <summary>A rectangle on the ground: its centre, its size and a turn about the vertical axis in degrees.</summary>
    public sealed class Rect
    {
        public float x;
        public float z;
        public float width = 1f;
        public float depth = 1f;
        public float rotation;

        public Vector3 Center => new(x, 0f, z);
    }

    /// <summary>A point in the gym's space.</summary>
    public sealed class Point
    {
        public float x;
        public float y;
        public float z;

        public Vector3 Position => new(x, y, z);
    }

    /// <summary>
    /// The world camera's rectangle over this gym: the lower and upper corners of the camera positions a
    /// swipe may reach (only x and z are read) and where the camera starts.
    /// </summary>
    /// <summary>A group of wall posters placed together: the master's position and its posters relative to it.</summary>
    public sealed class PosterMaster
    {
        public float x;
        public float z;
        public List<Rect> posters = new();
    }

    public sealed class CameraBounds
    {
        public Point boundA = new();
        public Point boundB = new();
        public Point initialPosition = new();
    }

    /// <summary>The camera's bounds over this gym; null when the layout names none.</summary>
    public CameraBounds? camera;
    public Rect floor = new() { width = 12f, depth = 18f };
    public float wallHeight = 1.2f;
    public Rect street = new();
    public Rect entrance = new();
    public Rect exit = new();
    public Rect waitingZone = new();
    /// <summary>Where customers wait for a free locker.</summary>
    public Rect lockerWaitZone = new();
    /// <summary>Where a VIP visitor stops.</summary>
    public Rect vipPoint = new();
    /// <summary>Where the manager notification stands (it floats over the point); none in a level without one.</summary>
    public Rect? managerNotification;
    /// <summary>Where the vending machines stand, in machine order.</summary>
    public List<Rect> vendingMachines = new();
    /// <summary>Where the VIP billboard's roll-up banner stands; none without a billboard.</summary>
    public Rect? rollupPoint;
    /// <summary>The VIP billboard's wall posters, as one master with its posters (see <see cref="GymViewData"/>).</summary>
    public PosterMaster? posterMaster;
    /// <summary>The golden statues, shown while the player owns the golden statue, and what stands there otherwise.</summary>
    public List<Rect> goldenStatues = new();
    public List<Rect> statueSpaceFillers = new();
    /// <summary>The hall of the season statues, in the gym's coordinates; its stands are relative to its centre, in the order the statues were gained.</summary>
    public Rect? statueHall;
    public List<Rect> statueHallStands = new();
    /// <summary>The main gym's elite room beside the gym, where hired athletes wander; none in a gym without one.</summary>
    public Rect? eliteRoom;
    /// <summary>The elite room's door: where elites come in from the gym and go out to it.</summary>
    public Rect? eliteRoomEntry;
    /// <summary>The elite room's trophy places, in the order cups fill them (the furnished room's only).</summary>
    public List<Rect> eliteTrophyPlaces = new();
    /// <summary>The arrival cinematic of a hired athlete (the main gym's only).</summary>
    public EliteArrivalLayout? eliteArrival;
    public Dictionary<string, Rect> places = new();
    /// <summary>The authored points of each place, by the place's id.</summary>
    public Dictionary<string, GymPlacePoints> points = new();
    /// <summary>Each gym's street paths, by gym id ("MAIN", "SEASON").</summary>
    public Dictionary<string, GymStreetPaths> streets = new();
    /// <summary>The street's scenery and frontages by template name ("street_common_MAIN", "street_gym_lvl_3", "street_locker_lvl_2", "street_parking_lvl_1").</summary>
    public Dictionary<string, List<GymStreetPart>> streetParts = new();

    /// <summary>The gym's office, built onto its back wall; none in a layout without one.</summary>
    public GymOffice? office;
    /// <summary>Plants, frames, mirrors, benches and the like, each shown from its evolution on.</summary>
    public List<GymDecoration> decorations = new();
    /// <summary>The building's look by evolution (index = the gym's evolution; the last one past the list).</summary>
    public List<GymBuildingLook> evolutions = new();

    /// <summary>The building's look at that evolution: its entry, the last one past the list, the plain look without one.</summary>
    public GymBuildingLook LookFor(int evolution) =>
        evolutions.Count == 0 ? new GymBuildingLook() : evolutions[Math.Clamp(evolution, 0, evolutions.Count - 1)];

    /// <summary>The place's rectangle; null when the layout has none for the id.</summary>
    public Rect? GetPlace(string id) => places.GetValueOrDefault(id);

    /// <summary>The place's authored points; null when the layout has none for the id.</summary>
    public GymPlacePoints? GetPoints(string id) => points.GetValueOrDefault(id);
}

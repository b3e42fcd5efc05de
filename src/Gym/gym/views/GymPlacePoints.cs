namespace Tarvolin.Gym.Views;

/// <summary>A point on the ground, in the frame of its place's rectangle (x to the right, z away from the street), with a facing in degrees.</summary>
public sealed class GymLayoutPoint
{
    public float x;
    public float z;
    public float rotation;
}

/// <summary>One spot of a place: where the customer is placed while served ("in") and where it arrives and leaves ("out").</summary>
public sealed class GymLayoutSpot
{
    public GymLayoutPoint @in = new();
    public GymLayoutPoint @out = new();
}

/// <summary>One lane of a rink: its out point and the path a runner follows.</summary>
public sealed class GymLayoutTrail
{
    public GymLayoutPoint @out = new();
    public List<GymLayoutPoint> path = new();
}

/// <summary>One locker or parking place: the slot itself, where the customer stands, and the path to it from the area's entry.</summary>
public sealed class GymLayoutSlot
{
    public float x;
    public float z;
    public float rotation;
    public GymLayoutPoint customer = new();
    public List<GymLayoutPoint> path = new();
}

/// <summary>
/// The authored points of one place, relative to its rectangle: a desk's counter and queue slots, a
/// zone's or class's machines and calling box, a class's trainer place and resting point, a rink's
/// lanes, a slot area's entry, exit, queue and slots (and how many slots the visual of each level shows).
/// </summary>
public sealed class GymPlacePoints
{
    /// <summary>A desk's counter point; its rotation is the way the checking-in customer faces.</summary>
    public GymLayoutPoint? customer;
    /// <summary>Queue slots, head first (desks, rinks, the locker room).</summary>
    public List<GymLayoutPoint> queue = new();
    /// <summary>The box where called customers wait (zones, classes).</summary>
    public GymLayout.Rect? queueBox;
    public GymLayoutPoint? queueEntry;
    /// <summary>Machines or class places, in spot order.</summary>
    public List<GymLayoutSpot> spots = new();
    public GymLayoutSpot? instructor;
    /// <summary>Where a class's trainer waits between lessons.</summary>
    public GymLayoutPoint? rest;
    public List<GymLayoutTrail> trails = new();
    public GymLayoutPoint? entry;
    public GymLayoutPoint? exit;
    public List<GymLayoutSlot> slots = new();
    /// <summary>The customers' loop clips of the place (a machine uses the first; a class draws among them).</summary>
    public List<string> clips = new();
    /// <summary>A zone's machines at work: their loop and its sounds; none for a place whose machines are silent.</summary>
    public GymMachineLoop? machine;
    /// <summary>Slots the visual of each level shows (index = level, the last entry past the list).</summary>
    public List<int> slotsByLevel = new();

    /// <summary>The slots shown at the level: the list's entry for it, all slots without a list.</summary>
    public int SlotsAtLevel(int level) =>
        Math.Min(slots.Count, slotsByLevel.Count == 0 ? slots.Count : slotsByLevel[Math.Clamp(level, 0, slotsByLevel.Count - 1)]);
}

using System.Numerics;

namespace Tarvolin.People.Person;

/// <summary>The data of one person of the world: who it is, its gym and status, where it walks, what it wears and visited.</summary>
public sealed class PeopleModel
{
    /// <summary>What a person carries as reward (nothing sets it yet).</summary>
    public enum RewardType
    {
        None = 0,
        Money = 1,
        Gems = 2,
        MoneyFromMissingGems = 3,
    }

    /// <summary>The registry's counter for customers and elite athletes; -1 for class trainers, -2 for the VIP visitor.</summary>
    public int id;

    /// <summary>"MAIN" or "SEASON".</summary>
    public string gymId = "";

    public eStatus CurrentStatus { get; set; }

    public double accumulatedCash;

    public float extraTimeForNextWaitInZone;

    /// <summary>The locker the person holds in its gym's locker room; -1 when none.</summary>
    public int lockerIndexInUse = -1;

    public RewardType reward;

    public bool isVIP;

    public int rewardVIPGems;

    public float rewardVIPMoneyMultiplier;

    /// <summary>Bit set of the places visited (each place's zone id is one bit).</summary>
    public int visitedZonesORed;

    public int totalVisitedZonesAreas;

    /// <summary>The point the person walks to (the last point of its current path).</summary>
    public Vector3 targetPosition;

    /// <summary>The person's bike; none for persons on foot.</summary>
    public IPersonBike? bike;

    /// <summary>While true, paths found for the person are dropped.</summary>
    public bool walkingOut;

    public bool hasArrivedToZone;

    /// <summary>True while the person stands at its target.</summary>
    public bool targetReached;

    /// <summary>The clothes worn now: true for street clothes.</summary>
    public bool usesStreetClothes = true;

    /// <summary>True for a person that arrived in street clothes and must use the lockers.</summary>
    public bool hasBeenCreatedWithStreetClothes = true;

    /// <summary>The elite athlete the person is; empty for everybody else.</summary>
    public string eliteId = "";

    public bool IsElite => !string.IsNullOrEmpty(eliteId);

    /// <summary>The bike's parking slot; -2 without a bike.</summary>
    public int parkingSlot => bike?.parkingSlotIndex ?? -2;

    public bool HasCarParkingSlotAssigned => bike?.HasParkingSlot ?? false;

    /// <summary>Every field as a new model has it, with a new id and gym: a customer reused on a new arrival.</summary>
    public void Reset(int newId, string newGymId)
    {
        id = newId;
        gymId = newGymId;
        CurrentStatus = default;
        accumulatedCash = 0d;
        extraTimeForNextWaitInZone = 0f;
        lockerIndexInUse = -1;
        reward = RewardType.None;
        isVIP = false;
        rewardVIPGems = 0;
        rewardVIPMoneyMultiplier = 0f;
        visitedZonesORed = 0;
        totalVisitedZonesAreas = 0;
        targetPosition = default;
        bike = null;
        walkingOut = false;
        hasArrivedToZone = false;
        targetReached = false;
        usesStreetClothes = true;
        hasBeenCreatedWithStreetClothes = true;
        eliteId = "";
    }
}

namespace Tarvolin.Gym.Places.Waiting;

/// <summary>The customers waiting on a gym's floor, in arrival order, with the patience each has left.</summary>
public sealed class WaitingZoneModel
{
    /// <summary>Patience of a customer that is never impatient.</summary>
    public const float NEVER_ANGRY = -1f;

    public readonly List<int> idList = new();
    /// <summary>Customer id to patience left in seconds.</summary>
    public readonly Dictionary<int, float> queue = new();
    public WaitingZoneBox[] waitingZoneBoxes = Array.Empty<WaitingZoneBox>();
    public float timeToMovePeople;
    public readonly float minTimeBetweenMovements = 1f;
    public readonly float maxTimeBetweenMovements = 3f;
}

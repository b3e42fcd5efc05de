namespace Tarvolin.Gym.Queue;

/// <summary>Sentinels of the slot queue.</summary>
public static class QueueConstants
{
    /// <summary>An empty slot.</summary>
    public const IQueueEventsListener? NO_ELEMENT = null;

    /// <summary>The waiting time of an element that is not in line.</summary>
    public const float NO_TIME = -1f;

    /// <summary>The time-out every place gives its queue: long enough that nobody ever times out.</summary>
    public const float PLACE_TIME_OUT = 100_000_000f;
}

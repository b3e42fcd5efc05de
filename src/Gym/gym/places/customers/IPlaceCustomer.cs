using System.Numerics;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>
/// One customer as the waiting zone and the entry system see it: its visited places, where it walks,
/// and the listeners through which each place queues and serves it (one object each, made with the customer).
/// </summary>
public interface IPlaceCustomer
{
    int Id { get; }

    /// <summary>An elite athlete (never called into a class, never sent away by the waiting zone).</summary>
    bool IsElite { get; }

    /// <summary>The place's bit is set in the customer's visited-places mask.</summary>
    bool HasVisited(int placeBit);

    /// <summary>A normal customer toggles the bit; an elite athlete's mask is replaced by the value.</summary>
    void MarkAsVisited(int placeBit);

    /// <summary>Walk to the point (no arrival callback).</summary>
    void GoToPosition(Vector3 position);

    IQueueEventsListener EntryQueueListener { get; }

    IEntryEventsListener EntryListener { get; }

    /// <summary>The listener a zone or a rink queues the customer by.</summary>
    IQueueEventsListener ZoneQueueListener { get; }

    IQueueEventsListener ClassQueueListener { get; }

    IExerciseEventsListener ExerciseListener { get; }

    ITrailEventsListener TrailListener { get; }

    IInstructorEventsListener InstructorListener { get; }
}

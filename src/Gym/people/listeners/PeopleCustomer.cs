using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// A person as the places see it: its visited places, its walk, and one listener of each kind, made with the
/// person, through which every place queues and serves it. The registry reuses a customer that walked out for a
/// later arrival (<see cref="Reset"/>), so that an arrival makes none of these objects.
/// </summary>
public sealed class PeopleCustomer : IPlaceCustomer
{
    public PeopleCustomer(PeopleController controller)
    {
        Controller = controller;
        EntryQueueListener = new EntryQueueEventsListener(controller);
        LockerQueueListener = new LockerQueueEventsListener(controller);
        ZoneQueueListener = new ZoneQueueEventsListener(controller);
        ClassQueueListener = new ClassQueueEventsListener(controller);
        Entry = new PeopleEntryEventsListener(controller);
        LockerRoom = new PeopleLockerRoomEventsListener(controller);
        Exercise = new PeopleExerciseEventsListener(controller);
        Trail = new PeopleTrailEventsListener(controller);
        Instructor = new PeopleInstructorEventsListener(controller);
        Parking = new PeopleParkingEventsListener(controller);
        VendingMachine = new PeopleVendingMachineEventsListener(controller);
        if (controller.Model.IsElite) Elite = new PeopleEliteEventsListener(controller);
    }

    public PeopleController Controller { get; }

    /// <summary>
    /// Back to a new customer's state: every listener forgets what it was doing (the queue and entry listeners hold
    /// nothing but the controller). Not for an elite athlete, whose listener is made for the athlete.
    /// </summary>
    public void Reset()
    {
        LockerRoom.Reset();
        Exercise.Reset();
        Trail.Reset();
        Instructor.Reset();
        Parking.Reset();
        VendingMachine.Reset();
    }

    public int Id => Controller.GetId();

    public bool IsElite => Controller.Model.IsElite;

    public bool HasVisited(int placeBit) => Controller.HasVisited(placeBit);

    public void MarkAsVisited(int placeBit) => Controller.MarkAsVisited(placeBit);

    public void GoToPosition(Vector3 position) => Controller.GoToPosition(position, null);

    public IQueueEventsListener EntryQueueListener { get; }

    public IQueueEventsListener LockerQueueListener { get; }

    public IQueueEventsListener ZoneQueueListener { get; }

    public IQueueEventsListener ClassQueueListener { get; }

    public PeopleEntryEventsListener Entry { get; }

    public PeopleLockerRoomEventsListener LockerRoom { get; }

    public PeopleExerciseEventsListener Exercise { get; }

    public PeopleTrailEventsListener Trail { get; }

    public PeopleInstructorEventsListener Instructor { get; }

    public PeopleParkingEventsListener Parking { get; }

    public PeopleVendingMachineEventsListener VendingMachine { get; }

    /// <summary>An elite athlete's listener; null for everybody else.</summary>
    public PeopleEliteEventsListener? Elite { get; }

    IEntryEventsListener IPlaceCustomer.EntryListener => Entry;

    IExerciseEventsListener IPlaceCustomer.ExerciseListener => Exercise;

    ITrailEventsListener IPlaceCustomer.TrailListener => Trail;

    IInstructorEventsListener IPlaceCustomer.InstructorListener => Instructor;
}

using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Places.Lockers;

/// <summary>
/// The season gym's changing room: no lockers and no levels; every queued customer passes through to
/// change (marked with locker index 1) and changes back on the way out.
/// </summary>
public sealed class SeasonLockerRoomController : LockerRoomController
{
    /// <summary>The mark of a customer that passed the season room.</summary>
    public const int PASSED_ROOM = 1;

    public SeasonLockerRoomController(IStoreAreaView view, StoreAreaModel model, Tarvolin.Core.Messaging.IMessageBus? messageBus = null)
        : base(view, model, messageBus)
    {
    }

    /// <summary>No price and no level: returns the flag it was given.</summary>
    public override bool BuildOrLevelUp(bool changeVisuals) => changeVisuals;

    public override void Tick(float deltaTime)
    {
        if (_queue is { QueueCount: > 0 }) AdmitHead();
    }

    public override void PopulateLockers(ILockerRoomEventsListener customer)
    {
        customer.SetLockerIndex(PASSED_ROOM);
        customer.EnableExtraWalkAnimation(true);
    }

    public override void ExitLockers(ILockerRoomEventsListener customer) => customer.GoToLocker(_view.GetExitPosition(), _exitLockerArrived);

    protected override void OnEntryLockerRoomArrived(ILockerRoomEventsListener customer)
    {
        customer.SetLockerIndex(PASSED_ROOM);
        customer.GoToLocker(_view.GetEntryPosition(), _entryLockerArrived);
    }

    protected override void OnEntryLockerArrived(ILockerRoomEventsListener customer)
    {
        customer.EnableExtraWalkAnimation(true);
        customer.PlayChangeClothes(_changedToWaitingZone);
    }

    protected override void OnExitLockerArrived(ILockerRoomEventsListener customer)
    {
        customer.EnableExtraWalkAnimation(false);
        customer.PlayChangeClothes(_changedToExit);
    }

    protected override void OnFinishedGoToExit(ILockerRoomEventsListener customer)
    {
        customer.SetLockerIndex(NO_LOCKER);
        customer.Exit(false);
    }
}

using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person as an entry desk drives it: to the counter, check in, pay, then lockers or the waiting zone.</summary>
public sealed class PeopleEntryEventsListener : IEntryEventsListener
{
    private readonly PeopleController? _controller;

    public PeopleEntryEventsListener(PeopleController? controller) => _controller = controller;

    public int GetId() => _controller?.GetId() ?? -1;

    public void GoToPosition(Vector3 position, Action onArrived) => _controller?.GoToPosition(position, onArrived);

    public void StartEntry(Quaternion rotation)
    {
        if (_controller is null) return;
        _controller.EnterStatus(eStatus.Entry);
        _controller.Rotate(rotation);
    }

    /// <summary>Shows the ticket paid; a person in street clothes goes to change, any other to the waiting zone.</summary>
    public void FinishEntry(double price)
    {
        if (_controller is null) return;
        _controller.ShowPay(price);
        if (_controller.NeedToUseLockers) _controller.EnterLockers();
        else _controller.SetInWaitingZone();
    }

    public void TeleportToPosition(Vector3 position) => _controller?.TeleportToPosition(position, true);
}

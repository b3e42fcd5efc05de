using System.Numerics;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A customer as the locker room drives it: to a locker, change, and on to the floor or out.</summary>
public interface ILockerRoomEventsListener
{
    /// <summary>Walk to the room, then call back with itself (not called by the rooms).</summary>
    void GoToLockerRoom(Vector3 position, Action<ILockerRoomEventsListener> onArrived);

    /// <summary>Walk to a locker (or a point of the room), then call back with itself.</summary>
    void GoToLocker(Vector3 position, Action<ILockerRoomEventsListener> onArrived);

    /// <summary>Play the changing animation (clothes swap at its peak), then call back with itself.</summary>
    void PlayChangeClothes(Action<ILockerRoomEventsListener> onFinished);

    void EnableExtraWalkAnimation(bool enable);

    /// <summary>Wear gym clothes at once.</summary>
    void ForceGymClothes();

    void SetInWaitingZone();

    void Exit(bool angry);

    /// <summary>Walk to the position, then leave angry.</summary>
    void ExitAngryFromQueue(Vector3 position);

    /// <summary>The locker the customer holds; -1 for none.</summary>
    int GetLockerIndex();

    void SetLockerIndex(int index);

    int GetId();
}

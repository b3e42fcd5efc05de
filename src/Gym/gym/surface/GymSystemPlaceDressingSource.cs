using System.Numerics;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Surface;

/// <summary>The places' dressings as the gym system's places keep them, for both gyms: desks and locker rooms.</summary>
public sealed class GymSystemPlaceDressingSource : IPlaceDressingSource
{
    /// <summary>How high a desk's number stands over the desk (below the dial over its customer), and the counter over the locker room's door.</summary>
    public const float DESK_NUMBER_HEIGHT = 1.35f;
    public const float COUNTER_HEIGHT = 1.6f;

    private static readonly string[] GYMS = { "MAIN", "SEASON" };

    private readonly GymSystem _gymSystem;

    public GymSystemPlaceDressingSource(GymSystem gymSystem) => _gymSystem = gymSystem;

    public void ReadDressings(List<PlaceLabelReading> labels, List<LockerDoorReading> doors, List<PlaceEffectReading> effects)
    {
        foreach (var gymId in GYMS)
        {
            var runtime = _gymSystem.GetRuntimeOfGym(gymId);
            if (runtime is null) continue;
            foreach (var controller in runtime.generatorControllers.Values)
            {
                if (controller is not EntryController { View: LayoutEntryView desk } entry || !entry.EntryModel.IsBuilt) continue;
                labels.Add(new PlaceLabelReading(desk, desk.IndexLabel, desk.NumberPosition + new Vector3(0f, DESK_NUMBER_HEIGHT, 0f)));
                if (desk.Boosted) effects.Add(new PlaceEffectReading(desk, desk.DeskPosition));
            }
            if (runtime.lockerRoomController is not StoreAreaController { View: LayoutStoreAreaView room }) continue;
            if (room.GetSlotsCount() > 0) labels.Add(new PlaceLabelReading(room, room.SlotNumberText, room.GetEntryPosition() + new Vector3(0f, COUNTER_HEIGHT, 0f)));
            for (var i = 0; i < room.Slots.Count; i++) doors.Add(new LockerDoorReading(gymId, i, room.Slots[i].DoorAngle));
        }
    }
}

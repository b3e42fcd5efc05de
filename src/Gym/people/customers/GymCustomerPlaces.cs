using System.Numerics;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// What the people and the streets ask of the gyms, answered from the gym system and the places it made: the
/// entry desks, each gym's waiting zone and locker room, its built areas and levels, where it stands and its folder.
/// The gym system is read when asked (it is built after the people, whom it ticks).
/// </summary>
public sealed class GymCustomerPlaces : ICustomerPlaces, IStreetGymQueries
{
    private readonly Func<GymSystem?> _gymSystem;
    private readonly Func<EntrySystem?> _entrySystem;
    private readonly ISeasonSystem _seasonSystem;

    public GymCustomerPlaces(Func<GymSystem?> gymSystem, Func<EntrySystem?> entrySystem, ISeasonSystem seasonSystem)
    {
        _gymSystem = gymSystem;
        _entrySystem = entrySystem;
        _seasonSystem = seasonSystem;
    }

    public EntrySystem? EntrySystem => _entrySystem();

    public WaitingZoneController? GetWaitingZoneOfGym(string gymId) => _gymSystem()?.GetWaitingZoneOfGym(gymId) as WaitingZoneController;

    public LockerRoomController? GetLockerRoomOfGym(string gymId) => _gymSystem()?.GetLockerRoomOfGym(gymId) as LockerRoomController;

    public int GetAreasBuiltOnGym(string gymId) => _gymSystem()?.GetAreasBuiltOnGym(gymId) ?? 0;

    public int MainLockerRoomLevel => _gymSystem()?.Model.mainGymModel?.lockerRoomModel?.level ?? 0;

    public int MainParkingLevel => _gymSystem()?.Model.mainGymModel?.parkingModel?.level ?? 0;

    public Matrix4x4 GymToWorld(string gymId)
    {
        var gymSystem = _gymSystem();
        var position = gymId == GymGeneralModel.SEASON_GYM_ID ? gymSystem?.SeasonGymPosition : gymSystem?.GymPosition;
        return Matrix4x4.CreateTranslation(position ?? Vector3.Zero);
    }

    public bool CanShowSeasonGym() => _gymSystem()?.CanShowSeasonGym() ?? false;

    public void RefreshParkingOfferSign(bool show) =>
        (_gymSystem()?.GetRuntimeOfGym(GymGeneralModel.MAIN_GYM_ID)?.parkingcontroller as ParkingController)?.RefreshParkingOfferSign(show);

    public string ResourcesFolderOf(string gymId) => _seasonSystem.GetResourcesFolder(gymId);
}

using System.Numerics;
using Platform.Graphics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Simulation;

// What other parts ask about a gym.
public sealed partial class GymSystem
{
    /// <summary>The season view for "SEASON", the main view for "MAIN"; null (logged) otherwise.</summary>
    public GymView? GetViewForGym(string gymId) => GetViewForGym(gymId, logMissing: true);

    public Vector3? GymPosition => _views.Main?.GetGymPosition();

    /// <summary>The season view's root while the season gym can be shown; null otherwise.</summary>
    public Vector3? SeasonGymPosition => CanShowSeasonGym() ? _views.Season?.GetGymPosition() : null;

    public Vector3? GymEntryPosition => _views.Main?.GetGymEntryPosition();

    public Vector3? GymExitPosition => _views.Main?.GetGymExitPosition();

    public Vector3? EliteRoomTutorialPosition => _views.Main?.GetPositionFor(GymGeneralModel.ELITE_ROOM_TUTORIAL_ID);

    public IReadOnlyList<Vector3> VendingMachineTransforms => _views.Main?.GetVendingMachines() ?? Array.Empty<Vector3>();

    /// <summary>The running season's id; empty without season.</summary>
    public string CurrentSeasonID => _seasonSystem.GetSeasonID() ?? "";

    public IStoreAreaPlace? MainGymLockerRoom => GetRuntimeOfGym(GymGeneralModel.MAIN_GYM_ID)?.lockerRoomController;

    public IStoreAreaPlace? MainGymParkingController => GetRuntimeOfGym(GymGeneralModel.MAIN_GYM_ID)?.parkingcontroller;

    public IGymPlace? MainGymEliteRoomcontroller => GetRuntimeOfGym(GymGeneralModel.MAIN_GYM_ID)?.eliteRoomcontroller;

    public IWaitingZonePlace? GetWaitingZoneOfGym(string gymId) => GetRuntimeOfGym(gymId)?.waitingZoneController;

    public IStoreAreaPlace? GetLockerRoomOfGym(string gymId) => GetRuntimeOfGym(gymId)?.lockerRoomController;

    /// <summary>The VIP point of the main view for "MAIN", else of the season view.</summary>
    public Vector3? GetVIPPointOfGym(string gymId) =>
        (gymId == GymGeneralModel.MAIN_GYM_ID ? _views.Main : _views.Season)?.GetVIPPosition();

    /// <summary>The zone label colour of the gym's evolution; white when it does not parse or no static data is held.</summary>
    public Color GetZoneLabelColor(string gymId)
    {
        var gym = _model.GetGymModel(gymId);
        var evolution = gym is null ? null : _staticModel?.GetEvolution(gym.evolution);
        return Color.FromHex(evolution?.zoneLabelColor) ?? Color.White;
    }

    public int GetAreasBuiltOnGym(string gymId) => _model.GetGymModel(gymId)?.areasBuilt ?? 0;

    public int GetZonesBuiltOnGym(string gymId) => _model.GetGymModel(gymId)?.zonesBuilt ?? 0;

    public int GetClassesBuiltOnGym(string gymId) => _model.GetGymModel(gymId)?.classesBuilt ?? 0;

    /// <summary>The generator with that id from the first gym (in map order) that has one; null otherwise.</summary>
    public GeneratorModel? GetGeneratorModel(string id)
    {
        foreach (var gym in _model.gymModels.Values)
        {
            if (gym.generatorModels.TryGetValue(id, out var generator)) return generator;
        }
        return null;
    }

    public AreaModel? GetAreaModel(string id) => GetGeneratorModel(id) as AreaModel;

    public ZoneModel? GetZoneModel(string id) => GetGeneratorModel(id) as ZoneModel;

    public ClassModel? GetClassModel(string id) => GetGeneratorModel(id) as ClassModel;

    public bool IsZone(string id) => GetGeneratorModel(id) is { IsZone: true };

    public bool HasGeneralManager => OwnsResearch(GENERAL_MANAGER_RESEARCH);

    public bool HasGoldenStatue => OwnsResearch(GOLDEN_STATUE_RESEARCH);

    public bool HasLoveStatue => OwnsResearch(LOVE_STATUE_RESEARCH);

    public bool AdsDisabled => OwnsResearch(NO_ADS_RESEARCH);

    public bool PremiumSeasonPassPurchased => (_dynamicModel?.GetPremiumResearch(PREMIUM_SEASON_PASS_RESEARCH)?.level ?? 0) > 0;

    /// <summary>The marketing campaign's end (server time).</summary>
    public int FinishMarketingTimestamp => _side.FinishMarketingTimestamp();

    /// <summary>The offline cap in seconds: 36000 with the general manager, else 7200.</summary>
    public int GeneralManagerTime => HasGeneralManager ? PRO_MANAGER_TIME : FREE_MANAGER_TIME;

    public int MaxTimeNoManager => FREE_MANAGER_TIME;

    public int MaxTimePremiumManager => PRO_MANAGER_TIME;

    // Owned means present in the server data, at any level.
    private bool OwnsResearch(string id) => _dynamicModel?.GetPremiumResearch(id) is not null;

    private GymView? GetViewForGym(string gymId, bool logMissing)
    {
        var view = gymId switch
        {
            GymGeneralModel.SEASON_GYM_ID => _views.Season,
            GymGeneralModel.MAIN_GYM_ID => _views.Main,
            _ => null,
        };
        if (view is null && logMissing) Debug.LogError("No GymView for GymID = " + gymId);
        return view;
    }
}

using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Views;

namespace Tarvolin.People.Street;

/// <summary>
/// Loads each gym's street from the layout of the season's resources folder (the common street with its paths and scenery; for the main gym also
/// the gym frontage by areas built, the locker room frontage by the locker room's level and the parking by its
/// level; what the folder lacks comes from the plain layout, <see cref="StreetLayouts"/>) and hands out the authored
/// paths that people follow. Made anew by every street initialisation.
/// </summary>
public sealed class StreetView
{
    public const int NO_LEVEL = -1;
    public const string COMMON_TEMPLATE = "{0}/Street/street_common_{1}";
    public const string GYM_TEMPLATE = "{0}/Street/street_gym_lvl_";
    public const string LOCKER_TEMPLATE = "{0}/Street/street_locker_lvl_";
    public const string PARKING_TEMPLATE = "{0}/Street/street_parking_lvl_";
    public const string MAIN_GYM_ID = "MAIN";
    public const string SEASON_GYM_ID = "SEASON";

    private readonly StreetLayouts _layouts;
    private readonly IStreetObjects _objects;
    private readonly RandomSource _random;
    private readonly Dictionary<string, StreetViewData> _currentViewDatas = new();
    private readonly Dictionary<string, StreetInstantiatedData> _commonStreetData = new();
    private IStreetGymQueries? _gym;
    private int _lastLevelLoaded = NO_LEVEL;
    private StreetInstantiatedData? _gymStreetData;
    private StreetInstantiatedData? _lockerStreetData;
    private StreetInstantiatedData? _parkingStreetData;

    /// <param name="layouts">The layout of a resources folder ("Gym", "Gym_WINTER"); null when it has none.</param>
    public StreetView(Func<string, GymLayout?> layouts, IStreetObjects objects, RandomSource random)
    {
        _layouts = new StreetLayouts(layouts);
        _objects = objects;
        _random = random;
    }

    public void Init(IStreetGymQueries gym)
    {
        _gym = gym;
        RefreshVisuals();
    }

    /// <summary>Whether the gym's street is loaded with its paths.</summary>
    public bool HasStreet(string gymId) => _currentViewDatas.ContainsKey(gymId);

    /// <summary>The template path of a part now loaded (for the gym frontage, the locker room, the parking and each common street).</summary>
    public string? LoadedPath(string part) => part switch
    {
        "gym" => _gymStreetData?.lastLoadedPath,
        "locker" => _lockerStreetData?.lastLoadedPath,
        "parking" => _parkingStreetData?.lastLoadedPath,
        _ => _commonStreetData.GetValueOrDefault(part)?.lastLoadedPath,
    };

    /// <summary>Reloads what changed; true when anything was reloaded. A new main street reloads the main parts too.</summary>
    public bool RefreshVisuals()
    {
        if (_gym is null) return false;
        // Both gyms' streets take their look from the season's folder while a season exists ("Gym" without one), so a
        // new or ended season reloads every street object.
        var folder = _gym.ResourcesFolderOf(SEASON_GYM_ID);
        var forced = RefreshCommonVisuals(MAIN_GYM_ID, folder);
        var changed = forced;
        if (_gym.CanShowSeasonGym()) changed |= RefreshCommonVisuals(SEASON_GYM_ID, folder);

        var level = Math.Max(1, _gym.GetAreasBuiltOnGym(MAIN_GYM_ID));
        var gymPath = string.Format(GYM_TEMPLATE, folder) + level;
        if (forced || level != _lastLevelLoaded || gymPath != _gymStreetData?.lastLoadedPath)
        {
            _gymStreetData = Reload(_gymStreetData, gymPath, folder);
            _lastLevelLoaded = level;
            changed = true;
        }
        var lockerPath = string.Format(LOCKER_TEMPLATE, folder) + LockerStep(_gym.MainLockerRoomLevel);
        if (forced || lockerPath != _lockerStreetData?.lastLoadedPath)
        {
            _lockerStreetData = Reload(_lockerStreetData, lockerPath, folder);
            changed = true;
        }
        var parkingPath = string.Format(PARKING_TEMPLATE, folder) + _gym.MainParkingLevel;
        if (forced || parkingPath != _parkingStreetData?.lastLoadedPath)
        {
            _parkingStreetData = Reload(_parkingStreetData, parkingPath, folder);
            changed = true;
        }
        return changed;
    }

    /// <summary>The locker room frontage's step: 4 from level 24, 3 from 16, 2 from 8, else 1.</summary>
    public static int LockerStep(int lockerRoomLevel) => lockerRoomLevel >= 24 ? 4 : lockerRoomLevel >= 16 ? 3 : lockerRoomLevel >= 8 ? 2 : 1;

    public void Dispose(string gymId)
    {
        if (gymId == MAIN_GYM_ID)
        {
            DisposeLevel();
            DisposeLocker();
            DisposeParking();
        }
        DisposeCommon(gymId);
    }

    /// <summary>Every gym's common street removed; the main gym's frontages stay.</summary>
    public void DisposeAllCommon()
    {
        foreach (var gymId in _commonStreetData.Keys.ToList()) DisposeCommon(gymId);
    }

    /// <summary>The main gym's frontage removed; the next refresh loads it again.</summary>
    public void DisposeLevel()
    {
        DisposeStreetInstantiatedData(_gymStreetData);
        _gymStreetData = null;
        _lastLevelLoaded = NO_LEVEL;
    }

    public void DisposeLocker()
    {
        DisposeStreetInstantiatedData(_lockerStreetData);
        _lockerStreetData = null;
    }

    public void DisposeParking()
    {
        DisposeStreetInstantiatedData(_parkingStreetData);
        _parkingStreetData = null;
    }

    public void DisposeCommon(string gymId)
    {
        if (_commonStreetData.Remove(gymId, out var data)) DisposeStreetInstantiatedData(data);
        _currentViewDatas.Remove(gymId);
    }

    public void DisposeStreetInstantiatedData(StreetInstantiatedData? data)
    {
        if (data?.instance is null) return;
        _objects.Destroy(data.instance);
        data.instance = null;
    }

    public StreetPath? GetRandomWalkEntryPath(string gymId) => GetRandomPath(Data(gymId)?.WalkEntryPaths);
    public StreetPath? GetRandomMetroEntryPath(string gymId) => GetRandomPath(Data(gymId)?.MetroEntryPaths);
    public StreetPath? GetRandomWalkExitPath(string gymId) => GetRandomPath(Data(gymId)?.WalkExitPaths);
    public StreetPath? GetRandomBusEntryPath(string gymId) => GetRandomPath(Data(gymId)?.BusWalkEntryPaths);
    public StreetPath? GetBusPath(string gymId) => GetRandomPath(Data(gymId)?.BusPaths);
    public StreetPath? GetRandomVIPPath(string gymId) => GetRandomPath(Data(gymId)?.VipPaths);
    public StreetPath? GetRandomEvolutionPath(string gymId) => GetRandomPath(Data(gymId)?.EvolutionPaths);
    public StreetPath? GetRandomBikePath(string gymId) => GetRandomPath(Data(gymId)?.BikePaths);
    public StreetPath? GetTutorialPath(string gymId) => Data(gymId)?.TutorialEntryPath;
    public IReadOnlyList<StreetPath> GetVehiclePaths() => Data(MAIN_GYM_ID)?.VehiclePaths ?? Array.Empty<StreetPath>();

    /// <summary>Where arriving bikes start: the first point of the gym's first bike path (zero without a street).</summary>
    public Vector3 GetEntryBike(string gymId) => Data(gymId)?.BikePaths is { Count: > 0 } bikes ? bikes[0].FirstNode : Vector3.Zero;

    private StreetViewData? Data(string gymId) => _currentViewDatas.GetValueOrDefault(gymId);

    private StreetPath? GetRandomPath(IReadOnlyList<StreetPath>? paths) => paths is null ? null : _random.Pick(paths);

    private bool RefreshCommonVisuals(string gymId, string folder)
    {
        if (!_commonStreetData.TryGetValue(gymId, out var data)) _commonStreetData[gymId] = data = new StreetInstantiatedData();
        var path = string.Format(COMMON_TEMPLATE, folder, gymId);
        if (path == data.lastLoadedPath) return false;
        DisposeStreetInstantiatedData(data);
        _currentViewDatas.Remove(gymId);
        data.lastLoadedPath = path;
        data.instance = _objects.Instantiate(path, _layouts.Parts(folder, path), _gym!.GymToWorld(gymId));
        if (_layouts.Paths(folder, gymId) is { } paths) _currentViewDatas[gymId] = new StreetViewData(paths, _gym.GymToWorld(gymId));
        else Debug.LogError("#Street# The street " + path + " has no paths: gym " + gymId + " gets no customers from it");
        return true;
    }

    private StreetInstantiatedData Reload(StreetInstantiatedData? old, string path, string folder)
    {
        DisposeStreetInstantiatedData(old);
        var data = new StreetInstantiatedData { lastLoadedPath = path };
        data.instance = _objects.Instantiate(path, _layouts.Parts(folder, path), _gym!.GymToWorld(MAIN_GYM_ID));
        return data;
    }
}

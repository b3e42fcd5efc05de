using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Season;

/// <summary>
/// The season of the season gym: the one the player's dynamic data names ("season" with its "staticId" and window),
/// read from the bundle's "seasons" table; no season when the data names none or one the bundle lacks. Each
/// <see cref="Init"/> builds the season pass steps, reports a newly started season once per installation
/// ("SEASON_AVAILABLE") and hands the season's calendar decorations to the cosmetics controller.
/// </summary>
public sealed class SeasonSystem : ISeasonSystem
{
    public const string MAIN_RESOURCES_FOLDER = "Gym";
    public const string MAIN_STREET_ID = "Gym";
    public const string SEASON_STREET_ID = "Gym_{0}";
    public const int MIN_MAIN_EVOLUTION_FOR_SEASON = 2;
    public const string LAST_CHECKED_PREFERENCE = "ANALYTICS/SEASONS/LAST_CHECKED";
    public const string SEASON_AVAILABLE_EVENT = "SEASON_AVAILABLE";

    private readonly GymGameStaticModel _staticModel;
    private readonly GymGameDynamicModel _dynamicModel;
    private readonly Func<int> _serverNow;
    private readonly SeasonCosmeticController? _cosmetics;
    private readonly IAnalyticsProvider? _analytics;
    private readonly PreferencesStore? _preferences;
    private SeasonModel? _season;

    /// <summary>The server time at which the start-up reminder last showed the season's information; saved with the game.</summary>
    public int lastSeasonReminderTimestamp;

    public SeasonSystem(GymGameStaticModel staticModel, GymGameDynamicModel dynamicModel, Func<int>? serverNow = null,
        SeasonCosmeticController? cosmetics = null, IAnalyticsProvider? analytics = null, PreferencesStore? preferences = null)
    {
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
        _serverNow = serverNow ?? (() => 0);
        _cosmetics = cosmetics;
        _analytics = analytics;
        _preferences = preferences;
    }

    public void Init()
    {
        _season = null;
        var dynamic = _dynamicModel.GetSeason();
        if (string.IsNullOrEmpty(dynamic.staticID) || _staticModel.GetSeason(dynamic.staticID) is not { } definition) return;
        var prizes = new List<SeasonPrizeBundleModel>();
        for (var i = 0; i < definition.points.Length; i++)
            prizes.Add(new SeasonPrizeBundleModel(definition.points[i], Prize(definition.free_prizes, i), Prize(definition.premium_prizes, i)));
        _season = new SeasonModel(definition, dynamic, prizes);
        ReportAvailability(dynamic.startTimestamp);
        _cosmetics?.LoadCosmeticModels(definition);
    }

    public SeasonModel? GetCurrentSeason() => _season;

    public bool IsSeasonAvailable() => _season is not null;

    public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) =>
        mainGymEvolution >= MIN_MAIN_EVOLUTION_FOR_SEASON && !mainGymReadyToEvolve && _season is not null;

    /// <summary>The season's end minus the server time now (negative after the end); 0 without season.</summary>
    public int GetSeasonTimeLeft() => _season is null ? 0 : _season.EndTimestamp - _serverNow();

    public string? GetSeasonID() => _season?.Id;

    public float GetPrestigeFactor() => _season?.PrestigeFactor ?? 0f;

    public double GetMinMultiplier() => _season?.MinMultiplier ?? 0d;

    /// <summary>The season pass steps; null without season.</summary>
    public IReadOnlyList<SeasonPrizeBundleModel>? GetSeasonPrizes() => _season?.prizes;

    public SeasonCosmeticController? GetCosmeticController() => _cosmetics;

    public string GetResourcesFolder(string gymId) =>
        gymId == GymGeneralModel.MAIN_GYM_ID || _season is null ? MAIN_RESOURCES_FOLDER : string.Format(SEASON_STREET_ID, _season.Id);

    // A prize id the data lacks is logged by the lookup and gives no prize; a list shorter than the steps too.
    private SeasonPrizeStaticModel? Prize(string[] ids, int index) =>
        index < ids.Length && !string.IsNullOrEmpty(ids[index]) ? _staticModel.GetSeasonPrize(ids[index]) : null;

    // Each season start is reported once per installation, however often the season is loaded.
    private void ReportAvailability(int startTimestamp)
    {
        if (_preferences is null || _preferences.GetInt(LAST_CHECKED_PREFERENCE) >= startTimestamp) return;
        _preferences.SetInt(LAST_CHECKED_PREFERENCE, startTimestamp);
        _analytics?.SendEvent(new DesignEvent(SEASON_AVAILABLE_EVENT));
    }
}

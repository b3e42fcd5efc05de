using Platform.Localization;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Server;

namespace Tarvolin.Progression.Competitions;

/// <summary>
/// The current competition as the menus ask about it: built at each game initialisation from the server's
/// "competition" record, with its timing on the server clock, the athlete the player sent, sending one, the
/// player's result and the claim of its gems. The server grants the prizes; the claim only plays the gems into
/// the counter, once per competition.
/// </summary>
public sealed class CompetitionSystem
{
    public const int TIME_BEFORE_COMPETITION = 86400;
    public const string LAST_CHECKED_KEY = "ANALYTICS/COMPETITIONS/LAST_CHECKED";
    public const string LAST_CHECKED_SAME_DAY_KEY = "ANALYTICS/COMPETITIONS/LAST_CHECKED_SAME_DAY";
    public const string AVAILABLE_EVENT = "COMPETITION_AVAILABLE";
    public const string AVAILABLE_TODAY_EVENT = "COMPETITION_AVAILABLE_TODAY";
    public const string PARTICIPATE_EVENT = "COMPETITION_PARTICIPATE";

    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly GymGameDynamicModel? _gameDynamicModel;
    private readonly UserModel _userModel;
    private readonly ICompetitionElites _elites;
    private readonly ICompetitionServer _server;
    private readonly Func<int> _now;
    private readonly PreferencesStore? _preferences;
    private readonly IAnalyticsProvider? _analytics;
    private readonly LocalizationTable? _localization;
    private readonly Func<ICompetitionClaimEffects?> _effects;
    private CompetitionModel? _competition;

    public CompetitionSystem(GymGameStaticModel? gameStaticModel, GymGameDynamicModel? gameDynamicModel, UserModel userModel,
        ICompetitionElites elites, ICompetitionServer server, Func<int> now, PreferencesStore? preferences = null,
        IAnalyticsProvider? analytics = null, LocalizationTable? localization = null, Func<ICompetitionClaimEffects?>? effects = null)
    {
        _gameStaticModel = gameStaticModel;
        _gameDynamicModel = gameDynamicModel;
        _userModel = userModel;
        _elites = elites;
        _server = server;
        _now = now;
        _preferences = preferences;
        _analytics = analytics;
        _localization = localization;
        _effects = effects ?? (static () => null);
    }

    /// <summary>Builds the competition the server names now (none when it names none or a record is missing).</summary>
    public void Init()
    {
        // An evolution initialises again: the claim of the same competition stays made, so it plays only once.
        bool claimed = _competition?.claimed == true;
        int claimedStart = _competition?.StartTimestamp ?? 0;
        _competition = null;
        var dynamic = _gameDynamicModel?.GetCompetition();
        if (dynamic is null || dynamic.staticID.Length == 0 || _gameStaticModel is null) return;
        if (!_gameStaticModel.CompetitionTable.TryGetValue(dynamic.staticID, out var definition))
        {
            Debug.LogError("Competition static model not found for id " + dynamic.staticID);
            return;
        }
        if (!_gameStaticModel.CompetitionPrizeTable.TryGetValue(dynamic.prizeID, out var prize))
        {
            Debug.LogError("Competition prize static model not found for id " + dynamic.prizeID);
            return;
        }
        _competition = new CompetitionModel(definition, dynamic, prize) { claimed = claimed && claimedStart == dynamic.startTimestamp };
        CheckAvailability(_competition.StartTimestamp);
    }

    public CompetitionModel? GetCurrentCompetition() => _competition;

    public bool IsCompetitionActive() => _competition is { } c && c.StartTimestamp < _now() && _now() < c.EndTimestamp;

    /// <summary>The player takes part in competitions once an athlete is hired.</summary>
    public bool HasHiredAthlete() => _elites.GetEliteHiredCount() > 0;

    /// <summary>A competition runs and an athlete is hired: the menus offer it.</summary>
    public bool IsCompetitionOpen() => HasHiredAthlete() && IsCompetitionActive();

    public bool HasCompetitionEnded() => _competition is { } c && _now() >= c.EndTimestamp;

    public bool IsNextCompetitionNear() =>
        _competition is { } c && c.StartTimestamp - TIME_BEFORE_COMPETITION <= _now() && _now() < c.StartTimestamp;

    public bool HasClaimedRewards() => _competition is { claimed: true };

    public CompetitionModel.ECategory GetCompetitionCategory() => _competition?.category ?? CompetitionModel.ECategory.LOCAL;

    public string? GetCompetitionName() => _competition?.GetName(_localization);

    public int GetCompetitionTimeLeft() => _competition is { } c ? c.EndTimestamp - _now() : -1;

    public int GetNextCompetitionTimeLeft() => _competition is { } c ? c.StartTimestamp - _now() : -1;

    public int GetCompetitionDuration() => _competition is { } c ? c.EndTimestamp - c.StartTimestamp : -1;

    public string? GetEliteCompetingID() =>
        _competition is not null && !string.IsNullOrEmpty(_userModel.eliteIdCompeting) ? _userModel.eliteIdCompeting : null;

    public EliteStaticModel? GetEliteCompeting() =>
        GetEliteCompetingID() is { } id ? _gameStaticModel?.GetEliteStaticModel(id) : null;

    /// <summary>The athlete is the one the player sent to this competition, and the competition has not ended.</summary>
    public bool IsEliteCompeting(string eliteId) =>
        _elites.IsHired(eliteId) && _competition is { } c && eliteId == _userModel.eliteIdCompeting
        && _userModel.competitionTime == c.StartTimestamp && _now() < c.EndTimestamp;

    public bool IsSomeEliteCompeting() => _competition is not null && GetEliteCompeting() is not null && IsEliteCompeting(_userModel.eliteIdCompeting!);

    /// <summary>An athlete that is neither training nor competing.</summary>
    public bool CouldCompete(string eliteId) => _elites.IsHired(eliteId) && !_elites.IsTraining(eliteId) && !IsEliteCompeting(eliteId);

    public void SendElite(string eliteId, Action<string>? onEliteSendSuccess, Action<int, int>? onEliteSendFail)
    {
        _server.SendElite(eliteId, () =>
        {
            onEliteSendSuccess?.Invoke(eliteId);
            _analytics?.SendEvent(new DesignEvent(PARTICIPATE_EVENT));
        }, (result, errorCode) =>
        {
            onEliteSendFail?.Invoke(result, errorCode);
            Debug.LogWarning(string.Format("#COMPETITION# Send elite failed: {0} - {1}", result, errorCode));
        });
    }

    /// <summary>The player's tier in the last competition the server granted, when that is the one the athlete was sent to.</summary>
    public bool TryGetResults(out int tier)
    {
        tier = 0;
        if (string.IsNullOrEmpty(_userModel.eliteIdCompeting) || _userModel.competitionTime <= 0) return false;
        if (_userModel.lastCompetitionClaim <= 0 || _userModel.lastCompetitionClaim > _userModel.competitionTime) return false;
        tier = _userModel.lastTierClaim;
        return true;
    }

    /// <summary>Plays the result gems into the counter once per competition; the server has already put them in the wallet.</summary>
    public void FakeClaimPrizes()
    {
        if (_competition is null || _competition.claimed) return;
        _competition.claimed = true;
        FakeClaimGems(_competition.GetPrize(_userModel.lastTierClaim).gems);
    }

    public void FakeClaimGems(int amount)
    {
        if (amount > 0) _effects()?.AnimateGems(amount);
    }

    // Once per competition start, across restarts: "available" before the end, "available today" while it runs.
    private void CheckAvailability(int start)
    {
        if (!HasHiredAthlete() || HasCompetitionEnded() || _preferences is null) return;
        if (_preferences.GetInt(LAST_CHECKED_KEY) < start)
        {
            _preferences.SetInt(LAST_CHECKED_KEY, start);
            _analytics?.SendEvent(new DesignEvent(AVAILABLE_EVENT));
        }
        if (_preferences.GetInt(LAST_CHECKED_SAME_DAY_KEY) < start && IsCompetitionActive())
        {
            _preferences.SetInt(LAST_CHECKED_SAME_DAY_KEY, start);
            _analytics?.SendEvent(new DesignEvent(AVAILABLE_TODAY_EVENT));
        }
        _preferences.Save();
    }
}

using Newtonsoft.Json;
using Tarvolin.Core.Json;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// The cache of the server's rankings by ranking id. A reply's "rankingData" hands its "rankings" to the setter of
/// <see cref="rankings"/>: every ranking it carries replaces the cached one whole and is stamped fresh; the others
/// keep their rows and their stamps.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class RankingController<T> : IRankingController where T : class, IRankingModel
{
    private readonly Dictionary<string, T> _ranking = new();
    private readonly Dictionary<string, double> _lastRankingRefresh = new();
    private readonly IJsonSystem _jsonSystem;
    private readonly RankingSettings _rankingSettings;
    private readonly CallFactory _callFactory;
    private readonly IRealtimeSinceStartup _clock;

    public RankingController(IJsonSystem jsonSystem, RankingSettings rankingSettings, CallFactory callFactory, IRealtimeSinceStartup clock)
    {
        _jsonSystem = jsonSystem;
        _rankingSettings = rankingSettings;
        _callFactory = callFactory;
        _clock = clock;
    }

    /// <summary>Read: the cache. Written by a reply with the rankings it carries, built anew (never filled in place).</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, T> rankings
    {
        get => _ranking;
        set
        {
            if (value is null) return;
            double now = _clock.Seconds;
            foreach (string id in value.Keys)
            {
                _ranking.Remove(id);
                _lastRankingRefresh[id] = now;
            }
            _jsonSystem.PopulateDictionary(_ranking, value);
        }
    }

    public IRankingModel? GetRanking(string rankingId) => _ranking.GetValueOrDefault(rankingId);

    public bool IsRankingExpired(string rankingId) =>
        !_lastRankingRefresh.TryGetValue(rankingId, out double arrived) || _clock.Seconds - arrived >= _rankingSettings.expirationDuration;

    public void RefreshRanking(string rankingId, Action? successCallback, Action? errorCallback)
    {
        var call = _callFactory.Create<CallRefreshRanking>();
        if (call is null)
        {
            errorCallback?.Invoke();
            return;
        }
        call.Call(_ => successCallback?.Invoke(), _ => errorCallback?.Invoke());
    }
}

/// <summary>The game's rankings, over <see cref="RankingModel"/>.</summary>
public class RankingController : RankingController<RankingModel>
{
    public RankingController(IJsonSystem jsonSystem, RankingSettings rankingSettings, CallFactory callFactory, IRealtimeSinceStartup clock)
        : base(jsonSystem, rankingSettings, callFactory, clock)
    {
    }
}

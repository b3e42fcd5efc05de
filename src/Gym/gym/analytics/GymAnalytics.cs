/*
 * Turns gym events from the message bus into analytics reports. Handlers for saves, builds,
 * product changes and evolutions read the clock and the gym's evolution, then pass progress
 * reports through Gate, which drops those already marked as sent in the preferences. Retention and
 * video milestones go straight to the provider instead. The preferences also hold each shop's
 * build time and the last evolution time, from which the reports' scores are counted in whole
 * hours. Those times must therefore be written before the reports that read them.
 */
using System.Globalization;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Server;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Attribution;

namespace Tarvolin.Gym.Analytics;

/// <summary>
/// The game's own analytics listener: retention milestones at 3, 7 and 14 days since the account was made, video
/// milestones at 50, 100 and 500 watched, and one-time progress reports of the gym's growth (evolutions, shops
/// built, the products a shop reaches, a shop at its maximum level), each sent once per install behind a
/// preference key and carried to the game analytics by a design event. It subscribes when it is made, before the
/// save is loaded, so a new player's first save is reported too; each game start subscribes again (once).
/// </summary>
public sealed class GymAnalytics : IGymSubsystem
{
    public const int RETENTION_MILESTONE_1 = 3, RETENTION_MILESTONE_2 = 7, RETENTION_MILESTONE_3 = 14;
    public const int WATCHED_VIDEOS_MILESTONE_1 = 50, WATCHED_VIDEOS_MILESTONE_2 = 100, WATCHED_VIDEOS_MILESTONE_3 = 500;
    /// <summary>
    /// These strings are prefixes of stored preference keys, so changing one makes existing
    /// installs lose the flags and times saved under it.
    /// </summary>
    public const string IS_BUILT = "ANALYTICS/SHOPS/IS_BUILT/";
    public const string TIME_BUILT = "ANALYTICS/SHOPS/TIME_BUILT/";
    public const string LAST_EVOLUTION_TIME = "LAST_EVOLUTION_TIME";
    public const string ONE_TIME = "ONE_TIME_ANALYTICS";

    private readonly IMessageBus _messageBus;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly IAnalyticsProvider? _appsflyerAnalytics;
    /// <summary>
    /// Read at report time and may give null, as the listener is made before the save is loaded.
    /// </summary>
    private readonly Func<GymGeneralModel?> _general;
    private readonly UserModel _userModel;
    /// <summary>
    /// Current time in seconds, on the same scale as the user's first_session, since the two are
    /// subtracted.
    /// </summary>
    private readonly Func<int> _now;
    private readonly IIntPreferences _preferences;

    public GymAnalytics(IMessageBus messageBus, IAnalyticsProvider analyticsProvider, AppsFlyerAnalyticsProvider? appsflyerAnalytics,
        IGymGeneralModelSource marketSystem, UserModel userModel, ServerTimeController timeController, IIntPreferences preferences)
        : this(messageBus, analyticsProvider, appsflyerAnalytics, () => marketSystem.General, userModel, () => timeController.Time, preferences) { }

    public GymAnalytics(IMessageBus messageBus, IAnalyticsProvider analyticsProvider, IAnalyticsProvider? appsflyerAnalytics,
        Func<GymGeneralModel?> general, UserModel userModel, Func<int> now, IIntPreferences preferences)
    {
        _messageBus = messageBus;
        _analyticsProvider = analyticsProvider;
        _appsflyerAnalytics = appsflyerAnalytics;
        _general = general;
        _userModel = userModel;
        _now = now;
        _preferences = preferences;
        // Comes last because the handlers use the fields assigned above.
        SubscribeToEvents();
    }

    public bool IsSubscribedToEvents { get; private set; }

    /// <summary>
    /// Falls back to 0, the first gym's number, while there is no general model or no main gym in
    /// it.
    /// </summary>
    private int Evolution => _general()?.GetGymModel(GymGeneralModel.MAIN_GYM_ID)?.evolution ?? 0;

    private int LastEvolutionTime
    {
        // HasKey decides, not the stored value; until an evolution time is saved, hours are
        // counted from the user's first session.
        get => _preferences.HasKey(LAST_EVOLUTION_TIME) ? _preferences.GetInt(LAST_EVOLUTION_TIME) : _userModel.first_session;
        set => _preferences.SetInt(LAST_EVOLUTION_TIME, value);
    }

    /// <summary>The gym system's start: subscribes again (once).</summary>
    public void Init() => SubscribeToEvents();

    public void Tick(float deltaTime) { }

    public void SubscribeToEvents()
    {
        // Dropping the earlier subscriptions first keeps one handler per event, so the second
        // call, from Init, does not double the reports.
        if (IsSubscribedToEvents) UnSubscribeToEvents();
        _messageBus.Subscribe<GameStartedEvent>(OnGameStarted);
        _messageBus.Subscribe<SaveModelCreatedEvent>(OnSaveModelCreated);
        _messageBus.Subscribe<ShopBuildEvent>(OnShopBuild);
        _messageBus.Subscribe<ShopProductChangedEvent>(OnShopProductChanged);
        _messageBus.Subscribe<GymEvolvedEvent>(OnGymEvolved);
        _messageBus.Subscribe<VideoPlaybackStartedEvent>(OnVideoPlaybackStarted);
        IsSubscribedToEvents = true;
    }

    /// <summary>
    /// Must mirror the list in SubscribeToEvents: a handler missing here would be registered twice
    /// after the next subscribe.
    /// </summary>
    public void UnSubscribeToEvents()
    {
        if (!IsSubscribedToEvents) return;
        _messageBus.UnSubscribe<GameStartedEvent>(OnGameStarted);
        _messageBus.UnSubscribe<SaveModelCreatedEvent>(OnSaveModelCreated);
        _messageBus.UnSubscribe<ShopBuildEvent>(OnShopBuild);
        _messageBus.UnSubscribe<ShopProductChangedEvent>(OnShopProductChanged);
        _messageBus.UnSubscribe<GymEvolvedEvent>(OnGymEvolved);
        _messageBus.UnSubscribe<VideoPlaybackStartedEvent>(OnVideoPlaybackStarted);
        IsSubscribedToEvents = false;
    }

    private void OnGameStarted(GameStartedEvent _)
    {
        // Dividing by a double keeps the fraction: 216000 seconds give 2.5 days, which is still
        // short of the 3-day milestone.
        double days = (_now() - _userModel.first_session) / 86400d;
        Debug.Log("#Analytic# Days since register: " + days);
        // Sends every milestone already reached, not just the newest: at 8 days, 3 and 7 go out
        // and 14 does not.
        foreach (var milestone in new[] { RETENTION_MILESTONE_1, RETENTION_MILESTONE_2, RETENTION_MILESTONE_3 })
            if (days >= milestone) _analyticsProvider.SendEvent(new MilestoneEvent("DAY", ["Retention"], milestone));
    }

    private void OnVideoPlaybackStarted(VideoPlaybackStartedEvent started)
    {
        int total = started.videoCountTotal;
        Debug.Log("#Analytics# Total videos watched: " + total);
        foreach (var milestone in new[] { WATCHED_VIDEOS_MILESTONE_1, WATCHED_VIDEOS_MILESTONE_2, WATCHED_VIDEOS_MILESTONE_3 })
        {
            // Stopping here relies on the milestones being in ascending order. A total of 120
            // sends 50 and 100, then stops at 500.
            if (total < milestone) break;
            _analyticsProvider.SendEvent(new MilestoneEvent("VIDEO", ["Videos", "Watched", "Milestones"], milestone));
        }
    }

    private void OnSaveModelCreated(SaveModelCreatedEvent created)
    {
        // Set before the shop reports below, whose area scores count hours from this time and so
        // start at 0 for a new save.
        LastEvolutionTime = _now();
        // Takes the evolution from the event's own gym, not from the Evolution property, which
        // gives 0 while the general model is not available.
        ReportEvolution(created.MainGym.evolution);
        foreach (var generator in created.MainGym.generatorModels.Values)
        {
            // Generators at level 0 are not built yet; they are reported later through
            // ShopBuildEvent.
            if (generator.level <= 0) continue;
            BuildReports(generator.templateId, created.MainGym.evolution);
        }
    }

    private void OnShopBuild(ShopBuildEvent built) => BuildReports(built.Generator.Model.templateId, Evolution);

    private void BuildReports(string shop, int evolution)
    {
        // Has to run before MarkBuilt, which sets this very flag; in the other order the first
        // build would never be reported.
        if (_preferences.GetInt(IS_BUILT + shop) != 1) ReportFirstBuild(shop);
        // Has to run before ReportShopBuilt, whose product report reads the build time; otherwise
        // a new shop's hours would count from the user's first session.
        MarkBuilt(shop, evolution);
        ReportShopBuilt(shop, evolution);
    }

    private void OnShopProductChanged(ShopProductChangedEvent changed)
    {
        var generator = changed.generator;
        int evolution = Evolution;
        ReportProductReached(generator.templateId, generator.productIndex, evolution);
        // At the maximum level no later product will close the current one, so its completion is
        // sent here, followed by the completion of the shop's whole area.
        if (generator.level >= generator.StaticModel.max_level)
        {
            ReportProductAbandoned(generator.templateId, generator.productIndex, evolution);
            Gate(new ProgressEvent(ProgressEvent.EStatus.Completed, Gym(evolution), generator.templateId, HoursSince(ShopBuildTime(generator.templateId))));
        }
    }

    private void OnGymEvolved(GymEvolvedEvent evolved)
    {
        LastEvolutionTime = _now();
        ReportEvolution(evolved.evolution);
    }

    private void MarkBuilt(string shop, int evolution)
    {
        int now = _now();
        if (_preferences.GetInt(IS_BUILT + shop) != 1)
        {
            Debug.Log("#Analytic# Shop " + shop + " has not been built before. Saving its first built time (" + now + ") and flaggins as built.");
            _preferences.SetInt(IS_BUILT + shop, 1);
        }
        // Written on every build, unlike the flag above, so a shop's hours count from its latest
        // build.
        _preferences.SetInt(TIME_BUILT + shop, now);
        Debug.Log("#Analytic# Flagging shop " + shop + " as built and saving built time (" + now + ")");
        // The same flag and time are also kept per evolution, for example under
        // ANALYTICS/SHOPS/IS_BUILT/MARKET_2/ followed by the shop.
        _preferences.SetInt(IS_BUILT + Market(evolution) + shop, 1);
        _preferences.SetInt(TIME_BUILT + Market(evolution) + shop, now);
    }

    private void ReportEvolution(int evolution)
    {
        int score = HoursSince(_userModel.first_session);
        // Reaching evolution 2 completes GYM_1 and starts GYM_2 with the same score; evolution 0
        // has no earlier gym to complete.
        if (evolution > 0) Gate(new ProgressEvent(ProgressEvent.EStatus.Completed, Gym(evolution - 1), score));
        Gate(new ProgressEvent(ProgressEvent.EStatus.Start, Gym(evolution), score));
    }

    private void ReportFirstBuild(string shop)
    {
        Gate(new ProgressEvent(ProgressEvent.EStatus.Start, shop, HoursSince(_userModel.first_session)));
        // Sent outside Gate, so the IS_BUILT check in BuildReports is what limits it to the first
        // build. Skipped when there is no attribution provider.
        _appsflyerAnalytics?.SendEvent(new DesignEvent(shop, new Dictionary<string, string>(), null, 0f));
    }

    private void ReportShopBuilt(string shop, int evolution)
    {
        // An area's score counts from the last evolution, while its products' scores count from
        // the shop's build time.
        Gate(new ProgressEvent(ProgressEvent.EStatus.Start, Gym(evolution), shop, HoursSince(LastEvolutionTime)));
        ReportProductReached(shop, 0, evolution);
    }

    private void ReportProductReached(string shop, int product, int evolution)
    {
        // Reaching a product completes the one just before it: product 2 sends Completed for
        // EXERCISE_1, then Start for EXERCISE_2. Repeated calls for the same product are absorbed
        // by Gate.
        if (product > 0) ReportProductAbandoned(shop, product - 1, evolution);
        Gate(new ProgressEvent(ProgressEvent.EStatus.Start, Gym(evolution), shop, Exercise(product), HoursSince(ShopBuildTime(shop))));
    }

    private void ReportProductAbandoned(string shop, int product, int evolution)
    {
        if (product < 0) return;
        // The status sent is Completed, despite the method's name.
        Gate(new ProgressEvent(ProgressEvent.EStatus.Completed, Gym(evolution), shop, Exercise(product), HoursSince(ShopBuildTime(shop))));
    }

    private int ShopBuildTime(string shop) =>
        _preferences.HasKey(TIME_BUILT + shop) ? _preferences.GetInt(TIME_BUILT + shop) : _userModel.first_session;

    /// <summary>Sends a progress report and its design event once per install; a repeat is only logged.</summary>
    private void Gate(ProgressEvent progress)
    {
        // The score is not part of the key, so a repeat with different hours is still dropped. The
        // gym is part of it for areas and products, so the same shop is reported anew after an
        // evolution.
        var key = OneTimeKey(progress);
        if (_preferences.GetInt(key) == 1)
        {
            Debug.LogWarning("#Analytic# Ignoring one time progress event " + key + ". It has already been sent before.");
            return;
        }
        // Marked before sending, so an exception from the provider does not lead to a second send
        // later.
        _preferences.SetInt(key, 1);
        _analyticsProvider.SendEvent(progress);
        _analyticsProvider.SendEvent(DesignOf(progress));
    }

    /// <summary>
    /// Builds keys such as ONE_TIME_ANALYTICS/GYM_1/shop/EXERCISE_2/Start, leaving out a missing
    /// level or phase. Changing the format would make installs send their old reports again.
    /// </summary>
    public static string OneTimeKey(ProgressEvent progress) =>
        ONE_TIME + "/" + progress.world + (progress.HasLevel ? "/" + progress.level : "") + (progress.HasPhase ? "/" + progress.phase : "") + "/" + progress.status;

    /// <summary>The design event that carries a progress report: Progress:&lt;status&gt;:Exercise|Area|Gym:..., the score as value.</summary>
    public static DesignEvent DesignOf(ProgressEvent progress)
    {
        var categories = new List<string> { "Progress", progress.status.ToString() };
        string name;
        // The deepest part present becomes the event's name and the parts above it become
        // categories. A first-build report has just a world, so it lands under Gym with the shop
        // as its name.
        if (progress.HasLevel && progress.HasPhase)
        {
            categories.AddRange(["Exercise", progress.world, progress.level]);
            name = progress.phase;
        }
        else if (progress.HasLevel)
        {
            categories.AddRange(["Area", progress.world]);
            name = progress.level;
        }
        else
        {
            categories.Add("Gym");
            name = progress.world;
        }
        return new DesignEvent(name, new Dictionary<string, string>(), categories, progress.score);
    }

    /// <summary>
    /// Rounds down to whole hours: 5400 seconds give 1. A time ahead of the clock gives a negative
    /// result, so -1800 seconds become -1.
    /// </summary>
    private int HoursSince(int time) => (int)Math.Floor((float)(_now() - time) / 60f / 60f);

    /// <summary>
    /// The invariant culture keeps these names, which end up in stored keys, the same on every
    /// device.
    /// </summary>
    private static string Gym(int evolution) => "GYM_" + evolution.ToString(CultureInfo.InvariantCulture);

    private static string Market(int evolution) => "MARKET_" + evolution.ToString(CultureInfo.InvariantCulture) + "/";

    private static string Exercise(int product) => "EXERCISE_" + product.ToString(CultureInfo.InvariantCulture);
}

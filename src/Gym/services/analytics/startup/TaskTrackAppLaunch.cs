/*
 * Runs once per start of the step: it passes the progress collector and user id on, then compares
 * the local day with the text kept in the preferences. A different day sends two events, one to
 * each provider, and stores the new text. The step completes whether or not anything was sent.
 */
using Platform.Hosting;
using Platform.Injection;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Analytics.Attribution;

namespace Tarvolin.Services.Analytics.Startup;

/// <summary>
/// Start-up step: gives the attribution the progress collector, sets the analytics user id, and on the first
/// launch of each local calendar day reports the process architecture and a "SESSION".
/// </summary>
public sealed class TaskTrackAppLaunch : Task
{
    /// <summary>
    /// Preferences key holding the text of the last reported day; renaming it makes the next launch
    /// report again.
    /// </summary>
    public const string FIRST_SESSION_KEY = "af_first_session_send";
    public const string SESSION_EVENT = "SESSION";

    private IAnalyticsProvider? _analyticsController;
    private IGameStaticModel? _gameStaticModel;
    private AppsFlyerAnalyticsProvider? _appsflyerAnalytics;
    private GameAnalyticsProvider? _gameAnalyticsProvider;
    private IAppsFlyerProgressCollector? _appsflyerProgressCollector;
    private PreferencesStore? _preferences;
    private IDeviceClock? _deviceClock;

    [Inject]
    public void Load(IAnalyticsProvider analyticsController, IGameStaticModel gameStaticModel, AppsFlyerAnalyticsProvider appsflyerAnalytics,
        GameAnalyticsProvider gameAnalyticsProvider, PreferencesStore preferences, IDeviceClock deviceClock,
        IAppsFlyerProgressCollector? appsflyerProgressCollector = null)
    {
        _deviceClock = deviceClock;
        _analyticsController = analyticsController;
        _gameStaticModel = gameStaticModel;
        _appsflyerAnalytics = appsflyerAnalytics;
        _gameAnalyticsProvider = gameAnalyticsProvider;
        _preferences = preferences;
        _appsflyerProgressCollector = appsflyerProgressCollector;
    }

    // The device's local calendar day, so a session is counted once per day where the player lives.
    private DateTime LocalToday => _deviceClock is null ? DateTime.Today : (_deviceClock.UtcNow + _deviceClock.LocalOffset).Date;

    protected override void DoStart()
    {
        // Handed over before the SESSION event below is sent; without a collector the call is
        // skipped.
        if (_appsflyerProgressCollector is not null) _appsflyerAnalytics?.SetProgressCollector(_appsflyerProgressCollector);
        _analyticsController?.SetUserId(_gameStaticModel?.LocalUserId ?? "");
        // With a device clock, 23:30 UTC and an offset of two hours already give the next day.
        var today = LocalToday.ToString(System.Globalization.CultureInfo.CurrentCulture);
        // Compared for inequality only, so a clock set back to an earlier day also counts as a new
        // day. Without preferences nothing is sent.
        if (_preferences is not null && _preferences.GetString(FIRST_SESSION_KEY) != today)
        {
            // Describes the process, not the system: a 32-bit process on 64-bit hardware reports
            // "32Bits".
            _gameAnalyticsProvider?.SendEvent(new DesignEvent(Environment.Is64BitProcess ? "64Bits" : "32Bits", null, ["CPU"]));
            _appsflyerAnalytics?.SendEvent(new DesignEvent(SESSION_EVENT, null, null, 0f));
            // Written only after both sends, so an exception in either leaves the day unmarked.
            _preferences.SetString(FIRST_SESSION_KEY, today);
            _preferences.Save();
        }
        Complete();
    }
}

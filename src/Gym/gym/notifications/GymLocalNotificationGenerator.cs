/*
 * Builds the list of local reminders on request. Load receives the services and registers this
 * object with the notification service, which can then ask GenerateNotifications for the list
 * until OnDestroy takes the object off again. Each entry goes through Make, which joins a key's
 * localised texts to a delay in seconds. End times are compared on the server clock, while
 * delivery is counted from the device's local time.
 */
using Platform.Hosting;
using Platform.Injection;
using Platform.Localization;
using Platform.Scenes;
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Simulation;
using Tarvolin.Server;
using Tarvolin.Services.Notifications;

namespace Tarvolin.Gym.Notifications;

/// <summary>
/// The game's reminders when the player leaves: when offline production stops ("MANAGER"), and, while they run, when
/// the video money multiplier ("VIDEO_MULTIPLIER"), the marketing campaign ("MARKETING") and the wait for the next
/// video bonus ("DAILY_REWARD") end. Texts are the key + "_TITLE" and + "_TICKER" of the "NATIVE" sheet.
/// </summary>
public sealed class GymLocalNotificationGenerator : Component, ILocalPushNotificationGenerator
{
    public const string MANAGER = "MANAGER";
    public const string VIDEO_MULTIPLIER = "VIDEO_MULTIPLIER";
    public const string MARKETING = "MARKETING";
    public const string DAILY_REWARD = "DAILY_REWARD";

    /// <summary>Authored: also log each reminder made.</summary>
    public bool isDebug;

    private LocalPushNotificationApi? _api;
    private GameSettings? _gameSettings;
    private ServerTimeController? _serverTimeController;
    private IDeviceClock? _clock;
    private LocalizationTable? _texts;
    private GymSystem? _gymSystem;
    private GameplaySystem? _gameplaySystem;

    [Inject]
    public void Load(ServerTimeController serverTimeController, IDeviceClock clock, LocalPushNotificationApi? api = null, GameSettings? gameSettings = null,
        LocalizationTable? texts = null, GymSystem? gymSystem = null, GameplaySystem? gameplaySystem = null)
    {
        _serverTimeController = serverTimeController;
        _clock = clock;
        _gameSettings = gameSettings;
        _texts = texts;
        _gymSystem = gymSystem;
        _gameplaySystem = gameplaySystem;
        _api = api;
        // Registered last, so the fields GenerateNotifications reads are filled before the service
        // can first call it.
        _api?.SubscribeNotificationGenerator(this);
    }

    // The service outlives the scene: a restart's new generator takes this one's place.
    protected override void OnDestroy() => _api?.UnsubscribeNotificationGenerator(this);

    public IReadOnlyList<PendingNotification>? GenerateNotifications()
    {
        // Gives null, not an empty list, when one of these three is missing; the gameplay system,
        // the texts and the settings may be absent.
        if (_gymSystem is null || _serverTimeController is null || _clock is null) return null;
        int now = _serverTimeController.GetServerTimestamp();
        // The sum is the device's wall time, so its kind is cleared: still marked as UTC, it could
        // be shifted a second time by a later conversion.
        var localNow = DateTime.SpecifyKind(_clock.UtcNow + _clock.LocalOffset, DateTimeKind.Unspecified);
        // GeneralManagerTime is passed on as a number of seconds, not as an end timestamp, and
        // without a check above zero.
        var notifications = new List<PendingNotification> { Make(MANAGER, _gymSystem.GeneralManagerTime, localNow) };
        // The end is a server timestamp: with now at 1000 and the end at 1600 the delay is 600
        // seconds, and an end already reached adds nothing.
        if (_gymSystem.General is { } general && general.finishVideoPowerUpTimestamp - now > 0)
            notifications.Add(Make(VIDEO_MULTIPLIER, general.finishVideoPowerUpTimestamp - now, localNow));
        if (_gymSystem.FinishMarketingTimestamp - now > 0)
            notifications.Add(Make(MARKETING, _gymSystem.FinishMarketingTimestamp - now, localNow));
        // Without a gameplay system the value is null, which fails the pattern just as 0 does.
        if (_gameplaySystem?.GetVideoBonusTimeLeft() is > 0 and var bonusLeft)
            notifications.Add(Make(DAILY_REWARD, bonusLeft, localNow));
        return notifications;
    }

    private PendingNotification Make(string key, int seconds, DateTime localNow)
    {
        var title = _gameSettings?.APP_NAME ?? new GameSettings().APP_NAME;
        var subTitle = Text(key + "_TITLE");
        if (isDebug)
        {
            var duration = TimeSpan.FromSeconds(seconds);
            // TotalHours goes on past a day where Hours would wrap: 90000 seconds print as 25 : 0
            // : 0.
            Debug.LogError("NOTIFICATION:  TITLE: " + title + " SUBTITLE: " + subTitle + " DURATION: " + (int)duration.TotalHours + " : " + duration.Minutes + " : " + duration.Seconds);
        }
        return PendingNotification.FromSeconds(title, subTitle, Text(key + "_TICKER"), key, localNow, seconds);
    }

    /// <summary>
    /// Falls back to the key itself when there is no table or it gives null.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, LocalPushNotificationApi.TEXT_SHEET) ?? key;
}

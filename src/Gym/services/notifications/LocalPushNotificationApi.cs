using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Localization;
using Platform.Storage;
using Tarvolin.Core.Util;
using Tarvolin.Server;

namespace Tarvolin.Services.Notifications;

/// <summary>
/// Prepares the reminders when the player leaves: the stored one-off reminders, a come-back reminder per
/// configured absence, a wake-up reminder per configured day after registration and every generator's, in date order
/// with badge numbers from 1; the due ones are dropped. Dates are on the device's local clock; the configured
/// reminders' texts come from the "NATIVE" sheet.
/// The stored reminders are kept under "PendingNotifications", written by the JSON writer (so any text survives);
/// a damaged value is dropped with a log line. Nothing in the game initialises it, so there it stays inert.
/// </summary>
public sealed class LocalPushNotificationApi
{
    public const string KEY_PENDING_NOTIFICATIONS = "PendingNotifications";
    public const string KEY_PLAY_NOTIFICATION_IDS = "PlayNotificationIds";

    public const string TEXT_SHEET = "NATIVE";

    /// <summary>A come-back reminder some days after the game was left; its texts are keys of the "NATIVE" sheet.</summary>
    public sealed record PlayNotification(int daysWithoutPlaying, string titleKey, string tickerKey, string trackingType);

    /// <summary>A reminder on a day after registration at a local hour; its texts are keys of the "NATIVE" sheet.</summary>
    public sealed record WakeUpNotification(int daysFromRegister, int hour, string titleKey, string tickerKey, string trackingType);

    private readonly PreferencesStore _preferences;
    private readonly PlayerPrefsX _arrays;
    private readonly INotificationScheduler _scheduler;
    private readonly IDeviceClock _clock;
    private readonly UserModel? _user;
    private readonly LocalizationTable? _texts;
    private readonly List<ILocalPushNotificationGenerator> _generators = new();
    private readonly Dictionary<int, PendingNotification> _pending = new();
    private bool _notificationsSent;

    public LocalPushNotificationApi(PreferencesStore preferences, INotificationScheduler scheduler, string appName, IDeviceClock clock,
        UserModel? user = null, LocalizationTable? texts = null)
    {
        _preferences = preferences;
        _arrays = new PlayerPrefsX(preferences);
        _scheduler = scheduler;
        AppName = appName;
        _clock = clock;
        _user = user;
        _texts = texts;
    }

    public string AppName { get; }

    public List<PlayNotification> playNotifications { get; } = new();

    public List<WakeUpNotification> wakeUpNotifications { get; } = new();

    public List<int> playNotificationIds { get; } = new();

    public IReadOnlyDictionary<int, PendingNotification> PendingNotifications => _pending;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        LoadNotifications();
        CancelNotifications();
    }

    public void SubscribeNotificationGenerator(ILocalPushNotificationGenerator generator)
    {
        Debug.Log("#LocalPush# Registering notifications generator " + generator);
        _generators.Add(generator);
    }

    public void UnsubscribeNotificationGenerator(ILocalPushNotificationGenerator generator)
    {
        Debug.Log("#LocalPush# Unregistering notifications generator " + generator);
        _generators.Remove(generator);
    }

    /// <summary>Stores a reminder due in some seconds under the smallest free id, and gives the id.</summary>
    public int CreateNotification(string title, string subTitle, string tickerText, string trackingType, double seconds)
    {
        int id = 0;
        while (_pending.ContainsKey(id)) id++;
        _pending[id] = PendingNotification.FromSeconds(title, subTitle, tickerText, trackingType, LocalNow(), seconds, id);
        SaveNotifications();
        return id;
    }

    /// <summary>A reminder due <paramref name="seconds"/> from now that is not stored (its id is -1).</summary>
    public PendingNotification CreateFakeNotification(string title, string subTitle, string tickerText, string trackingType, double seconds) =>
        PendingNotification.FromSeconds(title, subTitle, tickerText, trackingType, LocalNow(), seconds);

    /// <summary>A reminder the player opened; only logged.</summary>
    public void OnNotificationReceived(string extraData) => Debug.Log("#LocalPush# OnNotificationReceived: " + extraData);

    public void RemoveNotification(int id)
    {
        _pending.Remove(id);
        SaveNotifications();
    }

    /// <summary>The engine's pause (true) and resume (false); quitting counts as a pause.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!IsInitialized) return;
        if (paused && !_notificationsSent)
        {
            _notificationsSent = true;
            SendNotifications();
        }
        else if (!paused && _notificationsSent)
        {
            _notificationsSent = false;
            CancelNotifications();
        }
    }

    public void CancelNotifications()
    {
        Debug.Log("#LocalPush# Canceling previous scheduled notifications.");
        _scheduler.CancelAll();
        playNotificationIds.Clear();
        var now = LocalNow();
        foreach (var id in _pending.Where(p => p.Value.date <= now).Select(p => p.Key).ToList()) _pending.Remove(id);
        SaveNotifications();
    }

    public void SendNotifications()
    {
        Debug.Log("#LocalPush# SendNotifications");
        var now = LocalNow();
        var list = new List<PendingNotification>(_pending.Values);
        foreach (var play in playNotifications)
        {
            Debug.Log("#LocalPush# Creating pending notification with title " + AppName);
            list.Add(new PendingNotification(AppName, Text(play.titleKey), Text(play.tickerKey), play.trackingType, now.AddDays(play.daysWithoutPlaying)));
        }
        AddWakeUps(list, now);
        foreach (var generator in _generators)
            if (generator.GenerateNotifications() is { } generated) list.AddRange(generated);
        int badge = 1;
        foreach (var notification in list.OrderBy(n => n.date))
        {
            if (notification.date <= now)
            {
                if (!notification.isInDictionary) continue;
                Debug.Log("#LocalPush# Ignoring notification with title " + notification.title + ". Already sent.");
                _pending.Remove(notification.dictionaryId);
                continue;
            }
            int id = _scheduler.Schedule(notification, badge++);
            Debug.Log("#LocalPush# Sending notification with title " + notification.title + ". Assigned ID: " + id);
            playNotificationIds.Add(id);
        }
        SaveNotifications();
    }

    // The fire time is the local calendar day of registration + the days, at the hour; one not ahead adds nothing.
    private void AddWakeUps(List<PendingNotification> list, DateTime now)
    {
        if (_user is not { first_session: > 0 } user) return;
        foreach (var wakeUp in wakeUpNotifications)
        {
            var day = Local(DateTime.UnixEpoch.AddSeconds(user.first_session).AddDays(wakeUp.daysFromRegister)).Date;
            var fires = day.AddHours(wakeUp.hour);
            if (fires <= now) continue;
            list.Add(new PendingNotification(AppName, Text(wakeUp.titleKey), Text(wakeUp.tickerKey), wakeUp.trackingType, fires));
        }
    }

    private string Text(string key) => _texts?.Get(key, TEXT_SHEET) ?? key;

    private DateTime LocalNow() => Local(_clock.UtcNow);

    private DateTime Local(DateTime utc) => DateTime.SpecifyKind(utc + _clock.LocalOffset, DateTimeKind.Unspecified);

    private void SaveNotifications()
    {
        var stored = new JObject();
        foreach (var (id, n) in _pending)
        {
            var entry = new JObject
            {
                ["title"] = n.title,
                ["subTitle"] = n.subTitle,
                ["tickerText"] = n.tickerText,
                ["date"] = n.date.ToString("o", CultureInfo.InvariantCulture),
                ["dictionaryId"] = id.ToString(CultureInfo.InvariantCulture),
            };
            stored[id.ToString(CultureInfo.InvariantCulture)] = entry.ToString(Formatting.None);
        }
        _preferences.SetString(KEY_PENDING_NOTIFICATIONS, stored.ToString(Formatting.None));
        if (playNotificationIds.Count > 0) _arrays.SetIntArray(KEY_PLAY_NOTIFICATION_IDS, playNotificationIds.ToArray());
        else _preferences.DeleteKey(KEY_PLAY_NOTIFICATION_IDS);
        _preferences.Save();
    }

    private void LoadNotifications()
    {
        _pending.Clear();
        if (_preferences.HasKey(KEY_PENDING_NOTIFICATIONS))
        {
            try
            {
                foreach (var member in JObject.Parse(_preferences.GetString(KEY_PENDING_NOTIFICATIONS)).Properties())
                {
                    var entry = JObject.Parse((string?)member.Value ?? "{}");
                    int id = int.Parse((string?)entry["dictionaryId"] ?? "", CultureInfo.InvariantCulture);
                    var date = DateTime.Parse((string?)entry["date"] ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                    _pending[id] = new PendingNotification((string?)entry["title"] ?? "", (string?)entry["subTitle"] ?? "", (string?)entry["tickerText"] ?? "",
                        (string?)entry["trackingType"] ?? "", date, id);
                }
            }
            catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                Debug.LogWarning("#LocalPush# The stored reminders are damaged and were dropped: " + exception.Message);
                _pending.Clear();
                _preferences.DeleteKey(KEY_PENDING_NOTIFICATIONS);
            }
        }
        playNotificationIds.Clear();
        if (_preferences.HasKey(KEY_PLAY_NOTIFICATION_IDS)) playNotificationIds.AddRange(_arrays.GetIntArray(KEY_PLAY_NOTIFICATION_IDS));
    }
}

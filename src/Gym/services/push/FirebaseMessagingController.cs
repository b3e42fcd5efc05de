using Platform.Localization;
using Platform.Storage;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;

namespace Tarvolin.Services.Push;

/// <summary>
/// Registers the push token with the game server ("User/UpdateToken") once per application version: after its
/// start, the first login (or token request) registers with the push service, and a token goes up when none was
/// accepted yet or the last one went up with another version. A failed upload forgets the token so the next one
/// goes up; a registration the service refuses is tried again at the next event. Once the service's dependencies
/// check out, the product analytics start with the device's id. Nothing in the game starts it.
/// </summary>
public sealed class FirebaseMessagingController : IDisposable
{
    public const string LAST_TOKEN_KEY = "last_token";
    public const string LAST_TOKEN_VERSION = "last_token_version";

    private readonly GameSettings _gameSettings;
    private readonly CallFactory _callFactory;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly IPushMessagingService _service;
    private readonly PreferencesStore _preferences;
    private readonly IProductAnalyticsSetup? _analytics;
    private readonly Func<string> _deviceId;
    private readonly Func<string> _systemLanguage;
    private bool _initialized;
    private bool _subscribed;

    public FirebaseMessagingController(GameSettings gameSettings, CallFactory callFactory, IMessageBusGlobalSubscriber messageBus,
        IPushMessagingService service, PreferencesStore preferences, IProductAnalyticsSetup? analytics = null, Func<string>? deviceId = null,
        Func<string>? systemLanguage = null)
    {
        _analytics = analytics;
        _deviceId = deviceId ?? (() => string.Empty);
        _systemLanguage = systemLanguage ?? (() => SystemLocale.SystemLanguageName());
        _gameSettings = gameSettings;
        _callFactory = callFactory;
        _messageBus = messageBus;
        _service = service;
        _preferences = preferences;
    }

    public bool IsInitialized => _initialized;

    public void Initialize(Action? next)
    {
        _service.CheckDependencies(status =>
        {
            if (status != LocalPushMessaging.AVAILABLE) Debug.LogError(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            else _analytics?.SetUp(_deviceId());
            next?.Invoke();
        });
        if (_subscribed) return;
        _subscribed = true;
        _messageBus.Subscribe<LoginOkEvent>(OnLoginOk);
        _messageBus.Subscribe<EventRequestToken>(OnRequestToken);
    }

    private void OnLoginOk(LoginOkEvent _) => InitializePushManager();

    private void OnRequestToken(EventRequestToken _) => InitializePushManager();

    public void InitializePushManager()
    {
        if (_initialized) return;
        try
        {
            _service.Register(OnTokenReceived, OnMessageReceived);
        }
        catch (Exception exception)
        {
            // Left uninitialised: the next login or token request tries again.
            Debug.LogError("#firebase# Error while initializing firebase service: " + exception.Message);
            return;
        }
        _initialized = true;
        Debug.Log("#firebase# Initialization complete");
    }

    public void OnMessageReceived(string sender) => Debug.Log("#firebase# Received a new message from: " + sender);

    public void OnTokenReceived(string token)
    {
        Debug.Log("#firebase# Received Registration Token: ");
        var stored = _preferences.GetString(LAST_TOKEN_KEY);
        var version = _preferences.HasKey(LAST_TOKEN_VERSION) ? _preferences.GetFloat(LAST_TOKEN_VERSION) : -1f;
        if (stored.Length == 0 || version != _gameSettings.APP_VERSION) SendTokenToServer(token);
    }

    public void SendTokenToServer(string token)
    {
        if (_callFactory.Create<CallUserUpdateToken>() is not { } call) return;
        call.language = _systemLanguage();
        call.token = token;
        call.Call(_ =>
        {
            _preferences.SetFloat(LAST_TOKEN_VERSION, _gameSettings.APP_VERSION);
            _preferences.SetString(LAST_TOKEN_KEY, token);
            _preferences.Save();
        }, _ =>
        {
            _preferences.DeleteKey(LAST_TOKEN_KEY);
            _preferences.Save();
        });
    }

    public void Dispose()
    {
        if (_initialized) _service.Unregister();
        if (!_subscribed) return;
        _messageBus.UnSubscribe<LoginOkEvent>(OnLoginOk);
        _messageBus.UnSubscribe<EventRequestToken>(OnRequestToken);
    }
}

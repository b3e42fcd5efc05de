using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>
/// The work of the login start-up step: look up the country, register (no local user id or no install secret yet) or
/// log in, then load the pictures of the image game variables one after another. A failure
/// publishes <see cref="LoginErrorEvent"/> and the step stays incomplete (the splash shows why).
/// <para>Preferences that could not be read stop the flow before anything is sent: registering then would make a
/// new account and orphan the stored one. When the embedded server does not know the stored account (its database
/// was lost or replaced), the flow registers again once; a configured server's refusal is shown as it is.</para>
/// </summary>
public sealed class LoginFlow
{
    public const string IMAGE_SPRITE_MARK = "+ImageSprite";

    /// <summary>What the splash says when the stored preferences could not be read.</summary>
    public const string PREFERENCES_UNREADABLE_TEXT =
        "SAVED DATA UNREADABLE\nThe preferences file could not be read.\nNothing was changed.\n"
        + "Close any program that may hold it\nand start the game again.";

    private readonly ICallGeoIp _callGeoIp;
    private readonly ICallUserController _callUserController;
    private readonly IGameStaticModel _gameData;
    private readonly IGameDynamicModel _dynamicModel;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly GameVariableImageHelper _images;
    private readonly InstallSecretStore _installSecret;
    private readonly ITextPreferences _preferences;
    private readonly CoreServerSettings _settings;
    private readonly IJsonSystem _json;
    private Action? _onCompleted;
    private GeoIpResult? _geoData;
    private bool _registeredAgain;

    public LoginFlow(ICallGeoIp callGeoIp, ICallUserController callUserController, IGameStaticModel gameData, IGameDynamicModel dynamicModel,
        IMessageBusGlobalSubscriber messageBus, GameVariableImageHelper images, InstallSecretStore installSecret,
        ITextPreferences preferences, CoreServerSettings settings, IJsonSystem json)
    {
        _json = json;
        _installSecret = installSecret;
        _preferences = preferences;
        _settings = settings;
        _callGeoIp = callGeoIp;
        _callUserController = callUserController;
        _gameData = gameData;
        _dynamicModel = dynamicModel;
        _messageBus = messageBus;
        _images = images;
    }

    /// <summary>Starts the flow; <paramref name="onCompleted"/> runs once the user is in and the pictures are loaded.</summary>
    public void Start(Action onCompleted)
    {
        _onCompleted = onCompleted;
        if (_preferences.ReadError is { } readError)
        {
            Debug.LogError("#Server# No login: " + readError);
            _messageBus.Notify(new LoginErrorEvent((int)CallBase.eResult.RESULT_FATAL_ERROR, ErrorCodes.ResultFatalError, PREFERENCES_UNREADABLE_TEXT));
            return;
        }
        _callGeoIp.Localize(AfterGeoIp, () => AfterGeoIp(_callGeoIp.geoData));
        // The reply fills these models (the game data through the bundle): their first read is made ready meanwhile.
        _json.PrepareTypes(new[] { typeof(CallUserLogin), typeof(CallUserRegister), _gameData.GetType(), _dynamicModel.GetType() });
    }

    public void AfterGeoIp(GeoIpResult result)
    {
        _geoData = result;
        // A user id without its secret can never log in again, so such an install registers anew.
        if (string.IsNullOrEmpty(_gameData.LocalUserId) || string.IsNullOrEmpty(_installSecret.Secret))
            _callUserController.Register(OnLoggedIn, OnFailed, result);
        else
            _callUserController.Login(OnLoggedIn, OnLoginFailed, result);
    }

    private void OnLoginFailed(int result, int errorCode)
    {
        if (errorCode == ErrorCodes.UnableToLoadUser && _settings.IsEmbeddedServer && !_registeredAgain && _geoData is { } geoData)
        {
            // The embedded server's database is this machine's own: once it was lost or replaced, no server
            // anywhere knows the account, and a new one is the only way on. The local data stays as it is.
            Debug.LogWarning("#Server# The embedded server does not know the stored account; registering again.");
            _registeredAgain = true;
            _callUserController.Register(OnLoggedIn, OnFailed, geoData);
            return;
        }
        OnFailed(result, errorCode);
    }

    private void OnLoggedIn()
    {
        _messageBus.Notify(new LoginOkEvent());
        var images = new Queue<GameVariableModel>();
        foreach (var (key, variable) in _dynamicModel.GetGameVariables())
        {
            if (key.Contains(IMAGE_SPRITE_MARK, StringComparison.Ordinal))
                variable.Type = GameVariableType.TYPE_IMAGE;
            if (variable.Type == GameVariableType.TYPE_IMAGE)
                images.Enqueue(variable);
        }
        LoadNext(images);
    }

    private void LoadNext(Queue<GameVariableModel> images)
    {
        if (images.Count == 0)
        {
            _onCompleted?.Invoke();
            return;
        }
        _images.Download(images.Dequeue(), () => LoadNext(images));
    }

    private void OnFailed(int result, int errorCode) => _messageBus.Notify(new LoginErrorEvent(result, errorCode));
}

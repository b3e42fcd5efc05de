using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>
/// The work of the login start-up step: look up the country, register (no local user id or no install secret yet) or
/// log in, then load the pictures of the image game variables one after another. A failure
/// publishes <see cref="LoginErrorEvent"/> and the step stays incomplete (the splash shows why).
/// </summary>
public sealed class LoginFlow
{
    public const string IMAGE_SPRITE_MARK = "+ImageSprite";

    private readonly ICallGeoIp _callGeoIp;
    private readonly ICallUserController _callUserController;
    private readonly IGameStaticModel _gameData;
    private readonly IGameDynamicModel _dynamicModel;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly GameVariableImageHelper _images;
    private readonly InstallSecretStore _installSecret;
    private Action? _onCompleted;

    public LoginFlow(ICallGeoIp callGeoIp, ICallUserController callUserController, IGameStaticModel gameData, IGameDynamicModel dynamicModel,
        IMessageBusGlobalSubscriber messageBus, GameVariableImageHelper images, InstallSecretStore installSecret)
    {
        _installSecret = installSecret;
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
        _callGeoIp.Localize(AfterGeoIp, () => AfterGeoIp(_callGeoIp.geoData));
    }

    public void AfterGeoIp(GeoIpResult result)
    {
        // A user id without its secret can never log in again, so such an install registers anew.
        if (string.IsNullOrEmpty(_gameData.LocalUserId) || string.IsNullOrEmpty(_installSecret.Secret))
            _callUserController.Register(OnLoggedIn, OnFailed, result);
        else
            _callUserController.Login(OnLoggedIn, OnFailed, result);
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

using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Engines.Gacha;

/// <summary>
/// Launches a gacha spin that the server runs: the spin's definition must exist, be active and be
/// inside its dates on the server clock, and the user must hold its price; then the server is
/// asked to spin and the prizes of its reply go to the caller. Nothing is drawn or charged here.
/// Every refusal goes to the error callback only, with the server's error code.
/// </summary>
public class GachaSpinSystem
{
    public delegate void OnSpinSuccess(GachaPrizesModel[] prizes);

    public delegate void OnSpinError(int errorCode);

    private readonly ITemplateStaticModel _gameStaticModel;
    private readonly ServerTimeController _serverTime;
    private readonly UserController _userController;
    private readonly CallFactory _callFactory;

    public GachaSpinSystem(ITemplateStaticModel gameStaticModel, ServerTimeController serverTime, UserController userController, CallFactory callFactory)
    {
        _gameStaticModel = gameStaticModel;
        _serverTime = serverTime;
        _userController = userController;
        _callFactory = callFactory;
    }

    public void LaunchSpin(string spinId, OnSpinSuccess? spinSuccessCallback, OnSpinError? spinErrorCallback)
    {
        if (_gameStaticModel.GetGachaSpin(spinId) is not { } spin)
        {
            CallSpinErrorCallback(ErrorCodes.SpinNotFound, spinErrorCallback);
            return;
        }
        if (!spin.active)
        {
            CallSpinErrorCallback(ErrorCodes.SpinNotActive, spinErrorCallback);
            return;
        }
        var now = _serverTime.GetServerTime();
        if (now < spin.StartUtc || now >= spin.EndUtc)
        {
            CallSpinErrorCallback(ErrorCodes.SpinInvalidDate, spinErrorCallback);
            return;
        }
        if (_userController.GetResourceAmount(spin.resource) < spin.amount)
        {
            CallSpinErrorCallback(ErrorCodes.SpinNotEnoughResources, spinErrorCallback);
            return;
        }
        if (_callFactory.Create<CallSpinLaunch>() is not { } call)
        {
            CallSpinErrorCallback(ErrorCodes.ResultCallError, spinErrorCallback);
            return;
        }
        call.spin = spinId;
        call.Call(done => spinSuccessCallback?.Invoke(((CallSpinLaunch)done).prizes.ToArray()),
            _ => CallSpinErrorCallback(ErrorCodes.ResultCallError, spinErrorCallback));
    }

    public void CallSpinErrorCallback(int errorCode, OnSpinError? spinErrorCallback) => spinErrorCallback?.Invoke(errorCode);
}

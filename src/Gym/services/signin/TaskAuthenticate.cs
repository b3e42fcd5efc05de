using Platform.Injection;
using Platform.Storage;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services.SignIn;

/// <summary>
/// Start-up step: signs the player in to the platform (a player who signed in before at every start, anyone else
/// once per device) and completes at the answer or after 5 s, whichever is first. After a sign-in within the
/// time, the first login links the platform account when the server profile has no link yet.
/// </summary>
public sealed class TaskAuthenticate : Task
{
    public const float TIME_OUT = 5f;

    private IAuthenticationSystem? _authenticateSystem;
    private UserModel? _userModel;
    private IMessageBusGlobalSubscriber? _messageBus;
    private CoreServerSettings? _serverSettings;
    private IDelayedCalls? _delayedCalls;
    private AccountLinker? _linker;
    private PlayerPrefsX? _flags;
    private PreferencesStore? _preferences;
    private IDisposable? _timeOut;

    [Inject]
    public void Load(IAuthenticationSystem authenticateSystem, UserModel userModel, IMessageBusGlobalSubscriber messageBus, CoreServerSettings serverSettings,
        IDelayedCalls delayedCalls, AccountLinker linker, PreferencesStore preferences)
    {
        _authenticateSystem = authenticateSystem;
        _userModel = userModel;
        _messageBus = messageBus;
        _serverSettings = serverSettings;
        _delayedCalls = delayedCalls;
        _linker = linker;
        _preferences = preferences;
        _flags = new PlayerPrefsX(preferences);
    }

    protected override void DoStart()
    {
        if (_authenticateSystem is null || _flags is null || _serverSettings?.AvoidSocialLinking == true)
        {
            Complete();
            return;
        }
        _timeOut = _delayedCalls?.After(TIME_OUT, Finish);
        bool signedInBefore = _flags.GetBool(SignInPreferences.HAS_BEEN_AUTHENTICATED) && !_authenticateSystem.IsAuthenticated();
        if (!signedInBefore)
        {
            if (_flags.GetBool(SignInPreferences.HAS_TRIED_AUTHENTICATION))
            {
                Finish();
                return;
            }
            _flags.SetBool(SignInPreferences.HAS_TRIED_AUTHENTICATION, true);
            _preferences?.Save();
        }
        _authenticateSystem.Authenticate(OnSucceed, _ => Finish());
    }

    // An answer after the step completed (the time-out) is ignored: no link in that run.
    private void OnSucceed(string userId)
    {
        if (IsCompleted) return;
        _messageBus?.Subscribe<LoginOkEvent>(OnLoginOk);
        Finish();
    }

    private void Finish()
    {
        _timeOut?.Dispose();
        _timeOut = null;
        if (!IsCompleted) Complete();
    }

    private void OnLoginOk(LoginOkEvent _)
    {
        _messageBus?.UnSubscribe<LoginOkEvent>(OnLoginOk);
        if (_userModel is null || _userModel.social_network_data.Count > 0) return;
        if (_authenticateSystem?.IsAuthenticated() != true) return;
        _linker?.CheckLink(null);
    }
}

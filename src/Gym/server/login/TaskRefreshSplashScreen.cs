using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Kernel;

namespace Tarvolin.Server;

/// <summary>
/// Shows the splash at once, starts the change into scene id 1 behind it and completes; a later
/// <see cref="LoginErrorEvent"/> (heard on the container bus) shows the error or the forced-update popup.
/// </summary>
public class TaskRefreshSplashScreen : Task
{
    /// <summary>The splash (authored reference).</summary>
    public SplashScreen? splashScreen;

    private IMessageBusGlobalSubscriber? _messageBus;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(IMessageBusGlobalSubscriber messageBus)
    {
        _messageBus = messageBus;
        _messageBus.Subscribe<LoginErrorEvent>(OnLoginError);
    }

    public void OnLoginError(LoginErrorEvent error)
    {
        if (splashScreen != null) LoginErrorSplash.Show(splashScreen, error);
    }

    protected override void DoStart()
    {
        if (splashScreen != null)
        {
            splashScreen.ShowInstantly();
            splashScreen.GainFocus();
            splashScreen.OnEnterButtonClick();
        }
        Complete();
    }

    protected override void OnDestroy() => _messageBus?.UnSubscribe<LoginErrorEvent>(OnLoginError);
}

using Platform.Injection;
using Platform.Tweens;
using Tarvolin.Server;

namespace Tarvolin.DevTools.Samples;

/// <summary>
/// Starts a state machine a second after the container initialises it ("START"), and switches it off when
/// disposed. Nothing binds it; the state machine is whatever the binder hands it (none by default).
/// </summary>
public sealed class ExampleScript : IInitializable, IDisposable
{
    public const string START_EVENT = "START";
    public const float START_DELAY = 1.0f;

    private readonly TweenEngine _tweens;
    private readonly UserModel? _userModel;

    public ExampleScript(TweenEngine tweens, UserModel? userModel = null, IExampleStateMachine? stateMachine = null)
    {
        _tweens = tweens;
        _userModel = userModel;
        this.stateMachine = stateMachine;
    }

    public IExampleStateMachine? stateMachine { get; set; }

    public void Initialize()
    {
        if (stateMachine is not null) stateMachine.Enabled = true;
        _tweens.Sequence().AppendInterval(START_DELAY).AppendCallback(() => stateMachine?.SendEvent(START_EVENT));
    }

    public void Dispose()
    {
        if (stateMachine is not null) stateMachine.Enabled = false;
    }
}

using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Start-up step: fetches the server copy of the save when it is newer (<see cref="StartupSaveFetch"/>).
/// A failure that leaves nothing to play from publishes <see cref="LoginErrorEvent"/> and the step stays incomplete.
/// </summary>
public class TaskLoadSave : Task
{
    private StartupSaveFetch? _fetch;
    private IMessageBusGlobalSubscriber? _globalBus;

    [Inject]
    public void Load(StartupSaveFetch fetch, IMessageBusGlobalSubscriber globalBus)
    {
        _fetch = fetch;
        _globalBus = globalBus;
    }

    protected override void DoStart()
    {
        if (_fetch is null)
        {
            Complete();
            return;
        }
        _fetch.Run(Complete, code => _globalBus?.Notify(new LoginErrorEvent((int)CallBase.eResult.RESULT_CALL_ERROR, code)));
    }
}

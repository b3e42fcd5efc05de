using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;

namespace Tarvolin.Server;

/// <summary>
/// Asks push messaging for a token (<see cref="EventRequestToken"/> through the bus front). It never
/// completes by itself, so a graph must not make other steps wait for it or count it as a boot step.
/// </summary>
public class TaskDemandToken : Task
{
    private IMessageBusGlobalSubscriber? _bus;

    /// <summary>Takes the bus front from the scene, before Awake.</summary>
    [Inject]
    public void Load(IMessageBusGlobalSubscriber bus) => _bus = bus;

    protected override void DoStart() => _bus?.Notify(new EventRequestToken());
}

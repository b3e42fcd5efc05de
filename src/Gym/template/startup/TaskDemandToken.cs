using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;

namespace Tarvolin.Template.Startup;

/// <summary>
/// Asks push messaging for a token (<see cref="EventRequestToken"/> through the bus front). It never
/// completes by itself, so a graph must not make other steps wait for it or count it as a boot step.
/// </summary>
public class TaskDemandToken : Task
{
    private readonly IMessageBusGlobalSubscriber? _bus;

    public TaskDemandToken()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskDemandToken(IMessageBusGlobalSubscriber bus) => _bus = bus;

    protected override void DoStart() => _bus?.Notify(new EventRequestToken());
}

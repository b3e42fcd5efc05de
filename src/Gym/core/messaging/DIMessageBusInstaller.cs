using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Core.Messaging;

/// <summary>
/// Binds the container's one <see cref="MessageBus"/> (under its interfaces and its own type) and
/// the bus front <see cref="IMessageBusGlobalSubscriber"/> over that same bus, both made at install.
/// </summary>
public sealed class DIMessageBusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        var bus = new MessageBus();
        services.BindInterfacesAndSelf(bus);
        services.AddSingleton<IMessageBusGlobalSubscriber>(new MessageBusController(bus));
    }
}

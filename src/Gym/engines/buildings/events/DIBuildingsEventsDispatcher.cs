using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Engines.Buildings;

/// <summary>Binds the buildings' events dispatcher: one instance, initialised and ticked by the container.</summary>
public sealed class DIBuildingsEventsDispatcher : Installer
{
    public const string NAME = nameof(DIBuildingsEventsDispatcher);

    public override void InstallBindings(IServiceCollection services) => services.BindInterfacesAndSelf<BuildingsEventsDispatcher>();
}

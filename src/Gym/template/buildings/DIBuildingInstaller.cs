using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>Binds the factory of the live building models.</summary>
public sealed class DIBuildingInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) => services.BindSingle<Building.Factory>();
}

using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>Binds the factories of items and of the inventories that hold them.</summary>
public sealed class DIItemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<Item.Factory>();
        services.BindSingle<Inventory.Factory>();
    }
}

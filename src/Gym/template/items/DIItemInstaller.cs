using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>
/// Binds the factories of items and of the inventories that hold them, and the item operations
/// service as a single instance; its requests and the user's amounts come from the server connection.
/// </summary>
public sealed class DIItemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<Item.Factory>();
        services.BindSingle<Inventory.Factory>();
        services.BindSingle<ItemSystem>();
    }
}

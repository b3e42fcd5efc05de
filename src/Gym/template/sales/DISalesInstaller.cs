using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template.Warehouses;

namespace Tarvolin.Template;

/// <summary>
/// Binds the two sales warehouses and the factories of sales and incremental sales; the sales
/// service itself is the purchases' (<see cref="Services.Purchases.DIInAppInstaller"/>).
/// </summary>
public sealed class DISalesInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<SalesWarehouse>();
        services.AddSingleton<IWarehouse<ISale>>(sp => sp.GetRequiredService<SalesWarehouse>());
        services.BindSingle<IncrementalSalesWarehouse>();
        services.AddSingleton<IWarehouse<IIncrementalSale>>(sp => sp.GetRequiredService<IncrementalSalesWarehouse>());
        services.BindSingle<SaleFactory>();
        services.BindSingle<IncrementalSaleFactory>();
    }
}

using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template;

/// <summary>Binds the sales service, the two sales warehouses and the factories of sales and incremental sales.</summary>
public sealed class DISalesInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindInterfacesAndSelf<SalesSystem>();
        services.BindSingle<SalesWarehouse>();
        services.AddSingleton<IWarehouse<ISale>>(sp => sp.GetRequiredService<SalesWarehouse>());
        services.BindSingle<IncrementalSalesWarehouse>();
        services.AddSingleton<IWarehouse<IIncrementalSale>>(sp => sp.GetRequiredService<IncrementalSalesWarehouse>());
        services.BindSingle<SaleFactory>();
        services.BindSingle<IncrementalSaleFactory>();
    }
}

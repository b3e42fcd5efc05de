using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Screen;
using Tarvolin.Core.Data;
using Tarvolin.Template;
using Tarvolin.Services.Purchases.Store;

namespace Tarvolin.Services.Purchases;

/// <summary>
/// Binds the local store (catalogue from content/, orders kept in the data folder, signed with the
/// install's store key) and the pack purchases. The window's cashier is the Buy/Cancel dialog; a
/// headless host gets the queued cashier, bound too so that tools can queue outcomes.
/// </summary>
public sealed class DIInAppInstaller : Installer
{
    public const string NAME = "DIInAppInstaller";

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<QueuedStoreCashier>();
        services.AddSingleton<IStoreCashier>(sp => sp.GetRequiredService<Host>().Backend is NullBackend
            ? sp.GetRequiredService<QueuedStoreCashier>()
            : new DialogStoreCashier(sp.GetRequiredService<Host>().Ui, sp.GetRequiredService<IScreenLayers>()));
        services.AddSingleton<INativeInAppSystem>(sp =>
        {
            var host = sp.GetRequiredService<Host>();
            return new LocalStore(() => host.Resources.LoadText(StoreCatalogue.FILE), sp.GetRequiredService<IStoreCashier>(),
                new StoreReceiptSigner(StoreReceiptKey.LoadOrCreate(host.DataDirectory)), new StoreOrderBook(host.DataDirectory),
                new StorePurchaseLedger(host.DataDirectory));
        });
        services.AddSingleton<IStorePurchaseHistory>(sp => sp.GetRequiredService<INativeInAppSystem>() as IStorePurchaseHistory ?? new NoPurchaseHistory());
        services.AddSingleton<IInAppCatalog>(sp => new StaticInAppCatalog(sp.GetRequiredService<ICoreStaticRecords>()));
        services.AddSingleton<PurchaseReports>();
        services.AddSingleton<InAppSystem>();
        services.AddSingleton<IInAppSystem>(sp => sp.GetRequiredService<InAppSystem>());
        services.AddSingleton<InGameSystem>();
        services.AddSingleton<IInGameSystem>(sp => sp.GetRequiredService<InGameSystem>());
        services.AddSingleton<SalesSystem>();
        services.AddSingleton<ISalesSystem>(sp => sp.GetRequiredService<SalesSystem>());
        services.AddSingleton<ISalesWarehouseRefresh>(sp => sp.GetRequiredService<SalesSystem>());
    }
}

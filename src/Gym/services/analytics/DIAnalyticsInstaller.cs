using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Data;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// Binds the analytics facade over the JSON-lines stand-ins of the services, which write into
/// "analytics/" of the application data folder.
/// </summary>
public sealed class DIAnalyticsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<AnalyticsSettings>();
        services.AddSingleton(sp => AnalyticsServices.JsonLines(sp.GetRequiredService<Host>().DataDirectory));
        // The static model comes later in the kernel's installers; it is read lazily for the local user id.
        services.AddSingleton(sp => new AnalyticsController(sp.GetRequiredService<AnalyticsServices>(), sp.GetRequiredService<AnalyticsSettings>(),
            () => sp.GetService<IGameStaticModel>()?.LocalUserId));
        services.AddSingleton<IAnalyticsProvider>(sp => sp.GetRequiredService<AnalyticsController>());
        services.AddSingleton<IAnalyticsAppsFlyerInfo>(sp => sp.GetRequiredService<AnalyticsController>());
    }
}

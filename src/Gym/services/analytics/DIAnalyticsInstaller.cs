using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;

namespace Tarvolin.Services.Analytics;

/// <summary>Binds the analytics stand-in, which writes JSON lines into the application data folder.</summary>
public sealed class DIAnalyticsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton<IAnalyticsProvider>(sp => new JsonLinesAnalyticsProvider(sp.GetRequiredService<Host>().DataDirectory));
}

using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>Binds <see cref="StatisticsSystem"/> (also as <see cref="IStatisticsProvider"/>) and the factory of statistics.</summary>
public sealed class DIStatisticsSystemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<Statistic.Factory>();
        services.BindSingle<StatisticsSystem>();
        services.AddSingleton<IStatisticsProvider>(sp => sp.GetRequiredService<StatisticsSystem>());
    }
}

using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// Binds the game's ranking cache, made when the bindings are installed, also as <see cref="IRankingController"/>,
/// with its settings (1800 s unless a caller binds its own) and the real-time clock of the frames.
/// </summary>
public sealed class DIRankingInstaller : Installer
{
    private readonly RankingSettings? _settings;

    public DIRankingInstaller(RankingSettings? settings = null) => _settings = settings;

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(_settings ?? new RankingSettings());
        services.TryAddSingleton<IRealtimeSinceStartup, FrameRealtimeSinceStartup>();
        services.BindSingle<RankingController>();
        services.AddSingleton<IRankingController>(sp => sp.GetRequiredService<RankingController>());
        services.NonLazy<RankingController>();
    }
}

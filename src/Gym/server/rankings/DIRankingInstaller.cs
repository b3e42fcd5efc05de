using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>Binds the game's ranking cache, made when the bindings are installed, also as <see cref="IRankingController"/>.</summary>
public sealed class DIRankingInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<RankingController>();
        services.AddSingleton<IRankingController>(sp => sp.GetRequiredService<RankingController>());
        services.NonLazy<RankingController>();
    }
}

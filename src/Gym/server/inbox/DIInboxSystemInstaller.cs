using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Server;

/// <summary>Binds the template's inbox, <see cref="CoreInBoxSystem"/>, made at install time.</summary>
public sealed class DIInboxSystemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<CoreInBoxSystem>();
        services.AddSingleton<IInBoxSystem>(sp => sp.GetRequiredService<CoreInBoxSystem>());
        services.NonLazy<CoreInBoxSystem>();
    }
}

using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>
/// Binds the chest service as a single instance, under its class, and the chest model factory. The
/// service's requests, pricing and the user's amounts come from the server connection and the building engine.
/// </summary>
public sealed class DIChestInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindInterfacesAndSelf<ChestSystem>();
        services.BindSingle<ChestFactory>();
    }
}

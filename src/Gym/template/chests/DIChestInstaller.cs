using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>Binds the chest model factory.</summary>
public sealed class DIChestInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) => services.BindSingle<ChestFactory>();
}

using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>Binds a shared, empty <see cref="Player"/> for the scene.</summary>
public sealed class DIPlayerInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) => services.AddSingleton(_ => new Player());
}

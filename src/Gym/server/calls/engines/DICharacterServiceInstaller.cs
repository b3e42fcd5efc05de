using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Server;

namespace Tarvolin.Server;

/// <summary>Binds the character evolution request, new per resolution, and its factory, made when the bindings are installed.</summary>
public sealed class DICharacterServiceInstaller : Platform.Injection.Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddTransient<CallCharacterEvolve>();
        DICoreServerInstaller.AddCall<CallCharacterEvolve.Factory>(services);
    }
}

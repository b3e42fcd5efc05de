using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Services.Timing;

/// <summary>
/// Binds the services' one clock for later calls, <see cref="IDelayedCalls"/> on host routines. The ads
/// and the purchases both lean on it, so it is bound here, once, and a scene that names
/// "DIVideoAdInstaller" or "DIInAppInstaller" names this one too.
/// </summary>
public sealed class DITimingInstaller : Installer
{
    public const string NAME = nameof(DITimingInstaller);

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton<IDelayedCalls, RoutineDelayedCalls>();
}

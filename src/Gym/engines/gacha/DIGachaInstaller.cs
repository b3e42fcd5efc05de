using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Engines.Gacha;

/// <summary>Binds the gacha spin system as the scene's single instance.</summary>
public sealed class DIGachaInstaller : Installer
{
    public const string NAME = nameof(DIGachaInstaller);

    public override void InstallBindings(IServiceCollection services) => services.AddSingleton<GachaSpinSystem>();
}

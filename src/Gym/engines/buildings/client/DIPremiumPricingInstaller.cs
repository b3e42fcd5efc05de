using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Server;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// Binds the premium pricing of the user's resource conversion (<see cref="IPremiumResourcePricing"/>,
/// read by <see cref="UserController"/>) to the building engine's resources warehouse. The engine is
/// bound as the scene's single instance unless another installer bound it first; the static game
/// data comes from the game-data installer. A scene that names "DICoreServerInstaller" names this one too.
/// </summary>
public sealed class DIPremiumPricingInstaller : Installer
{
    public const string NAME = nameof(DIPremiumPricingInstaller);

    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<BuildingsController>();
        services.TryAddSingleton<IPremiumResourcePricing, BuildingsPremiumPricing>();
        services.TryAddSingleton<Tarvolin.Template.IChestPricing, BuildingsChestPricing>();
    }
}

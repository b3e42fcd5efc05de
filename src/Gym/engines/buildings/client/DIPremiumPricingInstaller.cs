using BuildingRules;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Server;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// Binds the premium pricing of the user's resource conversion (<see cref="IPremiumResourcePricing"/>,
/// read by <see cref="UserController"/>) to the building engine's resources warehouse. The engine is
/// the one <see cref="DIBuildingInstaller"/> binds, so a scene that names this installer names that one too; the static game
/// data comes from the game-data installer. A scene that names "DICoreServerInstaller" names this one too.
/// </summary>
public sealed class DIPremiumPricingInstaller : Installer
{
    public const string NAME = nameof(DIPremiumPricingInstaller);

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IPremiumResourcePricing, BuildingsPremiumPricing>();
        services.AddSingleton<Tarvolin.Template.IChestPricing, BuildingsChestPricing>();
    }
}

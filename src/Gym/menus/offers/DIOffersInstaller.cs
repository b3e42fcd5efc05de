using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Gym.Models;
using Platform.Injection;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.Progression.Research;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Offers;

/// <summary>
/// Binds what the offers need in the Game scene: the premium research controller, the offers' view of the gym,
/// the promotion's view of the ad policy, and the game's own view for the ad policy, attached to it by the
/// gameplay's video ads at each game initialisation.
/// </summary>
public sealed class DIOffersInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new PremiumResearchController(sp.GetRequiredService<GymGameDynamicModel>(),
            sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<PremiumResearchRuntimeModel>(), 
            (generatorId, gymId) => sp.GetRequiredService<IGymAreaActions>().RefreshGeneratorVisualOnGym(generatorId, gymId)));
        services.AddSingleton<IPremiumResearchRefresh>(sp => sp.GetRequiredService<PremiumResearchController>());
        services.AddSingleton<IPremiumResearchEffects>(sp => sp.GetRequiredService<PremiumResearchController>());
        services.AddSingleton<IOfferGym>(sp => new GymOfferGym(sp.GetRequiredService<IGymReadings>(), sp.GetRequiredService<IGymCommands>(),
            sp.GetRequiredService<IGymOfferRecord>(), sp.GetRequiredService<NoAdsController>()));
        services.AddSingleton<IPromotionAds>(sp => new GymPromotionAds(sp.GetRequiredService<GymVideoAdSystem>()));
        services.AddSingleton(sp => new GymAdPolicyGame(sp.GetRequiredService<IGymReadings>(), sp.GetRequiredService<IGymOfferRecord>(),
            sp.GetRequiredService<GymUISystem>(), sp.GetRequiredService<ITutorialSystem>()));
        services.AddSingleton<IGameplayVideoAds>(sp => new GameplayVideoAds(sp.GetRequiredService<GymVideoAdSystem>(),
            sp.GetRequiredService<AdPolicyGameRelay>(), sp.GetRequiredService<GymAdPolicyGame>()));
    }
}

using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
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
        services.TryAddSingleton(sp => new PremiumResearchController(sp.GetRequiredService<GymGameDynamicModel>(),
            sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<PremiumResearchRuntimeModel>()));
        services.TryAddSingleton<IPremiumResearchRefresh>(sp => sp.GetRequiredService<PremiumResearchController>());
        services.TryAddSingleton<IPremiumResearchEffects>(sp => sp.GetRequiredService<PremiumResearchController>());
        services.TryAddSingleton<IOfferGym>(sp => new GymOfferGym(sp.GetRequiredService<IGymReadings>(), sp.GetRequiredService<IGymCommands>(),
            sp.GetRequiredService<IGymOfferRecord>(), sp.GetService<NoAdsController>()));
        services.TryAddSingleton<IPromotionAds>(sp => new GymPromotionAds(sp.GetRequiredService<GymVideoAdSystem>()));
        services.TryAddSingleton(sp => new GymAdPolicyGame(sp.GetRequiredService<IGymReadings>(), sp.GetRequiredService<IGymOfferRecord>(),
            sp.GetService<GymUISystem>(), sp.GetService<ITutorialSystem>()));
        services.TryAddSingleton<IGameplayVideoAds>(sp => sp.GetService<GymVideoAdSystem>() is { } videoAds
            ? new GameplayVideoAds(videoAds, sp.GetService<AdPolicyGameRelay>(), sp.GetRequiredService<GymAdPolicyGame>())
            : new NeutralGameplayNeighbours());
    }
}

using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.VIP;
using Tarvolin.Progression.Research;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.Server;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// Binds the video money multiplier in place of the economy's neutral one (so production really multiplies while it
/// runs), the gem prize's server call and feedback, the rewarded videos as the video menus use them, the VIP visitors
/// as the popup and the home screen read them, and the no-ads pack the popup's offer buys (nothing to buy without a store).
/// </summary>
public sealed class DIVideosInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<IVideoPrizeServer>(sp => new ServerVideoPrize(sp.GetRequiredService<CallFactory>()));
        services.TryAddSingleton<IVideoPrizeFeedback>(sp => sp.GetService<GymUISystem>() is { } ui
            ? new GymUiVideoPrizeFeedback(ui)
            : new NoVideoPrizeFeedback());
        services.AddSingleton(sp =>
        {
            // The gym's readings are asked for when first used: it takes the income bonuses, which take this controller.
            var clock = sp.GetRequiredService<ServerTimeController>();
            return new VideoPowerUpController(() => sp.GetRequiredService<IGymReadings>().Model, sp.GetRequiredService<IGymConfigurationProvider>(),
                clock.GetServerTimestamp, sp.GetRequiredService<UserModel>(), sp.GetRequiredService<IVideoPrizeServer>(),
                sp.GetRequiredService<IVideoPrizeFeedback>(), sp.GetService<IAnalyticsProvider>());
        });
        services.AddSingleton<IVideoPowerUpController>(sp => sp.GetRequiredService<VideoPowerUpController>());
        services.TryAddSingleton<IRewardedVideos>(sp => sp.GetService<GymVideoAdSystem>() is { } ads
            ? new GymRewardedVideos(ads, sp.GetRequiredService<IGymReadings>())
            : new NoRewardedVideos());
        services.TryAddSingleton<IVIPRewards>(sp => sp.GetRequiredService<VIPSystem>());
        services.TryAddSingleton<INoAdsOffer>(sp => sp.GetService<IInAppSystem>() is { } inApps
            ? new InAppNoAdsOffer(sp.GetService<ICoreStaticRecords>(), inApps, sp.GetService<IPremiumResearchRefresh>(), sp.GetService<GymUISystem>())
            : new NoNoAdsOffer());
    }
}

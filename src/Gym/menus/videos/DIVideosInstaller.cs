using Microsoft.Extensions.DependencyInjection;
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
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;
using Tarvolin.Core.Analytics;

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
        services.AddSingleton<IVideoPrizeServer>(sp => new ServerVideoPrize(sp.GetRequiredService<CallFactory>()));
        services.AddSingleton<IVideoPrizeFeedback>(sp => new GymUiVideoPrizeFeedback(sp.GetRequiredService<GymUISystem>()));
        services.AddSingleton(sp =>
        {
            // The gym's readings are asked for when first used: it takes the income bonuses, which take this controller.
            // Kept once found: the home screen's timer asks for the model every frame.
            var clock = sp.GetRequiredService<ServerTimeController>();
            IGymReadings? readings = null;
            return new VideoPowerUpController(() => (readings ??= sp.GetRequiredService<IGymReadings>()).Model, sp.GetRequiredService<IGymConfigurationProvider>(),
                clock.GetServerTimestamp, sp.GetRequiredService<UserModel>(), sp.GetRequiredService<IVideoPrizeServer>(),
                sp.GetRequiredService<IVideoPrizeFeedback>(), sp.GetRequiredService<IAnalyticsProvider>());
        });
        services.AddSingleton<IVideoPowerUpController>(sp => sp.GetRequiredService<VideoPowerUpController>());
        services.AddSingleton<IRewardedVideos>(sp => new GymRewardedVideos(sp.GetRequiredService<GymVideoAdSystem>(), sp.GetRequiredService<IGymReadings>()));
        services.AddSingleton<IVIPRewards>(sp => sp.GetRequiredService<VIPSystem>());
        services.AddSingleton<INoAdsOffer>(sp => new InAppNoAdsOffer(sp.GetRequiredService<ICoreStaticRecords>(), sp.GetRequiredService<IInAppSystem>(),
            sp.GetRequiredService<IPremiumResearchRefresh>(), sp.GetRequiredService<GymUISystem>()));
    }
}

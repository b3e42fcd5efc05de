using Gym.Tests.Core.Kernel.Composition;
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Videos;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;

namespace Gym.Tests.Progression.VideoPowerUp;

/// <summary>The Game scene as the content composes it: the real multiplier in the income bonuses, the popup and menu in the UI system.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class VideoPowerUpSceneTests : IClassFixture<AuthoredScenes>
{
    private readonly AuthoredScenes _scenes;

    public VideoPowerUpSceneTests(AuthoredScenes scenes) => _scenes = scenes;

    [Fact]
    public void The_game_scenes_income_bonuses_ask_the_video_power_up_controller_and_the_ui_holds_the_video_menus()
    {
        var services = _scenes.Game.Services!;
        var controller = services.GetRequiredService<VideoPowerUpController>();

        Assert.Same(controller, services.GetRequiredService<IVideoPowerUpController>());
        Assert.Same(controller, services.GetRequiredService<IncomeBonuses>().VideoPowerUp);
        var ui = services.GetRequiredService<GymUISystem>();
        Assert.IsType<WatchVIPVideoPopup>(ui.watchVIPVideoPopup);
        Assert.IsType<VideoPowerUpMenu>(ui.videoPowerUpMenu);
    }

    [Fact]
    public void The_vip_popups_no_ads_offer_sells_through_the_store_a_pack_the_bundle_has()
    {
        // Nothing runs a frame here, so the scene's game data is still empty: the pack is looked up in the bundle itself.
        Assert.IsType<InAppNoAdsOffer>(_scenes.Game.Services!.GetRequiredService<INoAdsOffer>());
        Assert.NotNull(GymBundle.Load().GetInApp(NoAdsVIPWidget.NO_ADS_SKU));
    }
}

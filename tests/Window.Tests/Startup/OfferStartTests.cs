/*
 * Follows one purchase from the ad policy's call to the closed offer, on a real headless start.
 * The test opens the offer, presses its buy button and then steps frames until the gym system
 * reports the statue, after which ownership, visibility and the callback are checked.
 */
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Menus.Offers;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The offers on the real start, headless: the ad policy opens the game's own offer, and buying it through the local store and the embedded server makes the research owned.</summary>
public class OfferStartTests
{
    [Fact]
    public void The_ad_policy_opens_the_golden_statue_offer_and_buying_it_owns_the_statue_and_closes_the_offer()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = HeadlessStart.StartGame(host);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var ui = game.Find("UISystem")!.GetComponent<GymUISystem>()!;
        var gymSystem = game.Services!.GetRequiredService<GymSystem>();
        // A counter rather than a flag, so that a close callback fired twice fails the test.
        var closed = 0;

        game.Services!.GetRequiredService<IAdPolicyGame>().ShowGoldenStatueMenu(() => closed++);
        host.RunFor(0.6f);
        var offer = Assert.IsType<GoldenStatueMenu>(ui.goldenStatueMenu);
        Assert.Same(offer, ui.TopMostMenu);
        Assert.Equal("$9.99", offer.PriceText);

        offer.BuyButton!.onClick.Invoke();
        // The purchase needs both game frames and work outside them, so each round steps once and
        // then waits for that work. The frame limit makes a purchase that never arrives fail at
        // the assertion below instead of hanging.
        for (var frame = 0; frame < HeadlessStart.MAX_FRAMES && !gymSystem.HasGoldenStatue; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
        }
        // Gives the offer time to close after ownership has arrived.
        host.RunFor(1.5f);

        Assert.True(gymSystem.HasGoldenStatue);
        Assert.True(game.Services!.GetRequiredService<PremiumResearchRuntimeModel>().qualitySeal);
        Assert.False(offer.IsVisible);
        Assert.Equal(1, closed);
        host.Shutdown();
    }
}

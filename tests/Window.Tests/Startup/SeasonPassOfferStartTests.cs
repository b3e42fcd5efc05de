/*
 * Opens the season pass offer through GymMenus in a fully started game, presses its buy button and
 * waits for the purchase to reach GymSystem. The offer must then have closed by itself, since the
 * test never hides it.
 */
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Gym.Simulation;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Season.Offer;
using Tarvolin.UI.Shell.GameUi;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The premium pass bought from its offer on the real start, headless, through the local store and the embedded server.</summary>
public class SeasonPassOfferStartTests
{
    [Fact]
    public void Buying_the_pass_from_its_offer_owns_the_premium_track_and_closes_the_offer()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = HeadlessStart.StartGame(host);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var ui = game.Find("UISystem")!.GetComponent<GymUISystem>()!;
        var gymSystem = game.Services!.GetRequiredService<GymSystem>();
        var menus = game.Find(GymMenus.OBJECT_NAME)!.GetComponent<GymMenus>()!;

        menus.ShowSeasonPassOfferMenu();
        host.RunFor(0.6f);
        var offer = Assert.IsType<SeasonPassOfferMenu>(menus.seasonPassOfferMenu);
        Assert.Same(offer, ui.TopMostMenu);
        Assert.Equal("$4.99", offer.PriceText);

        offer.BuyButton!.onClick.Invoke();
        // The purchase completes through work outside the frames, so each step is followed by a
        // wait for that work. If MAX_FRAMES runs out, the loop just ends and the assertion below
        // reports it.
        for (var frame = 0; frame < HeadlessStart.MAX_FRAMES && !gymSystem.PremiumSeasonPassPurchased; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
        }
        // The pass can be owned before the offer has finished closing, hence the extra time.
        host.RunFor(1.5f);

        Assert.True(gymSystem.PremiumSeasonPassPurchased);
        Assert.False(offer.IsVisible);
        host.Shutdown();
    }
}

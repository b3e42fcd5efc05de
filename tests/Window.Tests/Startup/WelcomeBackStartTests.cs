/*
 * Plays the game twice on one data folder to get a returning player. ComeBackAfter makes a save
 * with a first host, then starts a second one whose server clock is ahead by the wanted absence
 * and waits for the splash to go. One test collects the earnings of a short absence with a tap,
 * the other looks at the backdrop behind the menu after a long one.
 */
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.UI.Shell.GameUi;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The welcome back on the real start, headless: a returning player ten minutes later.</summary>
public class WelcomeBackStartTests
{
    private const int SECONDS_AWAY = 600;

    [Fact]
    public void A_player_back_after_ten_minutes_sees_the_welcome_back_over_the_gym_and_its_collect_pays_the_earnings()
    {
        using var folder = new TempFolder();
        using var host = ComeBackAfter(folder, SECONDS_AWAY);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var ui = game.Find("UISystem")!.GetComponent<GymUISystem>()!;
        var menu = (WelcomeBackMenu)ui.welcomeBackMenu!;
        Assert.Same(menu, ui.TopMostMenu);
        Assert.True(menu.MoneyEarned > 0d, "ten minutes of a running gym earned nothing");
        var currency = game.Services!.GetRequiredService<CurrencySystem>();
        var before = currency.GetMoney(GymGeneralModel.MAIN_GYM_ID);
        // Balance and earnings are read before the tap, as the comparison needs the state before
        // the collect.
        var earned = menu.MoneyEarned;

        host.RunFor(1f);
        Tap(host, menu.ContinueButton!.Element.ScreenRect.Center);
        host.RunFor(2f);

        Assert.False(menu.IsVisible);
        // The balance may fall one per cent short of the shown earnings, and it has no upper
        // limit. With 200 before and 1000 earned, 1190 is enough.
        Assert.True(currency.GetMoney(GymGeneralModel.MAIN_GYM_ID) >= before + earned * 0.99d, "the collect did not pay the earnings");
        // Nothing may stay pending after the collect, or the same earnings would still be waiting
        // to be paid.
        Assert.Equal(0d, currency.GetMoneyPending(GymGeneralModel.MAIN_GYM_ID));
        host.Shutdown();
    }

    [Fact]
    public void The_welcome_back_after_a_long_absence_covers_the_world_with_the_menus_backdrop()
    {
        using var folder = new TempFolder();
        using var host = ComeBackAfter(folder, 5 * 3600);
        host.RunFor(1.5f);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var ui = game.Find("UISystem")!.GetComponent<GymUISystem>()!;
        Assert.Same(ui.welcomeBackMenu, ui.TopMostMenu);
        var backdrop = game.Find(Tarvolin.UI.Shell.Backdrop.BackgroundController.OBJECT_NAME)!.GetComponent<Tarvolin.UI.Shell.Backdrop.BackgroundController>()!;
        // An active flag is not enough: the background must be nearly opaque, and the content must
        // not sit under an inactive parent.
        Assert.True(backdrop.ContentActive && backdrop.Background.Alpha > 0.9f && backdrop.Content.ActiveInHierarchy,
            $"the backdrop is off behind the welcome back ({backdrop.ContentActive}, alpha {backdrop.Background.Alpha})");
        host.Shutdown();
    }

    /// <summary>
    /// Press, release and the resting pointer each get their own step, so that the frames see a
    /// whole click.
    /// </summary>
    private static void Tap(HeadlessHost host, System.Numerics.Vector2 at)
    {
        host.SetPointer(at, pressed: true);
        host.Step();
        host.SetPointer(at, released: true);
        host.Step();
        host.SetPointer(at);
        host.Step();
    }

    /// <summary>
    /// A new game played two seconds and quit, then started again with the server's clock that many seconds on (the
    /// save was made that long ago), once the splash has gone: before, the splash waited for the menu to close and the
    /// menu waited under the splash for a tap.
    /// </summary>
    private static HeadlessHost ComeBackAfter(TempFolder folder, int secondsAway)
    {
        // The first host is shut down and disposed before the second one opens the same folder, so
        // that the second start finds the finished save.
        using (var first = new HeadlessHost(new HostOptions { DataDirectory = folder.Path }))
        {
            HeadlessStart.StartGame(first);
            first.RunFor(2f);
            first.Shutdown();
        }
        var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        // The offset is added to the current time at each reading, so the server's clock keeps
        // running and stays ahead by secondsAway.
        HeadlessStart.StartGame(host, configureServer: options =>
            options.Clock = new GameServer.Protocol.ServerClock(() => DateTimeOffset.UtcNow.AddSeconds(secondsAway)));
        var splash = SplashScreen.Find(host.Scenes)!;
        Assert.True(host.RunUntil(() => splash.Root?.ActiveSelf != true, 60 * 20), "the splash still covers the welcome back");
        return host;
    }
}

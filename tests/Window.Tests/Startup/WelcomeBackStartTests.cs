using GameServer.Protocol;
using GymApp.Startup;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.UI.Shell.GameUi;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>A returning player's start, headless: the welcome back is shown in the splash's place, not behind it.</summary>
public class WelcomeBackStartTests
{
    [Fact]
    public void After_an_hour_away_the_splash_fades_over_the_welcome_back_and_its_collect_ends_the_start()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(new HostOptions { DataDirectory = folder.Path }))
        {
            HeadlessStart.StartGame(first);
            first.RunFor(2f);
            first.Shutdown();
        }

        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        TutorialsDone.Mark(host);
        var stage = new GameStartupStage(configureServer: options => options.Clock = new ServerClock(() => DateTimeOffset.UtcNow.AddHours(1)));
        stage.Begin(host);
        WelcomeBackMenu? welcome = null;
        for (var frame = 0; frame < HeadlessStart.MAX_FRAMES && welcome is not { IsVisible: true }; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
            welcome = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)?.Find("UISystem")?.GetComponent<GymUISystem>()?.welcomeBackMenu as WelcomeBackMenu;
        }
        Assert.True(welcome is { IsVisible: true }, "the welcome back did not show: " + stage.Failure);
        host.RunFor(1f);

        var splash = SplashScreen.Find(host.Scenes);
        Assert.False(splash?.Root?.ActiveSelf ?? false, "the splash still covers the welcome back");
        Assert.False(stage.IsComplete);

        welcome.ContinueButton!.onClick.Invoke();
        for (var frame = 0; frame < HeadlessStart.MAX_FRAMES && !stage.IsComplete; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
        }
        Assert.True(stage.IsComplete && stage.Failure is null, "the start did not end after the collect: " + stage.Failure);
        host.Shutdown();
    }
}

using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;

namespace Window.Tests.Support;

/// <summary>What one headless start of the game did: its failure, the user, the calls that succeeded, the scene, the splash and the gym floor.</summary>
public sealed record StartResult(string? Failure, string UserId, List<string> Calls, string ActiveScene, bool SplashShowsUserId, string? SplashError,
    bool GymShowsItsFirstZone, int GameDataProblems);

/// <summary>Runs the application's own start headless in a data folder until it completes, then shuts down.</summary>
public static class HeadlessStart
{
    public const int MAX_FRAMES = 3000;

    /// <summary>
    /// Starts the game on <paramref name="host"/> and steps it until the start has completed without failure; the profile
    /// is past the guided tutorial unless <paramref name="tutorialsDone"/> is false; <paramref name="configure"/> runs on the
    /// composition before it starts (a test's own bindings), <paramref name="configureServer"/> on the embedded server's options.
    /// </summary>
    public static GameStartupStage StartGame(HeadlessHost host, bool tutorialsDone = true, Action<Tarvolin.Composition.GameBootstrap>? configure = null,
        Action<GameServer.GameServerOptions>? configureServer = null)
    {
        if (tutorialsDone) TutorialsDone.Mark(host);
        var stage = new GameStartupStage(configure, configureServer);
        stage.Begin(host);
        for (var frame = 0; frame < MAX_FRAMES && !stage.IsComplete; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
        }
        Assert.True(stage.IsComplete && stage.Failure is null, "start-up did not complete: " + stage.Failure);
        return stage;
    }

    public static StartResult Run(string dataFolder, string? contentFolder = null)
    {
        using var host = new HeadlessHost(new HostOptions { DataDirectory = dataFolder, ContentDirectory = contentFolder });
        var stage = new GameStartupStage();
        var calls = new List<string>();
        stage.Begin(host);
        var bus = stage.Bootstrap?.KernelServices?.GetRequiredService<IMessageBusGlobalSubscriber>();
        bus?.Subscribe<OnCallBaseOk>(ok => calls.Add(ok.CallObject.GetType().Name));

        for (var frame = 0; frame < MAX_FRAMES && !stage.IsComplete; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
        }

        Assert.True(stage.IsComplete, "start-up did not complete");
        var user = stage.Bootstrap!.KernelServices!.GetRequiredService<UserModel>();
        var splash = SplashScreen.Find(host.Scenes);
        var game = host.Scenes.GetSceneByName("Game");
        var check = game?.Find("GameEnterTasks/TaskCheckGameData")?.GetComponent<Tarvolin.Gym.Composition.TaskCheckGameData>();
        var result = new StartResult(stage.Failure, user.id_user ?? "", calls, host.Scenes.ActiveScene?.Name ?? "",
            splash is not null && splash.State.UserIdText == user.id_user, splash?.State.ErrorText,
            game?.Find("MainGym/Places/RUNNING/Machine0") is not null, check?.Problems.Count ?? -1);
        Assert.Empty(stage.Bootstrap.Problems);
        host.Shutdown();
        Assert.Null(stage.Server);
        return result;
    }
}

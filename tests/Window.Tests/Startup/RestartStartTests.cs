/*
 * Drives a full headless start, asks the kernel's RestartManager for a restart and steps frames
 * until a different Game scene has become the current one. The SceneLoaded counter is attached
 * only after the first start, so the single load it must show belongs to the restart.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Server;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The game's restart over the authored graphs, now that the boot builds the Game scene while the login is in flight.</summary>
public class RestartStartTests
{
    [Fact]
    public void A_restart_unloads_the_game_and_enters_one_new_game_scene_prepared_during_the_new_login()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = HeadlessStart.StartGame(host);
        var kernel = stage.Bootstrap!.Kernel!;
        var firstGame = host.Scenes.GetSceneByName("Game");
        var gameLoads = 0;
        host.Scenes.SceneLoaded += (scene, _) => { if (scene.Name == "Game") gameLoads++; };

        stage.Bootstrap.KernelServices!.GetRequiredService<RestartManager>().Restart();
        var entered = false;
        for (var frame = 0; frame < HeadlessStart.MAX_FRAMES && !entered; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
            // The scene's name alone would match the old game too, so the wait also asks for
            // another instance than firstGame and for the main scene change to be over.
            entered = kernel.currentScene?.sceneName == "Game" && !kernel.changingMainScene && host.Scenes.GetSceneByName("Game") is { } game && game != firstGame;
        }

        Assert.True(entered, "the restart did not enter the game again");
        Assert.Equal(1, gameLoads);
        Assert.Single(host.Scenes.LoadedScenes, scene => scene.Name == "Game");
        Assert.False(kernel.IsPreparing("Game"));
        host.Shutdown();
    }
}

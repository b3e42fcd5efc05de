using GymApp.Dev;
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Tutorial.Systems;
using Window.Tests.Support;

namespace Window.Tests.Dev;

/// <summary>A preview on a new folder, headless: the coach's first tutorial, which a new game starts, is held.</summary>
public class PreviewGroundworkTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preview_on_a_new_folder_holds_the_coachs_tutorials_a_new_game_would_play(bool preview)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        if (preview) PreviewGroundwork.Start(host);
        HeadlessStart.StartGame(host, tutorialsDone: false);
        host.RunFor(2f);

        var tutorials = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!.Services!.GetRequiredService<TutorialSystem>();
        // Without the preview the new game's first tutorial plays: the case the groundwork is for.
        Assert.Equal(!preview, tutorials.IsAnyTutorialRunning);
        Assert.Equal(preview, tutorials.Progress.Catalogue.Tutorials.All(tutorial => tutorials.IsCompleted(tutorial.Id)));
        host.Shutdown();
    }
}

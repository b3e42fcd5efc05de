/*
 * Both tests start the whole game on a headless host, fetch the UI system from the game scene and
 * drive it by key presses or direct calls. Frames must be run after each action before its effect
 * is checked, because the host advances only when told to. Each test shuts its host down at the
 * end.
 */
using GymApp.Startup;
using Platform.Hosting;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Simulation;
using Tarvolin.UI.Shell.GameUi;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The game UI shell on the real start, headless: the top bar shows the wallet and the back key on an empty stack asks to quit.</summary>
public class GameUiStartTests
{
    [Fact]
    public void After_the_start_the_top_bar_shows_the_main_gym_money_and_the_back_key_asks_to_quit_and_yes_quits()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        host.RunFor(0.5f);

        var system = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!.Find("UISystem")!.GetComponent<GymUISystem>()!;
        Assert.True(system.IsHeaderVisible);
        Assert.NotEqual("", system.header!.MoneyText);
        Assert.False(system.tickFromFrame);

        host.PressKey("Escape");
        // One frame runs between press and release so that the key is seen as down.
        host.Step();
        host.ReleaseKey("Escape");
        host.RunFor(0.5f);
        var question = system.binaryChoicePopup!;
        Assert.True(question.IsVisible);
        Assert.Same(question, system.TopMostMenu);

        question.OnAcceptClicked();
        // Accepting only marks the host as quitting; the test still shuts it down itself.
        Assert.True(host.IsQuitting);
        host.Shutdown();
    }

    [Fact]
    public void A_serving_entry_desk_shows_its_dial_over_the_world_and_gives_it_back_when_done()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var system = scene.Find("UISystem")!.GetComponent<GymUISystem>()!;
        var gymSystem = (GymSystem)scene.Services!.GetService(typeof(GymSystem))!;
        // First throws when the main gym has no entry desk, so the test depends on the starting
        // layout having one.
        var desk = gymSystem.GetRuntimeOfGym("MAIN")!.generatorControllers.Values.OfType<EntryController>().First();
        var view = (LayoutEntryView)desk.View;

        // What the desk does while it serves a customer: half of the time per customer still to go.
        view.UpdateProcessing(0.5f);
        host.Step();
        var dial = Assert.Single(system.ProductionProgressSystem!.ActiveWidgets);
        Assert.Equal(view.GetCustomerPosition().X, dial.WorldPosition.X, 3);
        // Frames count from zero and the division drops fractions: a dial of 20 frames at half
        // progress shows frame 9.
        Assert.Equal(dial.FrameCount / 2 - 1, dial.CurrentFrame);

        view.EndProcessing(0d);
        host.RunFor(0.5f);
        Assert.Empty(system.ProductionProgressSystem.ActiveWidgets);
        // An empty list alone could hide a leak; the pool must also count no widget as in use.
        Assert.Equal(0, system.ProductionProgressSystem.Pool.NumActive);
        host.Shutdown();
    }
}

using System.Numerics;
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Storage;
using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Composition;
using Tarvolin.Server;
using Tarvolin.Tutorial.Overlay;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Systems;
using Window.Tests.Support;

namespace Window.Tests.Tutorial;

/// <summary>
/// Each authored script played in the real game, headless, from a profile where the tutorials before it are done: the
/// player taps each dialog away (at the screen's centre, where nothing but the dialog's background may take it) and
/// does what the pointer asks (the world pointer is tapped where it shows), until the script finishes. The steps, the speed left at 1 and the server's copy of the
/// last step are checked (the design events of each step are TutorialProgressTests').
/// </summary>
public sealed class TutorialPlaythroughTests
{
    public static TheoryData<ETutorial> Scripts()
    {
        var data = new TheoryData<ETutorial>();
        foreach (var tutorial in Enum.GetValues<ETutorial>())
            if (File.Exists(Path.Combine(ContentFolder(), "tutorials", tutorial + ".json"))) data.Add(tutorial);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_plays_to_its_end_recording_every_step_and_the_last_on_the_server(ETutorial tutorial)
    {
        using var folder = new TempFolder();
        SeedEarlierTutorials(folder.Path, tutorial);
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = HeadlessStart.StartGame(host, tutorialsDone: false);
        var calls = new List<string>();
        var kernel = stage.Bootstrap!.KernelServices!;
        var bus = kernel.GetRequiredService<IMessageBusGlobalSubscriber>();
        bus.Subscribe<OnCallBaseOk>(ok => calls.Add(ok.CallObject.command));
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var system = scene.Services!.GetRequiredService<TutorialSystem>();
        var overlay = scene.Services!.GetRequiredService<TutorialOverlay>();
        var runner = scene.Services!.GetRequiredService<TutorialsController>();

        BringAbout(tutorial, host, scene);
        Assert.True(host.RunUntil(() => runner.CurrentTutorial == tutorial, 60 * 30), tutorial + " did not start");
        var played = host.RunUntil(() =>
        {
            if (overlay.Dialog.IsVisible && !overlay.Dialog.IsChangingVisibility) Tap(host, host.Ui.Size / 2f);
            else if (overlay.UiPointer.IsVisible && overlay.UiPointerTarget is { } element) Tap(host, element.ScreenRect.Center);
            // The world pointer stands on its point: the player taps the pointer itself.
            else if (overlay.WorldPointer.IsVisible && overlay.WorldPointerTarget is not null) Tap(host, overlay.WorldPointer.ScreenCentre);
            return !system.IsAnyTutorialRunning;
        }, 60 * 180);

        Assert.True(played, tutorial + " stuck in state " + runner.CurrentScript?.CurrentState);
        Assert.True(system.IsCompleted(tutorial));
        var steps = system.Progress.Catalogue.Find(tutorial)!.Steps;
        Assert.Equal(steps, host.Preferences.GetInt(tutorial.ToString()));
        Assert.Equal(1f, host.Time.TimeScale);
        // The reply comes on the server's thread: frames are stepped until it has, for some seconds of the machine's clock at most.
        var dynamic = kernel.GetRequiredService<IGameDynamicModel>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (dynamic.GetProgressLevel(tutorial.ToString()) != steps && waited.Elapsed < TimeSpan.FromSeconds(20)) host.RunFor(0.1f);
        Assert.True(dynamic.GetProgressLevel(tutorial.ToString()) == steps,
            "the server did not get the last step; calls: " + string.Join(", ", calls));
    }

    // What the player does before the tutorial's start rule holds: the ones that wait on the money get it, the one after
    // an evolution gets the evolution, the Elite tutorial's player has evolved once and earns the first athlete's price,
    // the season pass's menu is opened.
    private static void BringAbout(ETutorial tutorial, HeadlessHost host, Scene scene)
    {
        var currency = scene.Services!.GetRequiredService<CurrencySystem>();
        var evolutions = scene.Services!.GetRequiredService<GymEvolutionSystem>();
        var data = scene.Services!.GetRequiredService<GymGameStaticModel>();
        switch (tutorial)
        {
            case ETutorial.SeasonPass:
                scene.Find(GymMenus.OBJECT_NAME)!.GetComponent<GymMenus>()!.ShowSeasonPassMenu();
                break;
            case ETutorial.BuildFirstArea:
                // Earned on the floor: a little more than the first new area costs.
                host.RunFor(1f);
                currency.AddMoney(1e6, GymGeneralModel.MAIN_GYM_ID);
                break;
            case ETutorial.Evolution:
                host.RunFor(1f);
                currency.AddMoney(data.GetEvolution(1)!.price * 2, GymGeneralModel.MAIN_GYM_ID);
                break;
            case ETutorial.FinishEvolution:
                host.RunFor(1f);
                evolutions.BuyEvolutionMainGym(1);
                break;
            case ETutorial.SeasonStart:
                ShowSeasonGym(host, scene, evolutions);
                break;
            case ETutorial.SeasonPrestige:
                // Earned in the season gym: enough for a reopening that raises the multiplier by the season's minimum.
                ShowSeasonGym(host, scene, evolutions);
                currency.AddMoney(1e10, GymGeneralModel.SEASON_GYM_ID);
                break;
            case ETutorial.FinishSeasonPrestige:
                // A reopening pressed in the season office: the tutorial comes when its cinematic has played.
                ShowSeasonGym(host, scene, evolutions);
                currency.AddMoney(1e10, GymGeneralModel.SEASON_GYM_ID);
                evolutions.PrestigeGym(GymGeneralModel.SEASON_GYM_ID, evolutions.CalculatePrestigeEarned(GymGeneralModel.SEASON_GYM_ID), true);
                break;
            case ETutorial.SeasonStatue:
                // The season's statue comes with the pass.
                ShowSeasonGym(host, scene, evolutions);
                scene.Services!.GetRequiredService<Tarvolin.Server.UserModel>().statues["WINTER"] = 1;
                scene.Services!.GetRequiredService<Tarvolin.Progression.Statues.StatueSystem>().RefreshUserStatues();
                break;
            case ETutorial.Elite:
                // Past the first evolution (the home screen's elite button waits for it), then the first athlete's price.
                host.RunFor(1f);
                evolutions.BuyEvolutionMainGym(1);
                host.RunFor(10f);
                currency.AddMoney(data.GetEliteStaticModel(TutorialStartRules.FIRST_ELITE)!.price * 2, GymGeneralModel.MAIN_GYM_ID);
                break;
        }
    }

    // The season gym opens at the main gym's second evolution.
    private static void ShowSeasonGym(HeadlessHost host, Scene scene, GymEvolutionSystem evolutions)
    {
        host.RunFor(1f);
        evolutions.EvolveGym(GymGeneralModel.MAIN_GYM_ID, Tarvolin.Gym.Neighbours.SeasonSystem.MIN_MAIN_EVOLUTION_FOR_SEASON, true);
        host.RunUntil(() => scene.Services!.GetRequiredService<Tarvolin.Gym.Simulation.GymSystem>().CanShowSeasonGym(), 60 * 30);
    }

    // A player's tap: the dialog anywhere (the screen's centre), else where the pointer points.
    private static void Tap(HeadlessHost host, Vector2 at)
    {
        host.SetPointer(at, pressed: true);
        host.Step();
        host.SetPointer(at, released: true);
        host.Step();
        host.SetPointer(at);
        host.RunFor(0.3f);
    }

    // The tutorials before this one are completed on this device.
    private static void SeedEarlierTutorials(string dataFolder, ETutorial tutorial)
    {
        var catalogue = TutorialCatalogue.Parse(File.ReadAllText(Path.Combine(ContentFolder(), "tutorials", "catalogue.json")), []);
        var prefs = new PreferencesStore(Path.Combine(dataFolder, PreferencesStore.FILE_NAME));
        foreach (var entry in catalogue.Tutorials.Where(t => t.Id < tutorial)) prefs.SetInt(entry.ProgressId, entry.Steps);
        prefs.Save();
    }

    private static string ContentFolder() => global::Platform.Resources.ResourceFolder.Locate();
}

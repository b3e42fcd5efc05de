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
/// does what the pointer asks (the world pointer is tapped where it shows), until the script finishes. The steps, the
/// design events each step sends (recorded in front of the game's analytics), the speed left at 1 and the server's copy
/// of the last step are checked.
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
    public void The_script_plays_to_its_end_recording_every_step_its_design_events_and_the_last_on_the_server(ETutorial tutorial)
    {
        using var folder = new TempFolder();
        SeedEarlierTutorials(folder.Path, tutorial);
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        RecordingAnalytics? analytics = null;
        var stage = HeadlessStart.StartGame(host, tutorialsDone: false, bootstrap => RecordingAnalytics.BindInGame(bootstrap, made => analytics = made));
        var calls = new List<string>();
        var kernel = stage.Bootstrap!.KernelServices!;
        var bus = kernel.GetRequiredService<IMessageBusGlobalSubscriber>();
        bus.Subscribe<OnCallBaseOk>(ok => calls.Add(ok.CallObject.command));
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var system = scene.Services!.GetRequiredService<TutorialSystem>();
        var runner = scene.Services!.GetRequiredService<TutorialsController>();

        BringAbout(tutorial, host, scene);
        Assert.True(host.RunUntil(() => runner.CurrentTutorial == tutorial, 60 * 30), tutorial + " did not start");
        PlayToItsEnd(host, scene, tutorial);

        Assert.True(system.IsCompleted(tutorial));
        var steps = system.Progress.Catalogue.Find(tutorial)!.Steps;
        Assert.Equal(steps, host.Preferences.GetInt(tutorial.ToString()));
        Assert.Equal(1f, host.Time.TimeScale);
        AssertDesignEventsOfSteps(tutorial, steps, DesignEventsOf(tutorial, analytics!.DesignEvents));
        // The reply comes on the server's thread: frames are stepped until it has, for some seconds of the machine's clock at most.
        var dynamic = kernel.GetRequiredService<IGameDynamicModel>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (dynamic.GetProgressLevel(tutorial.ToString()) != steps && waited.Elapsed < TimeSpan.FromSeconds(20)) host.RunFor(0.1f);
        Assert.True(dynamic.GetProgressLevel(tutorial.ToString()) == steps,
            "the server did not get the last step; calls: " + string.Join(", ", calls));
    }

    [Fact]
    public void The_season_prestige_waits_for_the_season_marketing_and_starts_on_the_money_once_it_is_played()
    {
        using var folder = new TempFolder();
        SeedEarlierTutorials(folder.Path, ETutorial.UpgradeSeasonMarketing);
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host, tutorialsDone: false);
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var runner = scene.Services!.GetRequiredService<TutorialsController>();
        var currency = scene.Services!.GetRequiredService<CurrencySystem>();
        BringAbout(ETutorial.UpgradeSeasonMarketing, host, scene);
        Assert.True(host.RunUntil(() => runner.CurrentTutorial == ETutorial.UpgradeSeasonMarketing, 60 * 30));

        // Money for a reopening while the season marketing plays: the prestige is not next yet.
        currency.AddMoney(1e10, GymGeneralModel.SEASON_GYM_ID);
        host.RunFor(0.5f);
        Assert.Equal(ETutorial.UpgradeSeasonMarketing, runner.CurrentTutorial);
        PlayToItsEnd(host, scene, ETutorial.UpgradeSeasonMarketing);

        currency.AddMoney(1d, GymGeneralModel.SEASON_GYM_ID);
        Assert.True(host.RunUntil(() => runner.CurrentTutorial == ETutorial.SeasonPrestige, 60 * 5), "the season prestige did not start");
    }

    // The player taps each dialog away and taps what a pointer shows, until no script plays.
    private static void PlayToItsEnd(HeadlessHost host, Scene scene, ETutorial tutorial)
    {
        var system = scene.Services!.GetRequiredService<TutorialSystem>();
        var overlay = scene.Services!.GetRequiredService<TutorialOverlay>();
        var runner = scene.Services!.GetRequiredService<TutorialsController>();
        var played = host.RunUntil(() =>
        {
            if (overlay.Dialog.IsVisible && !overlay.Dialog.IsChangingVisibility) Tap(host, host.Ui.Size / 2f);
            else if (overlay.UiPointer.IsVisible && overlay.UiPointerTarget is { } element) Tap(host, element.ScreenRect.Center);
            // The world pointer stands on its point: the player taps the pointer itself.
            else if (overlay.WorldPointer.IsVisible && overlay.WorldPointerTarget is not null) Tap(host, overlay.WorldPointer.ScreenCentre);
            return !system.IsAnyTutorialRunning;
        }, 60 * 180);
        Assert.True(played, tutorial + " stuck in state " + runner.CurrentScript?.CurrentState);
    }

    // Each recorded step sends its number in the tutorial ("1003" for Basic's third) then the step in two digits ("03");
    // the first step's are followed by "Start", and the last step's come right after "Finish". The steps come up in
    // order, and the last step's are the last sent. A step may be sent again: the last one by the script after an
    // outgrown rule completed its tutorial under it, which also sends the step it stood at again.
    private static void AssertDesignEventsOfSteps(ETutorial tutorial, int steps, List<string> events)
    {
        var trace = string.Join(" / ", events);
        var start = "Start [Tutorial," + tutorial + "]";
        var finish = "Finish [Tutorial," + tutorial + "]";
        var reached = 0;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] == start || events[i] == finish) continue;
            var step = StepOf(tutorial, events[i]);
            Assert.True(step is >= 1 && step <= steps, "not a step's event at " + i + ": " + trace);
            Assert.True(i + 1 < events.Count && events[i + 1] == step!.Value.ToString("00") + " [Tutorial," + tutorial + ",Steps]", "no two-digit step after " + i + ": " + trace);
            Assert.True(step <= reached + 1 && step >= reached - 1, "step " + step + " after step " + reached + ": " + trace);
            reached = Math.Max(reached, step.Value);
            Assert.True(step != 1 || events.Count > i + 2 && events[i + 2] == start, "no Start after the first step: " + trace);
            Assert.True(step != steps || i > 0 && events[i - 1] == finish, "no Finish before the last step: " + trace);
            i++;
        }
        Assert.Equal(steps, reached);
        Assert.Equal(1, events.Count(e => e == start));
        Assert.Equal(steps, StepOf(tutorial, events[^2]));
    }

    private static int? StepOf(ETutorial tutorial, string designEvent) =>
        designEvent.EndsWith(" [Tutorial]") && int.TryParse(designEvent[..designEvent.IndexOf(' ')], out var number) && number / 1000 == (int)tutorial
            ? number % 1000 : null;

    // The tutorial's own design events among all recorded: its categories, or its numbered step names.
    private static List<string> DesignEventsOf(ETutorial tutorial, IEnumerable<string> recorded) =>
        recorded.Where(e => e.Contains("[Tutorial," + tutorial + "]") || e.Contains("[Tutorial," + tutorial + ",") || StepOf(tutorial, e) is not null).ToList();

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
            case ETutorial.UpgradeSeasonMarketing:
                // The season gym's first start after SeasonStart: the initialisation that shows it starts the script.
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
        evolutions.EvolveGym(GymGeneralModel.MAIN_GYM_ID, Tarvolin.Gym.Season.SeasonSystem.MIN_MAIN_EVOLUTION_FOR_SEASON, true);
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

/*
 * Checks that three tutorial events reach a MessageBus exactly once when their step is played, and
 * that five other events are constructed nowhere in the game's sources. The first test subscribes
 * to the bus, then hands it to a helper that builds the real system around it, plays the step and
 * returns the event type to expect. The second test runs no game code: it searches the .cs files
 * under src as text, so it needs the repository around the test binaries.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Menus;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Evolution.Animation;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Menus.Office;
using Tarvolin.Progression.Marketing;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;
using Tarvolin.UI.Shell.Layers;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Stats;

namespace Gym.Tests.Gym.Events;

/// <summary>
/// The game's events that the tutorial waits for are told by the step that makes them happen, and the five the game
/// never publishes stay unpublished (nothing in the game makes one).
/// </summary>
public sealed class GameEventPublishersTests
{
    /// <summary>Each row plays one publisher's step with the bus it tells; the row's event must be heard once.</summary>
    public static TheoryData<string> Publishers => new() { "radio tab", "statue boost", "evolution cinematic" };

    [Theory]
    [MemberData(nameof(Publishers))]
    public void Each_publisher_tells_its_event_once(string publisher)
    {
        // The three subscriptions write to one list, so a step that also publishes one of the
        // other two events fails the row as surely as one that publishes its own twice.
        var heard = new List<Type>();
        var bus = new MessageBus();
        bus.Subscribe<RadioTabSelectedEvent>(e => heard.Add(e.GetType()));
        bus.Subscribe<StatueActivatedEvent>(e => heard.Add(e.GetType()));
        bus.Subscribe<EvolutionTutorialFinishedEvent>(e => heard.Add(e.GetType()));

        // The default arm serves "evolution cinematic"; a new row needs its own arm, or it would
        // play the cinematic under the new name.
        var expected = publisher switch
        {
            "radio tab" => SelectRadioTab(bus),
            "statue boost" => ActivateStatue(bus),
            _ => PlayEvolutionCinematic(bus),
        };

        Assert.Equal([expected], heard);
    }

    private static Type SelectRadioTab(MessageBus bus)
    {
        using var game = new MenusFixture();
        var menu = game.Menu<OfficeMenu>(OfficeMenu.OBJECT_NAME,
            m => m.LoadOfficeMenu(game.Services, game.Pool<AreaStatsWidgetPool>(), game.Pool<BuildZoneWidgetPool>(), messageBus: bus));
        menu.TabSelected = OfficeMenu.Tabs.Marketing;
        game.Open(menu);
        // TV is pressed first, so the radio press is a change of campaign. The TV press itself
        // must publish no RadioTabSelectedEvent, or the list would hold two.
        game.Press(menu.CampaignWidget!.CampaignButtons[(int)MarketingType.TV]);
        game.Press(menu.CampaignWidget!.CampaignButtons[(int)MarketingType.RADIO]);
        return typeof(RadioTabSelectedEvent);
    }

    private static Type ActivateStatue(MessageBus bus)
    {
        var data = GymBundle.Load();
        // The statues sit in a private field that is found by its name at run time. Renaming it
        // still compiles, but GetField then returns null and this row fails with a
        // NullReferenceException.
        var statues = (Dictionary<string, StatueStaticModel>)typeof(GymGameStaticModel)
            .GetField("_seasonStatueStaticModels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(data)!;
        var statue = statues.Values.First();
        var user = new UserModel { statues = new Dictionary<string, int> { [statue.id] = 0 } };
        // The clock is a function with a constant result, so activation doesn't depend on the time
        // of day the test runs.
        var system = new StatueSystem(user, data, () => 1_000_000, bus);
        system.Init();
        // Asserted here so that a refused activation is reported as such and not as a missing
        // event.
        Assert.True(system.TryActivateBoost(statue.id));
        return typeof(StatueActivatedEvent);
    }

    private static Type PlayEvolutionCinematic(MessageBus bus)
    {
        var tweens = new TweenEngine();
        var controller = new EvolutionAnimationController();
        controller.Load(new MainGymOnly(), GymBundle.Content, tweens, new UiScreen(), new ScreenLayers(), new QuietCinematicUi(), bus);
        controller.Initialize();
        controller.StartAnimation(new GymModel { id = GymGeneralModel.MAIN_GYM_ID }, null, null);
        // Tweens move only through Update, so ten seconds are played in steps of 0.05 s. The
        // cinematic has to end within them, or its event is never heard; a longer cinematic needs
        // a longer loop.
        for (var t = 0f; t < 10f; t += 0.05f) tweens.Update(0.05f);
        return typeof(EvolutionTutorialFinishedEvent);
    }

    /// <summary>
    /// Answers as a game without a season: no id, nothing to show, and the "Gym" folder whichever
    /// gym is asked for.
    /// </summary>
    private sealed class MainGymOnly : Tarvolin.Gym.Neighbours.ISeasonSystem
    {
        public void Init() { }
        public bool IsSeasonAvailable() => false;
        public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) => false;
        public string? GetSeasonID() => null;
        public float GetPrestigeFactor() => 0f;
        public double GetMinMultiplier() => 0d;
        public string GetResourcesFolder(string gymId) => "Gym";
    }

    private sealed class QuietCinematicUi : ICinematicUi
    {
        public void HideAllUI() { }
        public void ShowHomeScreenAndHeader() { }
    }

    /// <summary>The events the game declares for the tutorial's vocabulary and never publishes.</summary>
    [Theory]
    [InlineData(nameof(HireEmployeeEvent))]
    [InlineData(nameof(OfficeMarketingUpgradeEvent))]
    [InlineData(nameof(ParkingMarketingUpgradedEvent))]
    [InlineData(nameof(PeopleCheckoutStartedEvent))]
    [InlineData(nameof(PeopleCheckoutFinishedEvent))]
    public void An_event_marked_never_published_is_made_nowhere_in_the_game(string eventName)
    {
        // The match is on literal text such as "new HireEmployeeEvent(", so a mention in a comment
        // counts too. The paths are kept so that a failure names the files to look at.
        var made = SourceFiles().Where(file => file.Text.Contains("new " + eventName + "(", StringComparison.Ordinal)).Select(file => file.Path);
        Assert.Empty(made);
    }

    private static IEnumerable<(string Path, string Text)> SourceFiles()
    {
        var root = Path.Combine(RepositoryRoot(), "src");
        // The separators on both sides limit the exclusion to a folder named exactly "obj", where
        // the build puts generated sources. File texts are read lazily, as the caller enumerates.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(path => (Path.GetRelativePath(root, path), File.ReadAllText(path)));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the first folder that holds the solution file. Parent
        // is null above the drive's root, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "GymGame.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("GymGame.sln not found above " + AppContext.BaseDirectory);
    }
}

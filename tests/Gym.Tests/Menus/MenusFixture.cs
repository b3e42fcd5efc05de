using Gym.Tests.Support;
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.UI.Shell;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.Storage;
using Platform.UI;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Entry;
using Tarvolin.UI.Widgets.Stats;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.Views;
using Tarvolin.Menus.Composition;
using Tarvolin.Progression.Marketing;
using Tarvolin.Template.Social;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Input;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.Gym.Season;

namespace Gym.Tests.Menus;

/// <summary>
/// A new game's main gym run by the real gym system with the authored places, under a headless menu stack: the
/// menus are built on it as the scene builds them, and tests press their buttons with taps on the screen.
/// </summary>
public sealed class MenusFixture : IDisposable, IGymGeneralModelSource
{
    public static readonly GymGameStaticModel Data = GymBundle.Load();
    private static readonly GymLayout LAYOUT = new GymLayoutLibrary(GymBundle.Content).Get("Gym")!;
    private readonly string _folder = Directory.CreateTempSubdirectory("menus-").FullName;

    public MenusFixture()
    {
        Host.Scenes.Register("Game", _ => { });
        Scene = Host.Scenes.Load("Game")!;
        Input = new FilteredInputModule(Host.Ui);
        Host.UiInput = Input;
        Ui = new UiContext(Host, sounds: Sounds);

        var dynamic = Dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        var season = Season = new SeasonSystem(Data, dynamic);
        Currency = new CurrencySystem(Data, Bus);
        var factory = new NewGameModelFactory(Data, new GeneratorModelFactory(new IncomeBonuses(Data)), new RandomSource(3));
        var people = new EmptyGymPeople();
        var places = new LayoutPlaceFactory(new PlaceServices(people, people, null, null, new RandomSource(5), Bus, GameData: Data),
            new FixedPlaceLayouts(LAYOUT, Matrix4x4.Identity), season);
        GymSystem = new GymSystem(Currency, season, new LevelOneStreets(Data, season), places, new GymSideSystems { Entry = places.EntrySystem },
            new GymViewSlots(), Data, dynamic, Bus);
        Gameplay = new GameplaySystem(GymSystem, season, new GameplayNeighbours { Save = new NewGameSave(factory, season), Tutorial = new global::Gym.Tests.Support.IdleTutorial(new GameplayPauseHandle()) });
        Gameplay.Init();
        Evolution = new GymEvolutionSystem(this, Data, Currency, season, Bus, new ProgressGoalsUtils(new PreferencesStore(Path.Combine(_folder, "prefs.json"))));
        Marketing = new MarketingSystem(Data, Currency, () => GymSystem.Model, () => Now, Bus);
        Commands = new GymSystemCommands(GymSystem);
        Readings = new GymSystemReadings(GymSystem, Bus);
        Services = new GameMenuServices(Commands, Readings, Currency, Data, Evolution, places.EntrySystem, Marketing);
        Pools = BuildPools();

        Background = RigContainer.Add<BackgroundController>(Scene.CreateObject(BackgroundController.OBJECT_NAME), new ColorLibrary());
        UiSystem = Scene.CreateObject("UISystem").AddComponent<GymUISystem>();
        RigContainer.Inject(UiSystem, Input, Background, Bus, Ui);
        UiSystem.tickFromFrame = true;
        UiSystem.Initialize();
    }

    public HeadlessHost Host { get; } = new();
    public Scene Scene { get; }
    public FilteredInputModule Input { get; }
    public UiContext Ui { get; }
    public RecordingSounds Sounds { get; } = new();
    public MessageBus Bus { get; } = new();
    public CurrencySystem Currency { get; }
    /// <summary>The player's dynamic data and the season read from it (no season until a test names one and calls Init).</summary>
    public GymGameDynamicModel Dynamic { get; }
    public SeasonSystem Season { get; }
    public GymSystem GymSystem { get; }
    /// <summary>The gym's surface for the menus, over <see cref="GymSystem"/>.</summary>
    public GymSystemCommands Commands { get; }
    public GymSystemReadings Readings { get; }
    public GameplaySystem Gameplay { get; }
    public GymEvolutionSystem Evolution { get; }
    public MarketingSystem Marketing { get; }
    public GameMenuServices Services { get; }
    public BackgroundController Background { get; }
    public GymUISystem UiSystem { get; }
    /// <summary>The server clock the campaigns run on, in seconds.</summary>
    public int Now { get; set; } = 1000;

    public GymGeneralModel? General => GymSystem.Model;
    public GymModel Main => GymSystem.Model.mainGymModel!;
    public double Money => Currency.GetMoney("MAIN");

    public void SetMoney(double money) => Currency.ReplaceMoney(money, "MAIN");

    /// <summary>A menu on its own scene object, given its services and built as the scene builds it.</summary>
    /// <summary>The menus' widget pools, bound by their scene installers over this fixture's services.</summary>
    public IServiceProvider Pools { get; }

    public T Pool<T>() where T : class => Pools.GetRequiredService<T>();

    /// <summary>The colour library the pools' cards read their state colours from.</summary>
    public ColorLibrary Colors { get; } = new();

    private IServiceProvider BuildPools()
    {
        var services = new ServiceCollection()
            .AddSingleton(Ui).AddSingleton<IGymCommands>(Commands).AddSingleton<IGymReadings>(Readings)
            .AddSingleton<ICurrencySystem>(Currency).AddSingleton(Evolution).AddSingleton(Data).AddSingleton(Dynamic)
            .AddSingleton<IColorLibrary>(Colors);
        new DIAreaStatsWidgetPoolInstaller().InstallBindings(services);
        new DIBuiltWidgetPoolInstaller().InstallBindings(services);
        new DIBlueprintWidgetPoolInstaller().InstallBindings(services);
        new DIUpgradeEntryWidgetPoolInstaller().InstallBindings(services);
        return services.BuildServiceProvider();
    }

    public T Menu<T>(string name, Action<T>? load) where T : GymMenu, new()
    {
        var menu = Scene.CreateObject(name).AddComponent<T>();
        RigContainer.Inject(menu, Ui, Background, UiSystem);
        load?.Invoke(menu);
        menu.Initialize();
        return menu;
    }

    /// <summary>
    /// The winter season running and its gym open beside a main gym at its third evolution, the season gym's places
    /// made as the gameplay's start makes those of a gym it shows; returns the prestige the season office reads.
    /// </summary>
    public GymEvolutionPrestige OpenWinterGym()
    {
        Dynamic.GetSeason().staticID = "WINTER";
        Season.Init();
        var factory = new NewGameModelFactory(Data, new GeneratorModelFactory(new IncomeBonuses(Data)), new RandomSource(3));
        GymSystem.Model.gymModels[GymGeneralModel.SEASON_GYM_ID] = factory.CreateSeasonGym("WINTER");
        Main.evolution = 2;
        GymSystem.Init();
        GymSystem.RefreshGeneratorControllersOnGym(GymGeneralModel.SEASON_GYM_ID);
        return new GymEvolutionPrestige(Evolution, Season, Readings);
    }

    /// <summary>Shows the menu on the stack and lets its opening finish.</summary>
    public void Open(GymMenu menu)
    {
        UiSystem.ShowMenu(menu, hidePrevious: false);
        Run(1f);
    }

    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>A tap (press frame, release frame) on the middle of the button, through the input module.</summary>
    public void Press(ButtonBase button) => Tap(button.Element);

    public void Tap(UiElement element)
    {
        (element.Root as Canvas)?.Screen?.UpdateLayout();
        var point = element.ScreenRect.Center;
        Host.SetPointer(point, pressed: true);
        Host.Step();
        Host.SetPointer(point, released: true);
        Host.Step();
        Host.SetPointer(new Vector2(-100f, -100f));
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}

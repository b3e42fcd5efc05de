using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Utilities;
using Tarvolin.Gym.Vending;
using Tarvolin.Gym.Views;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.People.Bikes;
using Tarvolin.People.Customers;
using Tarvolin.People.Street;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Marketing;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;
using Tarvolin.Tutorial.Events;
using Tarvolin.Tutorial.Overlay;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Input;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Tutorial.Composition;

/// <summary>
/// The Game scene's guided tutorial: the catalogue and the scripts of content/tutorials/, the progress, the overlay on
/// its screen layer, the runner, the tutorial system (the game's <see cref="ITutorialSystem"/> and
/// <see cref="ITutorialGate"/>) and the event translation, made when the scene's container is built.
/// </summary>
public sealed class DITutorialInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => TutorialContent.Load(sp.GetRequiredService<Host>().Resources));
        services.AddSingleton(Progress);
        services.AddSingleton(sp => new TutorialOverlay(sp.GetRequiredService<UiContext>(), sp.GetRequiredService<IScreenLayers>()));
        services.AddSingleton(sp => new TutorialOverlayTick(sp.GetRequiredService<TutorialOverlay>(), sp.GetRequiredService<Host>()));
        services.AddSingleton<IInitializable>(sp => sp.GetRequiredService<TutorialOverlayTick>());
        services.AddSingleton(Runner);
        services.AddSingleton(System);
        services.AddSingleton<ITutorialSystem>(sp => sp.GetRequiredService<TutorialSystem>());
        services.AddSingleton<ITutorialGate>(sp => sp.GetRequiredService<TutorialSystem>());
        services.AddSingleton(sp => new TutorialEvents(sp.GetRequiredService<Core.Messaging.IMessageBusGlobalSubscriber>(), sp.GetRequiredService<TutorialSystem>()));
        services.NonLazy<TutorialEvents>();
    }

    private static TutorialProgress Progress(IServiceProvider sp) =>
        new(sp.GetRequiredService<TutorialContent>().Catalogue, sp.GetRequiredService<IIntPreferences>(),
            new TutorialServerProgress(sp.GetRequiredService<IGameDynamicModel>(), sp.GetRequiredService<CallFactory>()),
            sp.GetRequiredService<IAnalyticsProvider>(), () => sp.GetRequiredService<GymProgressGoalAdapter>().SendCompletedFirstTutorial());

    // The script runner, with the variables its scripts read; while a script plays the inactivity restart waits.
    private static TutorialsController Runner(IServiceProvider sp)
    {
        var overlay = sp.GetRequiredService<TutorialOverlay>();
        var user = sp.GetRequiredService<UserModel>();
        var variables = new GymTutorialVariables(sp.GetRequiredService<GymViewSlots>(), sp.GetRequiredService<GymSystem>,
            sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<IGameDynamicModel>(), sp.GetRequiredService<VendingMachineSystem>,
            sp.GetRequiredService<StatueSystem>);
        return new TutorialsController(sp.GetRequiredService<TutorialContent>().Scripts, variables, playing =>
        {
            user.isTutorialRunning = playing;
            overlay.SetScriptPlaying(playing);
        });
    }

    // The tutorial system over its stage, the game's state and menus and the runner, whose actions it then serves.
    private static TutorialSystem System(IServiceProvider sp)
    {
        var scene = sp.GetRequiredService<Scene>();
        var runner = sp.GetRequiredService<TutorialsController>();
        var system = new TutorialSystem(sp.GetRequiredService<TutorialProgress>(), GameState(sp),
            new GymTutorialMenus(sp.GetRequiredService<GymUISystem>), runner, Stage(sp, scene), sp.GetRequiredService<GameplayPauseHandle>());
        runner.Initialize(new TutorialActionServices(() => system, Actions(sp, scene), sp.GetRequiredService<FrameTime>(), runner.SetVariables,
            name => scene.Find(name)));
        return system;
    }

    private static TutorialStage Stage(IServiceProvider sp, Scene scene) =>
        new(sp.GetRequiredService<TutorialOverlay>(), sp.GetRequiredService<Host>().Ui, sp.GetRequiredService<FilteredInputModule>(),
            sp.GetRequiredService<SelectSystem>, () => scene.Find(TutorialStage.CAMERA_OBJECT));

    // What the rules read is taken at its use: much of it (the gym system, the boosters) holds the tutorial.
    private static GymTutorialGameState GameState(IServiceProvider sp) =>
        new(sp.GetRequiredService<GymSystem>, sp.GetRequiredService<CurrencySystem>, sp.GetRequiredService<ISeasonSystem>(),
            sp.GetRequiredService<GameplaySystem>, sp.GetRequiredService<GymEvolutionSystem>, sp.GetRequiredService<MarketingSystem>,
            sp.GetRequiredService<EliteSystem>, sp.GetRequiredService<StatueSystem>, sp.GetRequiredService<IStreetModels>);

    // What the scripts' actions do in the game, also taken at their use.
    private static GymTutorialGameActions Actions(IServiceProvider sp, Scene scene) =>
        new(sp.GetRequiredService<CurrencySystem>, sp.GetRequiredService<GymUISystem>, scene, sp.GetRequiredService<MarketingSystem>,
            sp.GetRequiredService<VendingMachineSystem>, sp.GetRequiredService<ITutorialCustomers>, sp.GetRequiredService<BikeSystem>,
            sp.GetRequiredService<ReviewSystem>);
}

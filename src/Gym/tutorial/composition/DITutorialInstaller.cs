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
        services.AddSingleton(sp => new TutorialProgress(sp.GetRequiredService<TutorialContent>().Catalogue, sp.GetRequiredService<IIntPreferences>(),
            new TutorialServerProgress(sp.GetRequiredService<IGameDynamicModel>(), sp.GetRequiredService<CallFactory>()),
            sp.GetRequiredService<IAnalyticsProvider>(), () => sp.GetRequiredService<GymProgressGoalAdapter>().SendCompletedFirstTutorial()));
        services.AddSingleton(sp => new TutorialOverlay(sp.GetRequiredService<UiContext>(), sp.GetRequiredService<IScreenLayers>()));
        services.AddSingleton(sp => new TutorialOverlayTick(sp.GetRequiredService<TutorialOverlay>(), sp.GetRequiredService<Host>()));
        services.AddSingleton<IInitializable>(sp => sp.GetRequiredService<TutorialOverlayTick>());
        services.AddSingleton(sp =>
        {
            var overlay = sp.GetRequiredService<TutorialOverlay>();
            var user = sp.GetRequiredService<UserModel>();
            return new TutorialsController(sp.GetRequiredService<TutorialContent>().Scripts,
                new GymTutorialVariables(sp.GetRequiredService<GymViewSlots>(), () => sp.GetRequiredService<GymSystem>(),
                    sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<IGameDynamicModel>(), sp.GetRequiredService<VendingMachineSystem>,
                    sp.GetRequiredService<StatueSystem>),
                playing =>
                {
                    // The inactivity restart waits while a script plays.
                    if (user is not null) user.isTutorialRunning = playing;
                    overlay.SetScriptPlaying(playing);
                });
        });
        services.AddSingleton(sp =>
        {
            var scene = sp.GetRequiredService<Scene>();
            var stage = new TutorialStage(sp.GetRequiredService<TutorialOverlay>(), sp.GetRequiredService<Host>().Ui,
                sp.GetRequiredService<FilteredInputModule>(), sp.GetRequiredService<SelectSystem>, () => scene.Find(TutorialStage.CAMERA_OBJECT));
            // What the rules and the actions read is taken at its use: much of it (the gym system, the boosters) holds the tutorial.
            var game = new GymTutorialGameState(sp.GetRequiredService<GymSystem>, sp.GetRequiredService<CurrencySystem>,
                sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<GameplaySystem>, sp.GetRequiredService<GymEvolutionSystem>,
                sp.GetRequiredService<MarketingSystem>, sp.GetRequiredService<EliteSystem>, sp.GetRequiredService<StatueSystem>, sp.GetRequiredService<IStreetModels>);
            var runner = sp.GetRequiredService<TutorialsController>();
            var system = new TutorialSystem(sp.GetRequiredService<TutorialProgress>(), game,
                new GymTutorialMenus(sp.GetRequiredService<GymUISystem>), runner, stage, sp.GetRequiredService<GameplayPauseHandle>());
            var actions = new GymTutorialGameActions(sp.GetRequiredService<CurrencySystem>, sp.GetRequiredService<GymUISystem>, scene,
                sp.GetRequiredService<MarketingSystem>, sp.GetRequiredService<VendingMachineSystem>, sp.GetRequiredService<ITutorialCustomers>, sp.GetRequiredService<BikeSystem>,
                sp.GetRequiredService<ReviewSystem>);
            runner.Initialize(new TutorialActionServices(() => system, actions, sp.GetRequiredService<FrameTime>(), runner.SetVariables,
                name => scene.Find(name)));
            return system;
        });
        services.AddSingleton<ITutorialSystem>(sp => sp.GetRequiredService<TutorialSystem>());
        services.AddSingleton<ITutorialGate>(sp => sp.GetRequiredService<TutorialSystem>());
        services.AddSingleton(sp => new TutorialEvents(sp.GetRequiredService<Core.Messaging.IMessageBusGlobalSubscriber>(), sp.GetRequiredService<TutorialSystem>()));
        services.NonLazy<TutorialEvents>();
    }
}

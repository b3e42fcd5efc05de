using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.Startup;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Menus.Videos;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.People.Composition;
using Tarvolin.People.Looks;
using Tarvolin.People.Person;
using Tarvolin.Gym.Selection;
using Tarvolin.Menus.Selection;
using Tarvolin.People.Street;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Composition;

/// <summary>
/// Every neutral stand-in of the Game scene, in one place. The scene file names it as its "standIns", so the scene
/// composer runs it after all the other installers, and each stand-in is added with TryAdd: it fills only a service
/// that no feature bound. A feature binds its services with a plain Add; when a feature lands, its stand-in's line
/// here (and the stand-in) goes. A stand-in bound beside its feature anywhere else is reported by the scene's
/// container as a double binding. Only contracts are bound here, never a stand-in's own type, so no feature can come
/// to need a stand-in: the Game scene, which has every feature, takes none of these lines.
/// </summary>
public sealed class NeutralStandInsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        AddGymStandIns(services);
        AddGameplayNeighbours(services);
        AddPeopleStandIns(services);
        AddProgressionStandIns(services);
        AddMenuStandIns(services);
    }

    // The gym system's neighbours until their features exist in the scene.
    private static void AddGymStandIns(IServiceCollection services)
    {
        services.TryAddSingleton<IVideoPowerUpController>(new NeutralBonusServices());
        services.TryAddSingleton<IBoostersSystem, NoBoostersSystem>();
        services.TryAddSingleton<IGymPlaceFactory, TimedPlaceFactory>();
        services.TryAddSingleton<ISaveSystem>(sp => new NewGameSave(sp.GetRequiredService<NewGameModelFactory>(), sp.GetRequiredService<ISeasonSystem>()));
        foreach (var slot in SIDE_SYSTEM_SLOTS) services.TryAddKeyedSingleton<IGymSubsystem, NoGymSubsystem>(slot);
        // Nobody walks into the places until the people's registry and the bikes are in the scene.
        var nobody = new EmptyGymPeople();
        services.TryAddSingleton<IPlaceCustomers>(nobody);
        services.TryAddSingleton<IParkingBikes>(nobody);
        services.TryAddSingleton<IWelcomeBackMenu, CollectingWelcomeBackMenu>();
    }

    private static readonly string[] SIDE_SYSTEM_SLOTS =
    [
        GymSideSystems.MARKETING, GymSideSystems.QUESTS, GymSideSystems.STREET, GymSideSystems.VENDING_MACHINES,
        GymSideSystems.STATUES, GymSideSystems.SEASON_BOOSTER, GymSideSystems.ENTRY, GymSideSystems.ANALYTICS,
    ];

    // What the gameplay's heartbeat drives when the people, the world, the UI or the ads are not in the scene: one
    // neutral neighbour for all of them.
    private static void AddGameplayNeighbours(IServiceCollection services)
    {
        var neutral = new NeutralGameplayNeighbours();
        services.TryAddSingleton<IMovementJob>(neutral);
        services.TryAddSingleton<IGameplayWorld>(neutral);
        services.TryAddSingleton<IPeopleRegistry>(neutral);
        services.TryAddSingleton<IBikeRegistry>(neutral);
        services.TryAddSingleton<IProgressionFeatures>(neutral);
        services.TryAddSingleton<IVipVisitors>(neutral);
        services.TryAddSingleton<IGameplayUi>(neutral);
        services.TryAddSingleton<IGameplayVideoAds>(neutral);
    }

    private static void AddPeopleStandIns(IServiceCollection services)
    {
        services.TryAddSingleton<IPeopleSystem, StandInPeopleSystem>();
        services.TryAddSingleton<ISelectionMenus>(sp => new SelectionMenusStandIn(sp.GetService<UISystem>(), sp.GetService<Scene>()));
        services.TryAddSingleton<IStreetModels, NoStreetModels>();
    }

    private static void AddProgressionStandIns(IServiceCollection services)
    {
        services.TryAddSingleton<IVideoPrizeFeedback, NoVideoPrizeFeedback>();
    }

    private static void AddMenuStandIns(IServiceCollection services)
    {
        services.TryAddSingleton<IWelcomeBackVideo, NoWelcomeBackVideo>();
        services.TryAddSingleton<IEarningsMultiplier, NoEarningsMultiplier>();
        services.TryAddSingleton<IRewardedVideos, NoRewardedVideos>();
        services.TryAddSingleton<INoAdsOffer, NoNoAdsOffer>();
        services.TryAddSingleton<IPremiumResearchLevelUp, NoPremiumResearchLevelUp>();
        services.TryAddSingleton<IPurchaseFeedback, LoggedPurchaseFeedback>();
        services.TryAddSingleton<IShellGymReadings>(sp => new NeutralShellGymReadings(sp.GetService<ISeasonSystem>()));
    }
}

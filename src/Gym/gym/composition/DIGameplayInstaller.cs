using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Platform.Hosting;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Evolution.Animation;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Utilities;
using Tarvolin.Gym.Views;
using Tarvolin.People.Pathfinding;
using Tarvolin.People.Walk;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// The Game scene's gameplay: the gym system with its places and side systems, and the gameplay system, a ticked
/// service whose tick is the game's heartbeat. Every neighbour is read from the container when a feature binds it
/// (its interface, or an <see cref="IGymSubsystem"/> under its <see cref="GymSideSystems"/> key) and otherwise gets
/// its neutral stand-in; the stand-ins are added with TryAdd, so a feature's own binding wins in either order.
/// </summary>
public sealed class DIGameplayInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<GymViewSlots>();
        services.TryAddSingleton<IGymPlaceFactory, TimedPlaceFactory>();
        services.BindSingle<GameplayPauseHandle>();
        services.TryAddSingleton<ITutorialSystem, NoTutorialSystem>();
        services.TryAddSingleton<ISaveSystem>(sp => new NewGameSave(sp.GetRequiredService<NewGameModelFactory>(), sp.GetRequiredService<ISeasonSystem>()));
        services.BindSingle<ReviewSystem>();
        services.TryAddSingleton<IReviewRequest>(sp => sp.GetRequiredService<ReviewSystem>());
        services.AddSingleton(CreateSideSystems);
        services.BindSingle<GymSystem>();
        services.AddSingleton<IGymSaveState>(sp => sp.GetRequiredService<GymSystem>());
        services.AddSingleton<IGymGeneralModelSource>(sp => sp.GetRequiredService<GymSystem>());
        services.AddGymSurface();
        services.AddSingleton(CreateNeighbours);
        services.BindInterfacesAndSelf<GameplaySystem>();
    }

    private static GymSideSystems CreateSideSystems(IServiceProvider sp) => new()
    {
        Marketing = Slot(sp, GymSideSystems.MARKETING),
        Quests = Slot(sp, GymSideSystems.QUESTS),
        Street = Slot(sp, GymSideSystems.STREET),
        VendingMachines = Slot(sp, GymSideSystems.VENDING_MACHINES),
        Statues = Slot(sp, GymSideSystems.STATUES),
        SeasonBooster = Slot(sp, GymSideSystems.SEASON_BOOSTER),
        Entry = Slot(sp, GymSideSystems.ENTRY),
        Analytics = Slot(sp, GymSideSystems.ANALYTICS),
        QuestProgress = new DeferredQuestProgress(() => sp.GetService<IQuestProgress>()),
        WalkableGraph = WalkableGraph(sp),
        Review = sp.GetService<IReviewRequest>(),
        Tutorial = sp.GetService<ITutorialSystem>(),
        Customers = sp.GetService<ICustomerPlacement>() ?? new NoCustomerPlacement(),
    };

    private static GameplayNeighbours CreateNeighbours(IServiceProvider sp)
    {
        var neutral = new NeutralGameplayNeighbours();
        var ui = sp.GetService<UISystem>();
        var walk = sp.GetService<UnitWalkSystem>();
        var videoAds = sp.GetService<GymVideoAdSystem>();
        return new GameplayNeighbours
        {
            Movement = sp.GetService<IMovementJob>() ?? (walk is not null ? new UnitWalkMovementJob(walk) : neutral),
            World = sp.GetService<IGameplayWorld>() ?? neutral,
            WalkableGraph = WalkableGraph(sp),
            People = sp.GetService<IPeopleRegistry>() ?? neutral,
            Bikes = sp.GetService<IBikeRegistry>() ?? neutral,
            Progression = sp.GetService<IProgressionFeatures>() ?? neutral,
            Vip = sp.GetService<IVipVisitors>() ?? neutral,
            Ui = sp.GetService<IGameplayUi>() ?? (ui is not null ? new MenuStackUi(ui) : neutral),
            VideoAds = sp.GetService<IGameplayVideoAds>() ?? (videoAds is not null ? new GameplayVideoAds(videoAds) : neutral),
            Save = sp.GetRequiredService<ISaveSystem>(),
            Tutorial = sp.GetRequiredService<ITutorialSystem>(),
            EvolutionSwitch = sp.GetService<IEvolutionSwitch>(),
            FindEvolutionAnimation = () => sp.GetService<IEvolutionAnimation>() ?? sp.GetService<Host>()?.Scenes.FindComponent<EvolutionAnimationController>(),
        };
    }

    // The people's path finding when the scene has it.
    private static IWalkableGraph? WalkableGraph(IServiceProvider sp) =>
        sp.GetService<IWalkableGraph>() ?? (sp.GetService<PathFindingSystem>() is { } pathFinding ? new PathFindingWalkableGraph(pathFinding) : null);

    // Read when the gym system first starts it, not when the gym system is made: a side system may itself ask for the
    // gym system (the vending machines read its model).
    private static IGymSubsystem Slot(IServiceProvider sp, string key) => new DeferredGymSubsystem(() => sp.GetKeyedService<IGymSubsystem>(key));
}

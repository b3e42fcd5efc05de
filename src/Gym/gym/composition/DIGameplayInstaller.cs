using Microsoft.Extensions.DependencyInjection;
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
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Utilities;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// The Game scene's gameplay: the gym system with its places and side systems, and the gameplay system, a ticked
/// service whose tick is the game's heartbeat. Every neighbour is read from the container: a feature binds it (its
/// interface, or an <see cref="IGymSubsystem"/> under its <see cref="GymSideSystems"/> key), and what no feature binds
/// gets the neutral stand-in of the scene's stand-ins installer, which runs after every feature.
/// </summary>
public sealed class DIGameplayInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<GymViewSlots>();
        services.BindSingle<GameplayPauseHandle>();
        services.BindSingle<ReviewSystem>();
        services.AddSingleton<IReviewRequest>(sp => sp.GetRequiredService<ReviewSystem>());
        services.AddSingleton(CreateSideSystems);
        services.BindSingle<GymSystem>();
        services.AddSingleton<IGymSaveState>(sp => sp.GetRequiredService<GymSystem>());
        services.AddSingleton<IGymGeneralModelSource>(sp => sp.GetRequiredService<GymSystem>());
        services.AddSingleton<IGymStatistics>(sp => sp.GetRequiredService<GymSystem>());
        services.AddGymSurface();
        services.AddSingleton(CreateNeighbours);
        services.BindInterfacesAndSelf<GameplaySystem>();
    }

    private static GymSideSystems CreateSideSystems(IServiceProvider sp) => new()
    {
        Marketing = Slot(sp, GymSideSystems.MARKETING),
        // Cycle: the quests read the gym system's model (IGymGeneralModelSource), and the gym system holds their slot.
        Quests = DeferredSlot(sp, GymSideSystems.QUESTS),
        Street = Slot(sp, GymSideSystems.STREET),
        // Cycle: the vending machines read the gym system's model (IGymGeneralModelSource), and the gym system holds their slot.
        VendingMachines = DeferredSlot(sp, GymSideSystems.VENDING_MACHINES),
        // Cycle: the VIP visitors' neighbours take the gym system; the billboard index is read when shown.
        VIPAdvertisingIndex = gymId => sp.GetRequiredService<Tarvolin.Gym.VIP.VIPSystem>().GetVIPAdvertisingIndex(gymId),
        VendingMachineSpots = () => sp.GetKeyedService<IGymSubsystem>(GymSideSystems.VENDING_MACHINES) as IVendingMachineSpots,
        Statues = Slot(sp, GymSideSystems.STATUES),
        SeasonBooster = Slot(sp, GymSideSystems.SEASON_BOOSTER),
        Entry = Slot(sp, GymSideSystems.ENTRY),
        Analytics = Slot(sp, GymSideSystems.ANALYTICS),
        // Cycle: the quests' progress is the quest controller, which reads the gym system's model.
        QuestProgress = new DeferredQuestProgress(() => sp.GetRequiredService<IQuestProgress>()),
        WalkableGraph = sp.GetRequiredService<IWalkableGraph>(),
        Review = sp.GetRequiredService<IReviewRequest>(),
        Tutorial = sp.GetRequiredService<ITutorialSystem>(),
        Customers = sp.GetRequiredService<ICustomerPlacement>(),
    };

    private static GameplayNeighbours CreateNeighbours(IServiceProvider sp)
    {
        return new GameplayNeighbours
        {
            Movement = sp.GetRequiredService<IMovementJob>(),
            World = sp.GetRequiredService<IGameplayWorld>(),
            WalkableGraph = sp.GetRequiredService<IWalkableGraph>(),
            People = sp.GetRequiredService<IPeopleRegistry>(),
            Bikes = sp.GetRequiredService<IBikeRegistry>(),
            Progression = sp.GetRequiredService<IProgressionFeatures>(),
            Vip = sp.GetRequiredService<IVipVisitors>(),
            Ui = sp.GetRequiredService<IGameplayUi>(),
            VideoAds = sp.GetRequiredService<IGameplayVideoAds>(),
            Save = sp.GetRequiredService<ISaveSystem>(),
            Tutorial = sp.GetRequiredService<ITutorialSystem>(),
            EvolutionSwitch = sp.GetRequiredService<IEvolutionSwitch>(),
            FindEvolutionAnimation = () => sp.GetService<IEvolutionAnimation>() ?? sp.GetRequiredService<Host>().Scenes.FindComponent<EvolutionAnimationController>(),
        };
    }

    private static IGymSubsystem Slot(IServiceProvider sp, string key) => sp.GetKeyedService<IGymSubsystem>(key) ?? new NoGymSubsystem();

    // Read when the gym system first starts it, not when the gym system is made, for a side system that itself asks for
    // the gym system.
    private static IGymSubsystem DeferredSlot(IServiceProvider sp, string key) => new DeferredGymSubsystem(() => sp.GetKeyedService<IGymSubsystem>(key));
}

using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Views;
using Tarvolin.Template.Data;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// What the composition root adds for the gym simulation: the game's own static and dynamic data
/// in place of the core's ("DIGameDataInstaller"), which the gym scenes reach through the kernel's
/// container, the gym scene's installer ("DIGymEconomyInstaller") and the gym's component types.
/// </summary>
public static class GymComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog)
    {
        return catalog
            .Register<TaskInitUserInfo>()
            .Register<TaskCheckGameData>()
            .Register<TaskStartGame>()
            .Register<GymView>()
            .Register<GymViewSlot>()
            .Register<Season.CameraSeasonEffectsController>()
            .Register<Season.SnowfallEffect>()
            .Register<Save.TaskLoadSave>()
            .Register<Save.SaveTriggers>()
            .Register<WelcomeBack.TaskShowWelcomeBackMenu>()
            .Register<Startup.TaskEnableTests>()
            .Register<Startup.TaskHideBanner>()
            .Register<Startup.TaskDisableSelectSystem>()
            .Register<Startup.TaskShowOfferMenu>()
            .Register<Startup.TaskShowCompetitionResults>()
            .Register<Evolution.Animation.EvolutionAnimationController>()
            .Register<Evolution.Animation.EvolutionPreviewKeys>()
            .Register<Notifications.GymLocalNotificationGenerator>()
            // Sound players for scene objects and their clips' events; the machines, which have no scene objects, play
            // their sets through their views (Places.Layout.MachineSound).
            .Register<Utilities.RandomSoundPlayer>()
            .Register<Utilities.AnimationSoundPlayer>()
            .Register<Utilities.WorldNotificationAlert>()
            .Register<Utilities.InitializeAnalytics>();
    }

    /// <summary>Registers the installers; call after the server connection's, whose data installer this replaces.</summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap)
    {
        bootstrap.Installers
            .Register("DIGameDataInstaller", () => new DIGameDataInstaller<GymGameStaticModel, GymGameDynamicModel>())
            .Register(nameof(DIGymEconomyInstaller), () => new DIGymEconomyInstaller())
            .Register(nameof(DIGameplayInstaller), () => new DIGameplayInstaller())
            .Register(nameof(Places.Composition.DIGymPlacesInstaller), () => new Places.Composition.DIGymPlacesInstaller())
            .Register(nameof(Save.DISaveInstaller), () => new Save.DISaveInstaller())
            .Register(Analytics.GymDIAnalyticsInstaller.NAME, () => new Analytics.GymDIAnalyticsInstaller())
            .Register(nameof(Evolution.DIEvolutionInstaller), () => new Evolution.DIEvolutionInstaller())
            .Register(nameof(WelcomeBack.DIWelcomeBackInstaller), () => new WelcomeBack.DIWelcomeBackInstaller())
            .Register(nameof(VIP.DIVIPInstaller), () => new VIP.DIVIPInstaller());
        // Each feature that keeps a section of the save binds one.
        bootstrap.DeclareManyBound(typeof(Save.ISaveSection));
    }
}

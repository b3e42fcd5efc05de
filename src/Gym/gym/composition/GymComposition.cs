using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// What the composition root adds for the gym simulation: the game's own static and dynamic data
/// in place of the core's ("DIGameDataInstaller"), which the gym scenes reach through the kernel's
/// container, the gym scene's installer ("DIGymEconomyInstaller") and the gym's component types.
/// </summary>
public static class GymComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => People.WorldInputComposition.RegisterComponents(catalog)
        .Register<TaskInitUserInfo>()
        .Register<TaskCheckGameData>()
        .Register<TaskStartGame>()
        .Register<GymView>()
        .Register<GymViewSlot>();

    /// <summary>Registers the installers; call after the server connection's, whose data installer this replaces.</summary>
    public static void RegisterInstallers(GameBootstrap bootstrap)
    {
        bootstrap.Installers
            .Register("DIGameDataInstaller", () => new DIGameDataInstaller<GymGameStaticModel, GymGameDynamicModel>())
            .Register(nameof(DIGymEconomyInstaller), () => new DIGymEconomyInstaller())
            .Register(nameof(DIGameplayInstaller), () => new DIGameplayInstaller())
            .Register(nameof(Places.Composition.DIGymPlacesInstaller), () => new Places.Composition.DIGymPlacesInstaller());
        People.WorldInputComposition.RegisterInstallers(bootstrap);
    }
}

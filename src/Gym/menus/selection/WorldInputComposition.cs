using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Gym.Selection;
using Tarvolin.Menus.Main.Area;
using Tarvolin.People.Cameras;

namespace Tarvolin.Menus.Selection;

/// <summary>
/// What the composition root adds for the player's hands on the world: the camera's components, the tap
/// selection, the area menu, and their installers ("DISelectionInstaller", "DIAreaMenuInstaller").
/// </summary>
public static class WorldInputComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<CameraMovementController>()
        .Register<CameraZoomController>()
        .Register<SelectController>()
        .Register<AreaMenu>();

    public static void RegisterInstallers(ICompositionRoot bootstrap)
    {
        bootstrap.Installers
            .Register(nameof(DISelectionInstaller), () => new DISelectionInstaller())
            .Register(nameof(DIAreaMenuInstaller), () => new DIAreaMenuInstaller());
    }
}

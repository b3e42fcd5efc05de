using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Tutorial.Composition;

/// <summary>
/// What the composition root adds for the guided tutorial: its installer "DITutorialInstaller", and the template
/// tutorial framework's components, which only a scene that places them uses.
/// </summary>
public static class TutorialComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) =>
        catalog.Register<Template.TutorialController>().Register<Template.TaskInitTutorial>().Register<Template.TaskStopAllTutorials>();

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(DITutorialInstaller), () => new DITutorialInstaller());
}

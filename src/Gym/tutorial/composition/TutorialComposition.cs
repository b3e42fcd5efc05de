using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Tutorial.Composition;

/// <summary>What the composition root adds for the guided tutorial: its installer "DITutorialInstaller".</summary>
public static class TutorialComposition
{
    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(DITutorialInstaller), () => new DITutorialInstaller());
}

using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Progression;

/// <summary>What the composition root adds for the progression features the gameplay drives: their installers "DIProgressionInstaller", "DISeasonInstaller" and "DICompetitionInstaller".</summary>
public static class ProgressionComposition
{
    public static void RegisterInstallers(ICompositionRoot bootstrap)
    {
        bootstrap.Installers.Register(nameof(DIProgressionInstaller), () => new DIProgressionInstaller());
        bootstrap.Installers.Register(nameof(Season.DISeasonInstaller), () => new Season.DISeasonInstaller());
        bootstrap.Installers.Register(nameof(Competitions.DICompetitionInstaller), () => new Competitions.DICompetitionInstaller());
    }
}

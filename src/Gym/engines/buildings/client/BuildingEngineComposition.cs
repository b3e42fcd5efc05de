using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// What the composition root adds for the building engine: the installer that authored scenes name
/// as "DIPremiumPricingInstaller", which prices the user's premium conversion with the engine. It
/// lives here, not with the server connection, so that the engine depends on the connection and
/// never the other way round.
/// </summary>
public static class BuildingEngineComposition
{
    /// <summary>Registers the engine's installers on the bootstrap's catalogue.</summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(DIPremiumPricingInstaller.NAME, () => new DIPremiumPricingInstaller());
}

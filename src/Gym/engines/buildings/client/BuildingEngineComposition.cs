using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// What the composition root adds for the building and gacha engines: the installers that authored
/// scenes name: "DIBuildingInstaller" (the engine, its live buildings and the building system),
/// "DIPremiumPricingInstaller" (the user's premium conversion priced with the engine),
/// "DIBuildingsEventsDispatcher" and "DIGachaInstaller" (the gacha spin system). They live here, not with the server
/// connection, so that the engine depends on the connection and never the other way round.
/// </summary>
public static class BuildingEngineComposition
{
    /// <summary>Registers the engine's installers on the bootstrap's catalogue.</summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers
            .Register(DIBuildingInstaller.NAME, () => new DIBuildingInstaller())
            .Register(DIPremiumPricingInstaller.NAME, () => new DIPremiumPricingInstaller())
            .Register(DIBuildingsEventsDispatcher.NAME, () => new DIBuildingsEventsDispatcher())
            .Register(Gacha.DIGachaInstaller.NAME, () => new Gacha.DIGachaInstaller());
}

/*
 * Hands the composition root the menus' component types and their installers, the first through a
 * catalog and the second through the root's own installer registry.
 */
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Menus.Entry;
using Tarvolin.Menus.Evolution;
using Tarvolin.Menus.Office;
using Tarvolin.Menus.StoreAreas;

namespace Tarvolin.Menus.Composition;

/// <summary>What the composition root adds for the gym's management menus: their scene components and their installer.</summary>
public static class MenusComposition
{
    /// <summary>
    /// Returns the result of the last Register call, so the caller can go on chaining.
    /// </summary>
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<GymMenus>()
        .Register<EntryMenu>()
        .Register<OfficeMenu>()
        .Register<Season.Office.SeasonOfficeMenu>()
        .Register<Season.Pass.SeasonPassMenu>()
        .Register<Season.Pass.SeasonPassPrizeClaimPopup>()
        .Register<Season.Info.SeasonInfoPopup>()
        .Register<Season.Offer.SeasonPassOfferMenu>()
        .Register<Season.Statues.StatueInfoPopup>()
        .Register<Season.Info.TaskShowSeasonInfoPopup>()
        .Register<EvolutionMenu>()
        .Register<LockerMenu>()
        .Register<ParkingMenu>()
        .Register<Elites.EliteMenu>()
        .Register<Elites.AthleteDetailsPopup>()
        .Register<Competitions.CompetitionMenu>()
        .Register<Competitions.CompetitionRewardsPopup>();

    /// <summary>
    /// Each installer is registered as a factory under its class name. nameof drops the namespace,
    /// so Season.DISeasonMenusInstaller is keyed "DISeasonMenusInstaller": renaming a class changes
    /// its key, and two classes of one name in different namespaces would share one.
    /// </summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers
            .Register(nameof(DIGameMenusInstaller), () => new DIGameMenusInstaller())
            .Register(nameof(NeutralStandInsInstaller), () => new NeutralStandInsInstaller())
            .Register(nameof(Season.DISeasonMenusInstaller), () => new Season.DISeasonMenusInstaller())
            .Register(nameof(Elites.DIEliteMenusInstaller), () => new Elites.DIEliteMenusInstaller())
            .Register(nameof(Competitions.DICompetitionMenusInstaller), () => new Competitions.DICompetitionMenusInstaller());
}

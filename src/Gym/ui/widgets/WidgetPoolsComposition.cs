/*
 * Fills the composition root's installer registry with a factory for each widget pool installer,
 * keyed by the installer's class name, so that a scene can ask for one by name.
 */
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Entry;
using Tarvolin.UI.Widgets.Purchases;
using Tarvolin.UI.Widgets.Stats;

namespace Tarvolin.UI.Widgets;

/// <summary>The installers of the menus' widget pools and of the check marks' pool, by name for the scenes.</summary>
public static class WidgetPoolsComposition
{
    /// <summary>
    /// Because the keys come from nameof, renaming an installer class also changes the name that
    /// scenes must use. Each entry is a lambda, so no installer is constructed here, and each run
    /// of a lambda makes a new one.
    /// </summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers
            .Register(nameof(DIAreaStatsWidgetPoolInstaller), () => new DIAreaStatsWidgetPoolInstaller())
            .Register(nameof(DIBlueprintWidgetPoolInstaller), () => new DIBlueprintWidgetPoolInstaller())
            .Register(nameof(DIBuiltWidgetPoolInstaller), () => new DIBuiltWidgetPoolInstaller())
            .Register(nameof(DIEpicResearchWidgetPoolInstaller), () => new DIEpicResearchWidgetPoolInstaller())
            .Register(nameof(DIUpgradeEntryWidgetPoolInstaller), () => new DIUpgradeEntryWidgetPoolInstaller())
            .Register(nameof(DITickWidgetPoolInstaller), () => new DITickWidgetPoolInstaller());
}

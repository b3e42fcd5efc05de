/*
 * Feeds the UI shell into the composition root in two independent steps: component types go into a
 * catalog, and installers go in as factories, so no installer is constructed here.
 */
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Layers;
using Tarvolin.UI.Shell.Overlays;
using Tarvolin.UI.Shell.Popups;
using Tarvolin.UI.Shell.Previews;
using Tarvolin.UI.Shell.TopBar;

namespace Tarvolin.UI.Shell.Composition;

/// <summary>What the composition root adds for the game's UI shell: its scene components and its installers.</summary>
public static class UiShellComposition
{
    /// <summary>
    /// Returns the result of the chained calls, so the caller can keep chaining. DIGameUIInstaller
    /// looks up BackgroundController and WorldOverlayCanvas on named scene objects and throws when
    /// either is missing.
    /// </summary>
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<GymUISystem>()
        .Register<BackgroundController>()
        .Register<WorldOverlayCanvas>()
        .Register<Header>()
        .Register<GymUIEffects>()
        .Register<RendererController>()
        .Register<LabelPopup>()
        .Register<BinaryChoicePopup>()
        .Register<WaitingServerResponsePopup>()
        .Register<FAQPopup>()
        .Register<QuantitiesPopup>();

    public static void RegisterInstallers(ICompositionRoot bootstrap)
    {
        // Keys come from nameof, so renaming an installer class also changes the string it is
        // registered under.
        bootstrap.Installers
            .Register(nameof(DIGameUIInstaller), () => new DIGameUIInstaller())
            .Register(nameof(DIProductionProgressWidgetPoolInstaller), () => new DIProductionProgressWidgetPoolInstaller())
            .Register(nameof(DIClassCooldownWidgetPoolInstaller), () => new DIClassCooldownWidgetPoolInstaller());
        // Keyed by the installer's SCENE constant instead of its class name.
        bootstrap.AddInstaller(DIScreenLayersInstaller.SCENE, () => new DIScreenLayersInstaller());
    }
}

using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Progression.Quests;

namespace Tarvolin.Menus.Quests;

/// <summary>What the composition root adds for the quests: the quest menu's scene component and the Game scene's quest installer.</summary>
public static class QuestsComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog.Register<QuestMenu>();

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(DIQuestsInstaller), () => new DIQuestsInstaller());
}

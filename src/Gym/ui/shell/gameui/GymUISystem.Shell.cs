using System.Numerics;
using Platform.Diagnostics;
using Tarvolin.Core.Assets;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    public const float HEADER_FADE = 0.2f;

    /// <summary>The menu templates features register by resources path (the season menus, the statue popups).</summary>
    public MenuTemplateCatalog MenuTemplates { get; } = new();

    /// <summary>The shop, shown with the stack slide; a scene without it logs.</summary>
    public Menu? shopMenu { get; set; }

    public void ShowShopMenu() => ShowSceneMenu(shopMenu, "shop", hidePrevious: true);

    public void ShowHeader() => header?.Show(HEADER_FADE);

    public void HideHeader() => header?.Hide(HEADER_FADE);

    /// <summary>For cinematics: the bar and the home screen hidden at once, the overlays made transparent.</summary>
    public void HideUIInstantly()
    {
        header?.Hide(0f);
        mainMenu?.HideInstantly();
        _productionProgressSystem?.HideAllAndRemainActive();
        _classCooldownSystem?.HideAllAndRemainActive();
        HideMainMenu();
    }

    /// <summary>After cinematics: the bar, the overlays and the home screen back at once.</summary>
    public void ShowUIInstantly()
    {
        header?.Show(0f);
        _productionProgressSystem?.ShowAll();
        _classCooldownSystem?.ShowAll();
        ShowMainMenuInstantly();
    }

    /// <summary>When an evolution cinematic starts: every overlay back to its pool.</summary>
    public void HideAllProgressWidgets()
    {
        _productionProgressSystem?.HideAll();
        _classCooldownSystem?.HideAll();
    }

    /// <summary>
    /// Makes a menu from the template registered under <paramref name="resourcesPath"/>, under this system's object,
    /// named <paramref name="name"/> (or the template's name), initialised and hidden. A path the asset layer
    /// refuses, or one no template has, gives null and a log line.
    /// </summary>
    public T? LoadCustomMenu<T>(string resourcesPath, string? name) where T : Menu
    {
        if (!AssetNames.IsSafePath(resourcesPath))
        {
            EngineLog.LogError("#UI# Refused menu template path " + resourcesPath);
            return null;
        }
        var objectName = string.IsNullOrEmpty(name) ? MenuTemplates.DefaultName(resourcesPath) : name;
        var created = SceneObject.CreateChild(objectName!);
        if (MenuTemplates.Create(resourcesPath, created) is not T menu)
        {
            EngineLog.LogError("#UI# No menu template of kind " + typeof(T).Name + " at " + resourcesPath);
            created.Destroy();
            return null;
        }
        if (menusContainer is not null) menu.Root.AnchoredPosition = Vector2.Zero;
        menu.Initialize();
        menu.HideInstantly();
        return menu;
    }
}

using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Composition;
using Tarvolin.Core.Kernel;
using Tarvolin.DevTools.Editor;
using Tarvolin.DevTools.Examples.Buildings;
using Tarvolin.DevTools.Examples.Gacha;
using Tarvolin.DevTools.Examples.Inventories;
using Tarvolin.DevTools.Examples.Levels;
using Tarvolin.DevTools.Examples.Sales;
using Tarvolin.DevTools.Examples.Shell;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.DevTools.Composition;

/// <summary>
/// Plugs the developer tools into the game's composition (development builds only: the application references
/// this assembly only then). The debug editor joins the game's scene and the examples scene; the examples scene
/// joins the kernel's scenes and, when asked for, is entered from the splash in place of the game.
/// </summary>
public static class DevToolsComposition
{
    public const string GAME_SCENE = "Game";
    public const string EXAMPLES_SCENE = "Examples";

    /// <summary>The examples scene's id: the level example's cells enter the scene of this id.</summary>
    public const int EXAMPLES_SCENE_ID = 2;

    public const string EDITOR_OBJECT = "GameEditor";

    /// <param name="enterExamples">Enter the examples scene from the splash in place of the game's.</param>
    /// <param name="openPage">Show the editor at start with this page open ("" for the bar only); null keeps it hidden.</param>
    /// <param name="examplesMenu">An example menu shown at start over the navigation (gacha, sales, level), or null.</param>
    public static void Register(GameBootstrap bootstrap, Host host, bool enterExamples, string? openPage, string? examplesMenu = null)
    {
        RegisterComponents(bootstrap.Components);
        var debugSettings = new DebugSettings();
        bootstrap.Installers.Register(nameof(Core.Util.DiAssertionSystemInstaller), debugSettings.AssertionInstaller);
        bootstrap.Installers.Register(nameof(DIGameEditorInstaller), () => new DIGameEditorInstaller());
        bootstrap.AddInstaller(GAME_SCENE, () => new DIGameEditorInstaller());
        bootstrap.AddInstaller(EXAMPLES_SCENE, () => new DIGameEditorInstaller());
        bootstrap.AddScene(ExamplesScene(), enterExamples);
        host.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name is GAME_SCENE or EXAMPLES_SCENE) AddEditor(scene, openPage);
            if (scene.Name == EXAMPLES_SCENE && examplesMenu is not null) ShowAtStart(scene, examplesMenu);
        };
    }

    public static void RegisterComponents(Core.Kernel.Composition.ComponentCatalog catalog)
    {
        catalog.Register<GameEditor>();
        catalog.Register<GameEditorRegister>();
        catalog.Register<EditorOpener>();
        catalog.Register<ExampleGameplaySystem>();
        catalog.Register<TaskStartExmapleGameplay>();
        catalog.Register<ExampleUISystem>();
        catalog.Register<ExampleNavigationMenu>();
        catalog.Register<ExampleMainMenu>();
        catalog.Register("Core.SettingsMenu", typeof(Examples.Shell.Core.SettingsMenu));
        catalog.Register<GameTemplateMenu>();
        catalog.Register<UINotificationController>();
        catalog.Register<TestNotificationGenerator>();
        catalog.Register<ExampleGachaMenu>();
        catalog.Register<ExampleSalesMenu>();
        catalog.Register<LevelMenu>();
        catalog.Register<InventoryMenu>();
        catalog.Register<CityBuildingMenu>();
        catalog.Register<Core.ImageEffects.Example.Rotate>();
        catalog.Register<Samples.TestPathController>();
        catalog.Register<Samples.SeasonSaleButton>();
    }

    /// <summary>Object names of the menus <c>--examples-menu</c> may show.</summary>
    public static readonly IReadOnlyDictionary<string, string> EXAMPLE_MENUS = new Dictionary<string, string>
    {
        ["gacha"] = "ExampleGachaMenu",
        ["sales"] = "ExampleSalesMenu",
        ["level"] = "LevelMenu",
        ["inventory"] = "InventoryMenu",
        ["building"] = "CityBuildingMenu",
    };

    // A developer's check: the named example menu over the navigation menu.
    private static void ShowAtStart(Scene scene, string menuName)
    {
        if (!EXAMPLE_MENUS.TryGetValue(menuName, out var objectName)) return;
        var uiSystem = scene.Find("UISystem")?.GetComponent<ExampleUISystem>();
        var menu = scene.Find(objectName)?.GetComponent<Menu>();
        if (uiSystem is null || menu is null) return;
        uiSystem.ShowAtStart = menu;
        // The gacha shows the prizes of the server's replies to opening the player's chests.
        if (menu is ExampleGachaMenu gacha)
        {
            var check = menu.SceneObject.AddComponent<ChestPrizesCheck>();
            uiSystem.AfterStart = () => check.OpenAllInto(gacha);
        }
        if (menu is CityBuildingMenu bench)
        {
            var check = menu.SceneObject.AddComponent<BenchCheck>();
            uiSystem.AfterStart = () => check.Play(bench);
        }
    }

    public static SceneModel ExamplesScene() => new()
    {
        sceneName = EXAMPLES_SCENE,
        id = EXAMPLES_SCENE_ID,
        sceneControllerName = "ExamplesScene",
        loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC,
    };

    /// <summary>The editor and its pages in <paramref name="scene"/>, on an object of their own.</summary>
    public static SceneObject AddEditor(Scene scene, string? openPage)
    {
        var holder = scene.CreateObject(EDITOR_OBJECT);
        holder.AddComponent<GameEditor>();
        holder.AddComponent<GameEditorRegister>();
        if (openPage is not null) holder.AddComponent<EditorOpener>().page = openPage;
        return holder;
    }
}

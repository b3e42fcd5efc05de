using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Composition;
using Tarvolin.Core.Kernel;
using Tarvolin.DevTools.Editor;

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
    public static void Register(GameBootstrap bootstrap, Host host, bool enterExamples, string? openPage)
    {
        RegisterComponents(bootstrap.Components);
        bootstrap.Installers.Register(nameof(DIGameEditorInstaller), () => new DIGameEditorInstaller());
        bootstrap.AddInstaller(GAME_SCENE, () => new DIGameEditorInstaller());
        bootstrap.AddInstaller(EXAMPLES_SCENE, () => new DIGameEditorInstaller());
        bootstrap.AddScene(ExamplesScene(), enterExamples);
        host.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name is GAME_SCENE or EXAMPLES_SCENE) AddEditor(scene, openPage);
        };
    }

    public static void RegisterComponents(Core.Kernel.Composition.ComponentCatalog catalog)
    {
        catalog.Register<GameEditor>();
        catalog.Register<GameEditorRegister>();
        catalog.Register<EditorOpener>();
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

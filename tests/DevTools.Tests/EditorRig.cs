/*
 * Builds a headless host, registers and loads a scene with the editor's settings and locator, and
 * lets tests add editors to it. The scene must be registered before it is loaded by the same name.
 * Disposing the rig disposes the host, so a test should hold it in a using.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.DevTools.Editor;

namespace DevTools.Tests;

/// <summary>A headless host with one scene holding the editor's bindings; editors are added as the game adds them.</summary>
internal sealed class EditorRig : IDisposable
{
    public EditorRig()
    {
        Host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        Host.Scenes.Register("Game", scene => scene.Install(new DelegateInstaller(services => services
            .AddSingleton(new GameEditorSettings(Host.Screen))
            .AddSingleton<GameEditorLocator>())));
        Host.Scenes.Load("Game", LoadSceneMode.Single);
        Scene = Host.Scenes.GetSceneByName("Game")!;
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    /// <summary>
    /// Resolved from the scene's services as a singleton, so repeated reads give the same locator.
    /// </summary>
    public GameEditorLocator Locator => (GameEditorLocator)Scene.Services!.GetService(typeof(GameEditorLocator))!;

    public GameEditor AddEditor()
    {
        // One frame runs before the editor is returned, so callers receive it after its first
        // step.
        var editor = Scene.CreateObject("GameEditor").AddComponent<GameEditor>();
        Host.Step();
        return editor;
    }

    public void Dispose() => Host.Dispose();
}

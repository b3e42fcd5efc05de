/*
 * Builds a throwaway content folder in which only the two scene files differ from the authored
 * content. The constructor copies the located folder into a unique temporary one and then
 * overwrites scenes/Kernel.json and scenes/Game.json with the texts held here. Path is what a host
 * is given, and Dispose deletes the folder, so the host should be disposed first.
 */
namespace Gym.Tests.Core.Kernel.Composition;

/// <summary>
/// A copy of the authored content whose kernel scene boots with no server: the default loading
/// screen over two timed waits, then the "Game" scene with its context and activation only. It
/// drives the kernel's composition on its own; the game's real boot graph is run against the
/// reference server by the application's tests.
/// </summary>
public sealed class OfflineBootContent : IDisposable
{
    /// <summary>
    /// Objects refer to each other by name and tasks by path, such as "BootTasks/TaskWaitSettings",
    /// so a rename has to be made in each place. The dependencies form a chain: show the loading
    /// screen, wait 0.5 seconds, then wait another 0.5 once the scene context is set as well, so
    /// the waits add up to a second during which the progress bar can be seen moving.
    /// KernelEnterTasks then enters Game behind the same loading screen. The boot tests look up
    /// "LoadingScreen" and "Game" by these names.
    /// </summary>
    private const string KERNEL_SCENE = """
        {
          "installers": [
            "DIKernelInstaller",
            "DITaskManagerInstaller",
            "DIMessageBusInstaller",
            "DiClanSystemInstaller",
            "DIJsonInstaller",
            "DIAnalyticsInstaller",
            "DiAssertionSystemInstaller",
            "AudioInstaller"
          ],
          "objects": [
            {
              "name": "Kernel",
              "components": [
                { "type": "Kernel", "tasks": "BootTasks" }
              ]
            },
            {
              "name": "LoadingScreen",
              "components": [
                { "type": "DefaultLoadingScreen", "bootTasks": "BootTasks", "title": "Loading", "fadeSeconds": 0.25 }
              ]
            },
            {
              "name": "BootTasks",
              "components": [
                { "type": "TaskManager", "taskContainer": "BootTasks" }
              ],
              "children": [
                {
                  "name": "TaskSetSceneContext",
                  "components": [ { "type": "TaskSetSceneContext", "isBoot": true } ]
                },
                {
                  "name": "TaskShowLoadingScreen",
                  "components": [ { "type": "TaskShowLoadingScreen", "isBoot": true, "loadingScreen": "LoadingScreen" } ]
                },
                {
                  "name": "TaskWaitSettings",
                  "components": [
                    { "type": "TaskWait", "isBoot": true, "secondsToWait": 0.5, "dependencies": [ "BootTasks/TaskShowLoadingScreen" ] }
                  ]
                },
                {
                  "name": "TaskWaitData",
                  "components": [
                    { "type": "TaskWait", "isBoot": true, "secondsToWait": 0.5, "dependencies": [ "BootTasks/TaskWaitSettings", "BootTasks/TaskSetSceneContext" ] }
                  ]
                }
              ]
            },
            {
              "name": "KernelScene",
              "components": [
                { "type": "SceneController", "enterTasks": "KernelEnterTasks" }
              ]
            },
            {
              "name": "KernelEnterTasks",
              "components": [
                { "type": "TaskManager", "taskContainer": "KernelEnterTasks" }
              ],
              "children": [
                {
                  "name": "TaskEnterGame",
                  "components": [ { "type": "TaskEnterScene", "isBoot": true, "sceneName": "Game", "loadingScreen": "LoadingScreen" } ]
                }
              ]
            }
          ]
        }
        """;

    /// <summary>
    /// The installer list is empty, so this scene adds no services of its own and those it hands
    /// out come from the kernel. Activation depends on TaskSetSceneContext, so the injection
    /// context already belongs to this scene when it becomes active.
    /// </summary>
    private const string GAME_SCENE = """
        {
          "installers": [],
          "objects": [
            {
              "name": "GameScene",
              "components": [
                { "type": "SceneController", "enterTasks": "GameEnterTasks" }
              ]
            },
            {
              "name": "GameEnterTasks",
              "components": [
                { "type": "TaskManager", "taskContainer": "GameEnterTasks" }
              ],
              "children": [
                {
                  "name": "TaskSetSceneContext",
                  "components": [ { "type": "TaskSetSceneContext", "isBoot": true } ]
                },
                {
                  "name": "TaskActivateScene",
                  "components": [
                    { "type": "TaskActivateScene", "isBoot": true, "dependencies": [ "GameEnterTasks/TaskSetSceneContext" ] }
                  ]
                }
              ]
            }
          ]
        }
        """;

    public OfflineBootContent()
    {
        var source = Platform.Resources.ResourceFolder.Locate();
        // Subfolders are included, and the relative path keeps the layout: scenes/Kernel.json in
        // the source lands in scenes/Kernel.json under Path.
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so the target's folder has to exist first;
            // creating one that is already there does nothing.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // The two scenes are written after the copy on purpose. File.Copy without its overwrite
        // flag throws when the target exists, so writing them first would make the loop fail on
        // the authored versions.
        File.WriteAllText(System.IO.Path.Combine(Path, "scenes", "Kernel.json"), KERNEL_SCENE);
        File.WriteAllText(System.IO.Path.Combine(Path, "scenes", "Game.json"), GAME_SCENE);
    }

    /// <summary>The content folder to hand to the host.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gym-offline-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A failed clean-up must not fail a test that has passed. The IOException caught here
        // includes a folder that is already gone, so a second Dispose does no harm, and a file
        // still held open.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

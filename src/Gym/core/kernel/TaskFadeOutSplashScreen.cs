using Platform.Scenes;
using System.Collections;
using Platform.Diagnostics;
using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Waits until the kernel has finished entering <see cref="sceneName"/>, then fades the splash out
/// over <see cref="fadeSeconds"/> and completes. It stands in the entered scene's enter graph, where
/// the game's welcome-back step will take the splash away, so that the scene behind it is seen. It
/// must not count for that graph's boot: the scene change ends only after the boot.
/// </summary>
public class TaskFadeOutSplashScreen : Task
{
    /// <summary>The splash, when it is in the task's own scene.</summary>
    public SplashScreen? splashScreen;

    /// <summary>Otherwise the name of the object that carries it, looked up among the loaded scenes.</summary>
    public string splashScreenName = SplashScreen.OBJECT_NAME;

    /// <summary>The scene whose entry ends the splash.</summary>
    public string sceneName = "Game";

    /// <summary>Seconds of the fade (real time).</summary>
    public float fadeSeconds = 1f;

    private Kernel? _kernel;
    private SceneManager _scenes = null!;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel, SceneManager scenes)
    {
        _kernel = kernel;
        _scenes = scenes;
    }

    /// <summary>True once the kernel's current scene is <see cref="sceneName"/> and no scene change runs.</summary>
    public static bool HasEntered(Kernel? kernel, string sceneName) =>
        kernel is { changingMainScene: false } && kernel.currentScene?.sceneName == sceneName;

    protected override void DoStart() => StartRoutine(FadeWhenEntered());

    private IEnumerator FadeWhenEntered()
    {
        while (!HasEntered(_kernel, sceneName)) yield return null;
        var splash = splashScreen ?? SplashScreen.Find(_scenes, splashScreenName);
        if (splash is null) EngineLog.LogWarning("#Kernel# " + this + " finds no splash screen named " + splashScreenName);
        else yield return splash.FadeOut(fadeSeconds);
        Complete();
    }
}

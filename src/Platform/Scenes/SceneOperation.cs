using Platform.Hosting;
using Platform.Routines;

namespace Platform.Scenes;

/// <summary>
/// A scene load or unload that completes over later frames, in the host's end-of-frame phase.
/// A routine can wait on it with <c>yield return operation</c>.
/// </summary>
public sealed class SceneOperation : WaitInstruction
{
    internal SceneOperation(string sceneName, bool isLoad, LoadSceneMode mode)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        Mode = mode;
    }

    public string SceneName { get; }

    /// <summary>True for a load, false for an unload.</summary>
    public bool IsLoad { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0 to 1. A load stops at 0.9 while <see cref="AllowSceneActivation"/> is false, and reaches 1 when the scene is built.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the load may finish; while false it holds at 0.9 (a loading screen can wait for its fade).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>True when the load was withdrawn with <see cref="SceneManager.CancelLoad"/> before it completed.</summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>The loaded scene once done (null for an unload, a failed or a cancelled load).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when done.</summary>
    public event Action<SceneOperation>? Completed;

    internal int FramesElapsed;

    public override bool KeepWaiting(FrameTime time) => !IsDone;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Host.Guard(() => Completed?.Invoke(this));
    }
}

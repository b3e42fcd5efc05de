using Platform.Injection;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Holds the current scene's container, set by <see cref="TaskSetSceneContext"/>, for the few
/// classes that are not injected themselves and must resolve factories. One instance lives in
/// the kernel's container (not a static) and is shared with every scene's container.
/// </summary>
public sealed class InjectionSystem
{
    /// <summary>The current scene's services; null before the first scene context is set.</summary>
    public IServiceProvider? Container { get; private set; }

    /// <summary>The current scene's context, or null when none was given.</summary>
    public SceneContext? Context { get; private set; }

    /// <summary>Takes the context's container as the current one (none for a missing context).</summary>
    public void UpdateContext(SceneContext? sceneContext)
    {
        Context = sceneContext;
        Container = sceneContext?.Services;
    }
}

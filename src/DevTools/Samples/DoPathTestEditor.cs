using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.Core.SceneUtilities;

namespace Tarvolin.DevTools.Samples;

/// <summary>
/// A developer's check of a waypoint path: <see cref="Apply"/> plays the path applicator of the same object on this
/// object, which, as the path's target, logs every waypoint event it receives.
/// </summary>
public sealed class DoPathTestEditor : Component, IPathTarget
{
    /// <summary>The applicator to play; the one on the same object when not set.</summary>
    public DoPathApplicator? applicator;

    /// <summary>Plays the applicator on this object; the tween, or null when there is no applicator or no path.</summary>
    public PathTween? Apply()
    {
        applicator ??= GetComponent<DoPathApplicator>();
        return applicator?.PlayTo(this);
    }

    public Transform GetTransform() => Transform;

    public void PlayAnimation(string clip) => EngineLog.Log("Animation " + clip);

    public void ProcessMessage(string message) => EngineLog.Log("Message " + message);

    public void EnableShadows() => EngineLog.Log("Enable shadows");

    public void DisableShadows() => EngineLog.Log("Disable shadows");
}

using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.Core.SceneUtilities;
using Tarvolin.People.Character;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// A runner of a rink's preview: put at the start of its waypoint path when created, it runs the path as customers run
/// the rinks of the world, and plays the clips the path's waypoints ask for (when the runner has an animation player).
/// </summary>
public sealed class RinkRenderView : Component, IPathTarget
{
    public const float CROSS_FADE = 0.3f;

    public DoPathApplicator? _path;
    /// <summary>The runner the path moves (its looks are dressed by the renderer that placed it).</summary>
    public SceneObject? _man;
    public ManAnimationController? _animProxy;

    private PathTween? _run;

    /// <summary>The clips the waypoints asked for, each once, in the order first asked (what the runner played, when it has a player).</summary>
    public IReadOnlyList<string> ClipsAsked => _clipsAsked;

    private readonly List<string> _clipsAsked = new();

    protected override void Awake()
    {
        if (_path is null || _man is null) return;
        _man.Transform.Position = _path.GetPathStartPoint();
        _run = _path.PlayTo(this)?.SetOwner(this);
    }

    protected override void OnDestroy() => _run?.Kill();

    public Transform GetTransform() => (_man ?? SceneObject).Transform;

    public void PlayAnimation(string clip)
    {
        // Each clip is kept once: the preview's path loops for as long as its menu is open.
        if (!_clipsAsked.Contains(clip)) _clipsAsked.Add(clip);
        if (_animProxy is null) return;
        // The runner's clips are its walk clips; a waypoint names one of them.
        var found = _animProxy._walkClip?.Name == clip ? _animProxy._walkClip
            : _animProxy._extraWalkClip?.Name == clip ? _animProxy._extraWalkClip
            : _animProxy._standClip?.Name == clip ? _animProxy._standClip : null;
        if (found is not null) _animProxy.PlayAnimation(found, 1f, CROSS_FADE);
    }

    public void ProcessMessage(string message) { }

    public void EnableShadows() { }

    public void DisableShadows() { }
}

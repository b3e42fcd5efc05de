using System.Collections;
using Platform.Particles;
using Platform.Scenes;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>A particle effect that switches itself off after one run (a looping one plays until <see cref="Stop"/>).</summary>
public sealed class ParticleBehaviour : Component
{
    /// <summary>The effect; the one on the same object when not set.</summary>
    public ParticleEmitter? _particleSystem;

    protected override void Awake() => _particleSystem ??= GetComponent<ParticleEmitter>();

    public void Play()
    {
        StopAllRoutines();
        if (_particleSystem is null) return;
        _particleSystem.StopAction = ParticleStopAction.None;
        _particleSystem.SceneObject.SetActive(true);
        _particleSystem.Play(withChildren: true);
        if (!_particleSystem.Loop && _particleSystem.SceneObject.ActiveInHierarchy)
            StartRoutine(StopAfter(_particleSystem.Duration + _particleSystem.StartLifetime));
    }

    public void Stop()
    {
        StopAllRoutines();
        if (_particleSystem is null) return;
        _particleSystem.Stop();
        _particleSystem.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Stop();

    private IEnumerator StopAfter(float seconds)
    {
        yield return new Platform.Routines.WaitForSeconds(seconds);
        Stop();
    }
}

using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Particles;

/// <summary>What an emitter does to its object when it stops and its last particle died.</summary>
public enum ParticleStopAction { None, Disable, Destroy }

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}

/// <summary>
/// A simple particle system: while playing and <see cref="EmissionEnabled"/> it emits <see cref="RateOverTime"/>
/// particles a second for <see cref="Duration"/> seconds (or forever when looping), each living
/// <see cref="StartLifetime"/> seconds and moving with a random velocity around <see cref="StartVelocity"/>.
/// Simulated with the scaled frame time. Listed in the host's <see cref="RenderList"/> while enabled: the window
/// backend draws each live particle as a camera-facing quad of its <see cref="Texture"/> (a soft dot when none),
/// its size going from <see cref="StartSize"/> to <see cref="StartSize"/> × <see cref="EndSizeScale"/> over its
/// life, fading out when <see cref="FadeOut"/>.
/// </summary>
public class ParticleEmitter : Component
{
    private List<Particle> _particles = new();
    private RandomSource _random = new();
    private float _emitDebt;
    private bool _wasRunning;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartLifetime { get; set; } = 1f;
    public float StartSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Vector3 StartVelocity { get; set; } = new(0, 1, 0);

    /// <summary>Random spread added to each particle's velocity (per axis, ±).</summary>
    public float VelocitySpread { get; set; } = 0.5f;

    public float RateOverTime { get; set; } = 10f;
    public int MaxParticles { get; set; } = 200;

    /// <summary>The emission switch: when off, a playing emitter lets its particles die but makes no new ones.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public ParticleStopAction StopAction { get; set; }

    /// <summary>The sprite each particle shows; null draws a soft round dot.</summary>
    public string? Texture { get; set; }

    /// <summary>A particle's size at the end of its life, as a multiple of its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Whether a particle's alpha falls to zero over its life.</summary>
    public bool FadeOut { get; set; }

    /// <summary>Higher orders draw later among sprites and particles.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Its slot in the host's render list (-1 when not listed).</summary>
    internal int RenderSlot { get; set; } = -1;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since it started playing.</summary>
    public float Time { get; private set; }

    /// <summary>Playing or still has live particles.</summary>
    public bool IsRunning => IsPlaying || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Seeds the emitter's randomness (for repeatable tests).</summary>
    public void Seed(int seed) => _random = new RandomSource(seed);

    /// <summary>Starts (or restarts) playing, also the emitters of its children when asked.</summary>
    public void Play(bool withChildren = true)
    {
        var targets = Targets(withChildren);
        foreach (var emitter in targets)
        {
            emitter.IsPlaying = true;
            emitter.Time = 0f;
            emitter._emitDebt = 0f;
        }
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        var targets = Targets(withChildren);
        foreach (var emitter in targets)
        {
            emitter.IsPlaying = false;
            if (clear) emitter._particles.Clear();
        }
    }

    public void Clear() => _particles.Clear();

    /// <summary>How a live particle looks now: its size and colour after the changes over its life.</summary>
    public (float Size, Color Color) Appearance(in Particle particle)
    {
        var t = particle.Lifetime > 0f ? System.Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f) : 1f;
        var size = particle.Size * (1f + (EndSizeScale - 1f) * t);
        var color = particle.Color;
        if (FadeOut) color = new Color(color.R, color.G, color.B, (byte)(color.A * (1f - t)));
        return (size, color);
    }

    /// <summary>Emits a number of particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            if (_particles.Count == _particles.Capacity) GrowToMaximum();
            var spread = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), _random.Range(-1f, 1f)) * VelocitySpread;
            _particles.Add(new Particle
            {
                Position = Transform.Position,
                Velocity = StartVelocity + spread,
                Lifetime = StartLifetime,
                Size = StartSize,
                Color = StartColor,
            });
        }
    }

    /// <summary>Advances the simulation (Update calls it with the scaled frame time).</summary>
    public void Simulate(float deltaTime)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Position += p.Velocity * deltaTime;
            _particles[i] = p;
        }
        if (IsPlaying)
        {
            Time += deltaTime;
            if (EmissionEnabled)
            {
                _emitDebt += RateOverTime * deltaTime;
                var whole = (int)_emitDebt;
                _emitDebt -= whole;
                Emit(whole);
            }
            if (!Loop && Time >= Duration) IsPlaying = false;
        }
        // The stop action fires once, when a run ends, not for an emitter that never played.
        var running = IsRunning;
        if (_wasRunning && !running && StopAction != ParticleStopAction.None) ApplyStopAction();
        _wasRunning = running;
    }

    protected override void OnEnable()
    {
        RunningHost.Renderers.AddEmitter(this);
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        RunningHost.Renderers.RemoveEmitter(this);
        Stop(withChildren: false, clear: true);
    }

    protected override void Update() => Simulate(RunningHost.Time.DeltaTime);

    private List<ParticleEmitter>? _targets;

    protected internal override void OnCloned(Component original)
    {
        RenderSlot = -1;
        _particles = new(PresizedCapacity());
        _targets = null;
        _random = new RandomSource();
        _wasRunning = false;
        IsPlaying = false;
    }

    // A pooled effect plays its burst many times; a list grown step by step reached a new peak now and then, each step
    // leaving the old array behind, so it takes its whole maximum at once (a very large maximum still grows by steps).
    private const int PRESIZE_LIMIT = 1024;

    private int PresizedCapacity() => MaxParticles > 0 && MaxParticles <= PRESIZE_LIMIT ? MaxParticles : 0;

    private void GrowToMaximum()
    {
        var capacity = PresizedCapacity();
        if (capacity > _particles.Capacity) _particles.Capacity = capacity;
    }

    private void ApplyStopAction()
    {
        var action = StopAction;
        if (action == ParticleStopAction.Disable) SceneObject.SetActive(false);
        else if (action == ParticleStopAction.Destroy) SceneObject.Destroy();
    }

    /// <summary>The emitters a play or stop reaches, in a list the emitter keeps (effects are played many times a minute).</summary>
    private List<ParticleEmitter> Targets(bool withChildren)
    {
        _targets ??= new List<ParticleEmitter>();
        if (withChildren) SceneObject.GetComponentsInChildren(_targets, includeInactive: true);
        else
        {
            _targets.Clear();
            _targets.Add(this);
        }
        return _targets;
    }
}

/*
 * Checks a particle emitter's count and state over simulated time, and how much memory its
 * particle list takes. The first tests set rate, lifetime and duration and let the headless host
 * run; the others call Emit directly and compare the thread's allocated byte counter around the
 * calls.
 */
using Platform.Hosting;
using Platform.Particles;

namespace Platform.Tests.Animation;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_emission_switch_stops_new_particles_and_the_old_ones_die_out()
    {
        var emitter = _host.CreateObject("fx").AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 10f;
        emitter.StartLifetime = 1f;
        _host.RunFor(0.5f, 0.1f);
        // 10 a second for 0.5 seconds makes 5; 4 is accepted too, since five float steps of 0.1
        // may fall just short of the last one.
        Assert.InRange(emitter.ParticleCount, 4, 5);

        emitter.EmissionEnabled = false;
        // Longer than the 1 second lifetime, so the last particle emitted has expired. The emitter
        // itself still counts as playing, as only its emission was switched off.
        _host.RunFor(1.1f, 0.1f);

        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void A_one_shot_effect_switches_its_object_off_after_its_run()
    {
        var obj = _host.CreateObject("burst");
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Loop = false;
        emitter.Duration = 0.5f;
        emitter.StartLifetime = 0.3f;
        emitter.StopAction = ParticleStopAction.Disable;

        // Emission ends at 0.5 and the last particles at 0.5 + 0.3 = 0.8, so a run of 1 second
        // covers both before the object is switched off.
        _host.RunFor(1f, 0.1f);

        Assert.False(obj.ActiveSelf);
        Assert.False(emitter.IsPlaying);
    }

    // A pooled effect's burst reaching a new peak left the list's old array to the collector; a list takes its
    // emitter's whole maximum the first time it needs room, and a copy made from the emitter starts with it.
    [Fact]
    public void A_burst_up_to_the_maximum_grows_its_list_once()
    {
        var emitter = _host.CreateObject("burst").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 40;
        emitter.Emit(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        emitter.Emit(39);
        var copy = _host.Templates.Clone(emitter.SceneObject).GetComponent<ParticleEmitter>()!;
        // Read after the clone, so that just the copy's own burst lies between this and the next
        // reading. Filling the copy from 0 to its maximum of 40 must allocate nothing.
        var cloned = GC.GetAllocatedBytesForCurrentThread();
        copy.Emit(40);
        var after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(40, emitter.ParticleCount);
        Assert.Equal(40, copy.ParticleCount);
        Assert.True(cloned > before, "the clone itself allocates");
        Assert.Equal(0L, after - cloned);
    }

    [Fact]
    public void A_huge_maximum_is_not_reserved_up_front()
    {
        var emitter = _host.CreateObject("fx").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = int.MaxValue;
        var before = GC.GetAllocatedBytesForCurrentThread();
        emitter.Emit(1);

        // The first particle needs some storage, hence at least 1 byte, but a list sized for
        // int.MaxValue would go far beyond 64 KB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1L, 64L * 1024);
    }
}

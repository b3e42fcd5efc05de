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
        Assert.InRange(emitter.ParticleCount, 4, 5);

        emitter.EmissionEnabled = false;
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

        _host.RunFor(1f, 0.1f);

        Assert.False(obj.ActiveSelf);
        Assert.False(emitter.IsPlaying);
    }
}

using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Core.Audio;

/// <summary>Binds the authored music and sound settings and the two audio services, each a single instance.</summary>
public sealed class AudioInstaller : Installer
{
    private readonly MusicSettings _music;
    private readonly SoundSettings _sounds;

    public AudioInstaller(MusicSettings music, SoundSettings sounds)
    {
        _music = music;
        _sounds = sounds;
    }

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(_music);
        services.AddSingleton(_sounds);
        services.AddSingleton<ISoundService>(sp => ActivatorUtilities.CreateInstance<SoundService>(sp));
        services.AddSingleton<IMusicService>(sp => ActivatorUtilities.CreateInstance<MusicService>(sp));
    }
}

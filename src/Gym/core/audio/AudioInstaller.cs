using Microsoft.Extensions.DependencyInjection;
using Platform.Audio;
using Platform.Hosting;
using Platform.Injection;

namespace Tarvolin.Core.Audio;

/// <summary>Binds the authored music and sound settings and the two audio services, each a single instance.</summary>
public sealed class AudioInstaller : Installer
{
    /// <summary>The content folder of the clips, by their names.</summary>
    public const string CLIP_FOLDER = "audio";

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
        services.AddSingleton<IMusicService>(sp =>
        {
            LearnClipLengths(sp.GetRequiredService<Host>());
            return ActivatorUtilities.CreateInstance<MusicService>(sp);
        });
    }

    // Without a sound device a clip "plays" for a second unless its length is known, and the playlist would change song
    // every second: the silent device is told the authored clips' lengths.
    private static void LearnClipLengths(Host host)
    {
        if (host.Audio is SilentAudioDevice silent) silent.AddWaveFiles(Path.Combine(host.Resources.Root, CLIP_FOLDER));
    }
}

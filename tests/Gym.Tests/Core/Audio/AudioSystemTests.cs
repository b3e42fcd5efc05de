/*
 * Exercises AudioSystem as a scene component with small player limits: two sounds at once for
 * Gameplay and one for Ui. The constructor loads preferences, tweens and a predictable random
 * source into the component, attaches it to a scene object, fills its category and library lists
 * and finally calls Initialize, which reads those lists. Tests then call Play, Stop, Mute and
 * Unmute and judge them by return values, the device's Played list, volumes and saved switches.
 * Muting fades, so those tests run the host for a while before looking.
 */
using Gym.Tests.Support;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Core.Audio;

namespace Gym.Tests.Core.Audio;

[Collection(EngineLogCollection.NAME)]
public sealed class AudioSystemTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, and Dispose closes the capture last, so
    /// it spans the host's whole life, including the error that Initialize logs in the constructor.
    /// </summary>
    private readonly LogCapture _capture = new();
    private readonly SilentAudioDevice _device = new();
    private readonly HeadlessHost _host;
    private readonly AudioSystem _audio;

    /// <summary>
    /// Picks the last index of whatever range it is given: one clip gives 0, three would give 2.
    /// The other overloads keep their random behaviour.
    /// </summary>
    private sealed class LastRandom : Random
    {
        public override int Next(int maxValue) => maxValue - 1;
    }

    public AudioSystemTests()
    {
        _host = new HeadlessHost(new HostOptions { AudioDevice = _device });
        _device.AddClip("coin", 5f);
        _device.AddClip("click", 5f);
        _host.Scenes.Register("S", _ => { });
        var scene = _host.Scenes.Load("S")!;
        var audio = new AudioSystem();
        audio.Load(_host.Preferences, _host.Tweens, new LastRandom());
        _audio = scene.CreateObject("AudioSystem").AddComponent(audio);
        // Set up on purpose although it is refused: Initialize logs an error for it, which the
        // first test looks for.
        _audio.categoriesSetup.Add(new AudioSystem.CategorySetupNode { category = AudioSystem.ECategory.None, maxSimultaneousSounds = 1 });
        _audio.categoriesSetup.Add(new AudioSystem.CategorySetupNode { category = AudioSystem.ECategory.Gameplay, maxSimultaneousSounds = 2 });
        _audio.categoriesSetup.Add(new AudioSystem.CategorySetupNode { category = AudioSystem.ECategory.Ui, maxSimultaneousSounds = 1 });
        _audio.audioLibrary.Add(new AudioSystem.AudioLibraryNode { category = AudioSystem.ECategory.Gameplay, clips = { "coin" } });
        _audio.audioLibrary.Add(new AudioSystem.AudioLibraryNode { category = AudioSystem.ECategory.Ui, clips = { "click" } });
        _audio.Initialize();
    }

    public void Dispose()
    {
        _host.Dispose();
        _capture.Dispose();
    }

    [Fact]
    public void The_none_category_is_refused_at_initialisation()
    {
        Assert.Contains("Audio system does not support the 'None' category. It's used for error checking, don't setup any sounds in that category",
            _capture.Messages(LogLevel.Error));
        Assert.Equal(AudioSystem.ECategory.Gameplay, _audio.FindCategory("coin"));
        // None doubles as the answer for a sound that no library node lists.
        Assert.Equal(AudioSystem.ECategory.None, _audio.FindCategory("horn"));
    }

    [Fact]
    public void With_every_player_busy_a_low_priority_sound_is_refused_and_a_high_one_cuts_one_off()
    {
        // These two calls take both Gameplay players, and no time passes afterwards, so the
        // five-second clips are still playing when the next two calls arrive.
        Assert.True(_audio.Play("coin"));
        Assert.True(_audio.Play("coin", 1.2f));

        Assert.False(_audio.Play("coin", AudioSystem.EPriority.Low));
        Assert.True(_audio.Play("coin", AudioSystem.EPriority.High));
        // Three starts are the first two and the High one; the refused Low call never reached the
        // device.
        Assert.Equal(3, _device.Played.Count);
    }

    [Fact]
    public void Unknown_sounds_are_not_played()
    {
        // Without a category the sound is looked up across the library; with one, the failed
        // search is logged with that category's name.
        Assert.False(_audio.Play("horn"));
        Assert.False(_audio.Play("horn", AudioSystem.ECategory.Ui, 1f, AudioSystem.EPlayMode.OneShot, AudioSystem.EPriority.Low));
        Assert.Contains("Sound horn was not found in category Ui. Check Audio System", _capture.Messages(LogLevel.Error));
        Assert.Empty(_device.Played);
    }

    [Fact]
    public void Stopping_a_sound_frees_its_player()
    {
        _audio.Play("click");
        // Ui has one player and the first click still holds it, so a second click at the default
        // priority is refused until Stop releases it.
        Assert.False(_audio.Play("click"));

        Assert.True(_audio.Stop("click"));
        Assert.True(_audio.Play("click"));
    }

    [Fact]
    public void Unmuting_the_interface_saves_effects_on_while_muting_it_saves_nothing()
    {
        // Starting from off makes both halves visible: muting Ui leaves the switch alone, while
        // unmuting it turns the switch on.
        _audio.isSfxEnabled = false;

        _audio.Mute(AudioSystem.ECategory.Ui);
        _host.RunFor(1.2f, 0.1f);
        Assert.False(_audio.isSfxEnabled);
        Assert.Equal(0f, _audio.GetVolume(AudioSystem.ECategory.Ui));

        _audio.Unmute(AudioSystem.ECategory.Ui);
        _host.RunFor(1.2f, 0.1f);
        Assert.True(_audio.isSfxEnabled);
        Assert.Equal(1f, _audio.GetVolume(AudioSystem.ECategory.Ui));
    }

    [Fact]
    public void Muting_effects_and_music_saves_their_switches()
    {
        _audio.Mute(AudioSystem.ECategory.Fx);
        _audio.Mute(AudioSystem.ECategory.Music);
        // The run gives both fades time to finish; Ui stays unmuted, so muting Fx does not spread
        // to it.
        _host.RunFor(1.2f, 0.1f);

        Assert.True(_audio.IsMute(AudioSystem.ECategory.Fx));
        Assert.True(_audio.IsMute(AudioSystem.ECategory.Music));
        Assert.False(_audio.IsMute(AudioSystem.ECategory.Ui));
        Assert.Equal(0, _host.Preferences.GetInt(AudioSystem.KEY_IS_MUSIC_ENABLED, -1));
    }
}

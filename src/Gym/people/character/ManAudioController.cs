/*
 * Turns a character's sound moments into requests to the injected sound service, by name. The
 * action methods choose a set, by sex where the voices differ, and PlayRandomClip draws one name
 * from it for PlayClip to hand on. Smoke has a single name, so it goes straight to PlayClip. Until
 * Load has supplied the service, requests are dropped without an error.
 */
using Platform.Injection;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.Core.Audio;

namespace Tarvolin.People.Character;

/// <summary>A character's sound sets: each a list of sound names of the sound settings, one picked at random per play.</summary>
public sealed class ManAudioController : Component
{
    public string[] _changeClothesSounds = [];
    public string _smokeSound = "";
    public string[] _punchSounds = [];
    public string[] _thudSounds = [];
    public string[] _maleEffortSounds = [];
    public string[] _femaleEffortSounds = [];
    public string[] _maleEmoteSounds = [];
    public string[] _femaleEmoteSounds = [];
    public string[] _maleLaughSounds = [];
    public string[] _femaleLaughSounds = [];
    public string[] _maleBreathSounds = [];
    public string[] _femaleBreathSounds = [];
    public string[] _femaleShiverSounds = [];
    public string[] _maleShiverSounds = [];
    public string[] _woodBreakSounds = [];
    public string[] _fruitSqueezeSounds = [];
    public string[] _waterDropSounds = [];
    public string[] _waterSplashSounds = [];
    public string[] _iceSlideSounds = [];
    public string[] _iceLandSounds = [];

    private ISoundService? _source;

    /// <summary>
    /// Settable, so a caller can supply its own source and control which names PlayRandomClip
    /// draws.
    /// </summary>
    public RandomSource Random { get; set; } = new();

    [Inject]
    public void Load(ISoundService source) => _source = source;

    /// <summary>Plays one clip of the set, each with the same chance; an empty set plays nothing.</summary>
    public void PlayRandomClip(string[] sounds)
    {
        // Must stay ahead of the draw, since no index into an empty array is valid. A set may be
        // empty but not null, which would throw here.
        if (sounds.Length == 0) return;
        PlayClip(sounds[Random.Range(0, sounds.Length)]);
    }

    public void PlayClip(string sound)
    {
        // A blank name still takes its share of the draw: with two names and one blank in a set,
        // about one play in three is silent.
        if (!string.IsNullOrEmpty(sound)) _source?.PlaySound(sound);
    }

    public void PlaySmokeClip() => PlayClip(_smokeSound);
    public void PlayChangeClothesClip() => PlayRandomClip(_changeClothesSounds);
    public void PlayPunchClip() => PlayRandomClip(_punchSounds);
    public void PlayThudClip() => PlayRandomClip(_thudSounds);
    public void PlayWoodBreakClip() => PlayRandomClip(_woodBreakSounds);
    public void PlayWaterDropClip() => PlayRandomClip(_waterDropSounds);
    public void PlayWaterSplashClip() => PlayRandomClip(_waterSplashSounds);
    public void PlayIceSlideClip() => PlayRandomClip(_iceSlideSounds);
    public void PlayIceLandClip() => PlayRandomClip(_iceLandSounds);
    public void PlayFruitSqueezeClip() => PlayRandomClip(_fruitSqueezeSounds);
    /// <summary>
    /// Neither set stands in for the other: an empty female set stays silent even when the male one
    /// is filled.
    /// </summary>
    public void PlayEffortClip(bool isFemale) => PlayRandomClip(isFemale ? _femaleEffortSounds : _maleEffortSounds);
    public void PlayLaughClip(bool isFemale) => PlayRandomClip(isFemale ? _femaleLaughSounds : _maleLaughSounds);
    public void PlayEmoteClip(bool isFemale) => PlayRandomClip(isFemale ? _femaleEmoteSounds : _maleEmoteSounds);
    public void PlayBreathClip(bool isFemale) => PlayRandomClip(isFemale ? _femaleBreathSounds : _maleBreathSounds);
    public void PlayShiverClip(bool isFemale) => PlayRandomClip(isFemale ? _femaleShiverSounds : _maleShiverSounds);
}

using Platform.Audio;
using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;
using Platform.Storage;
using Platform.Tweens;
using Tarvolin.Core.Util;

namespace Tarvolin.Core.Audio;

/// <summary>
/// The older audio system, still used by the vending machines: sounds by category (UI, gameplay,
/// effects, music), a fixed number of players per category, priorities, per-category volume
/// tweens and two saved switches ("IsMusicEnabled", "IsSfxEnabled", default on).
/// </summary>
public class AudioSystem : Component
{
    public enum ECategory
    {
        None = 0,
        Ui = 1,
        Gameplay = 2,
        Fx = 3,
        Music = 4,
    }

    public enum EPlayMode
    {
        OneShot = 0,
        Loop = 1,
    }

    public enum EPriority
    {
        High = 0,
        Low = 1,
    }

    /// <summary>How many sounds a category plays at once.</summary>
    public sealed class CategorySetupNode
    {
        public ECategory category;
        public int maxSimultaneousSounds = 1;
    }

    /// <summary>The clips of one category.</summary>
    public sealed class AudioLibraryNode
    {
        public ECategory category;
        public List<string> clips = new();
    }

    public const string KEY_IS_MUSIC_ENABLED = "IsMusicEnabled";
    public const string KEY_IS_SFX_ENABLED = "IsSfxEnabled";

    private const float MUTE_SECONDS = 1f;

    public List<CategorySetupNode> categoriesSetup = new();
    public List<AudioLibraryNode> audioLibrary = new();

    private readonly Dictionary<string, ECategory> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<ECategory, AudioSource[]> _audioPlayers = new();
    private PlayerPrefsX? _prefs;
    private TweenEngine? _tweens;
    private Random _random;
    private bool _initialized;

    public AudioSystem() => _random = Random.Shared;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(PreferencesStore preferences, TweenEngine tweens, Random? random = null)
    {
        _prefs = new PlayerPrefsX(preferences);
        _tweens = tweens;
        _random = random ?? Random.Shared;
    }

    public bool isMusicEnabled
    {
        get => _prefs?.GetBool(KEY_IS_MUSIC_ENABLED, true) ?? true;
        set => _prefs?.SetBool(KEY_IS_MUSIC_ENABLED, value);
    }

    public bool isSfxEnabled
    {
        get => _prefs?.GetBool(KEY_IS_SFX_ENABLED, true) ?? true;
        set => _prefs?.SetBool(KEY_IS_SFX_ENABLED, value);
    }

    protected override void Start() => Initialize();

    /// <summary>Makes the players of every category and registers the library's clips; runs once.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var setup in categoriesSetup)
        {
            if (setup.category == ECategory.None)
            {
                EngineLog.LogError("Audio system does not support the 'None' category. It's used for error checking, don't setup any sounds in that category");
                continue;
            }
            var holder = SceneObject.CreateChild(setup.category.ToString());
            var players = new AudioSource[Math.Max(0, setup.maxSimultaneousSounds)];
            for (var i = 0; i < players.Length; i++)
                players[i] = holder.CreateChild(setup.category + "_" + i).AddComponent<AudioSource>();
            _audioPlayers[setup.category] = players;
        }
        foreach (var node in audioLibrary)
            foreach (var clip in node.clips)
                _clips[clip] = node.category;
    }

    /// <summary>The category whose library holds the clip; None when no category does. A sound asked for before the
    /// object's first frame finds its library registered here.</summary>
    public ECategory FindCategory(string soundName)
    {
        Initialize();
        return _clips.GetValueOrDefault(soundName, ECategory.None);
    }

    public bool Play(string soundName) => Play(soundName, 1f, EPlayMode.OneShot, EPriority.Low);

    public bool Play(string soundName, float pitch) => Play(soundName, pitch, EPlayMode.OneShot, EPriority.Low);

    public bool Play(string soundName, EPlayMode playMode) => Play(soundName, 1f, playMode, EPriority.Low);

    public bool Play(string soundName, EPriority priority) => Play(soundName, 1f, EPlayMode.OneShot, priority);

    public bool Play(string soundName, float pitch, EPlayMode playMode, EPriority priority)
    {
        var category = FindCategory(soundName);
        return category != ECategory.None && Play(soundName, category, pitch, playMode, priority);
    }

    /// <summary>Plays on a free player of the category; with high priority a busy one is cut off when all are busy.</summary>
    public bool Play(string soundName, ECategory category, float pitch, EPlayMode playMode, EPriority priority)
    {
        Initialize();
        var player = FindPlayer(category, priority);
        if (!_clips.ContainsKey(soundName))
        {
            EngineLog.LogError("Sound " + soundName + " was not found in category " + category + ". Check Audio System");
            return false;
        }
        if (player is null) return false;
        player.Loop = playMode == EPlayMode.Loop;
        player.Clip = soundName;
        player.Pitch = pitch;
        return player.Play();
    }

    /// <summary>Stops the first player of the sound's category that plays it.</summary>
    public bool Stop(string soundName)
    {
        if (!_audioPlayers.TryGetValue(FindCategory(soundName), out var players)) return false;
        var player = players.FirstOrDefault(p => p.IsAlive && p.Clip == soundName);
        if (player is null) return false;
        player.Stop();
        return true;
    }

    public void Stop(ECategory category)
    {
        if (!_audioPlayers.TryGetValue(category, out var players)) return;
        foreach (var player in players) if (player.IsAlive) player.Stop();
    }

    public void StopAll()
    {
        foreach (var category in _audioPlayers.Keys.ToArray()) Stop(category);
    }

    /// <summary>Tweens every player of the category from the current volume to the target.</summary>
    public void SetVolume(ECategory category, float targetVolume, float duration, Action? onDone = null)
    {
        if (_tweens is null || duration <= 0f)
        {
            ApplyVolume(category, targetVolume);
            onDone?.Invoke();
            return;
        }
        var tween = _tweens.To(() => GetVolume(category), value => ApplyVolume(category, value), targetVolume, duration);
        if (onDone is not null) tween.OnComplete(onDone);
    }

    /// <summary>Every category's volume, in the order effects, gameplay, music, UI.</summary>
    public void SetAllVolumes(float targetVolume, float duration)
    {
        foreach (var category in new[] { ECategory.Fx, ECategory.Gameplay, ECategory.Music, ECategory.Ui })
            SetVolume(category, targetVolume, duration);
    }

    /// <summary>The first player's volume; 0 when that player no longer exists.</summary>
    public float GetVolume(ECategory category) =>
        _audioPlayers.TryGetValue(category, out var players) && players.Length > 0 && players[0].IsAlive ? players[0].Volume : 0f;

    public bool IsMute(ECategory category) => category switch
    {
        ECategory.Fx => !isSfxEnabled,
        ECategory.Music => !isMusicEnabled,
        _ => false,
    };

    /// <summary>Fades the category out over a second, then saves the switch of effects or music (others save nothing).</summary>
    public void Mute(ECategory category) => SetVolume(category, 0f, MUTE_SECONDS, () =>
    {
        if (category == ECategory.Fx) isSfxEnabled = false;
        else if (category == ECategory.Music) isMusicEnabled = false;
    });

    /// <summary>Fades the category in over a second, then saves music on, or effects on for every other category.</summary>
    public void Unmute(ECategory category) => SetVolume(category, 1f, MUTE_SECONDS, () =>
    {
        if (category == ECategory.Music) isMusicEnabled = true;
        else isSfxEnabled = true;
    });

    private AudioSource? FindPlayer(ECategory category, EPriority priority)
    {
        if (!_audioPlayers.TryGetValue(category, out var players) || players.Length == 0)
        {
            EngineLog.LogError("No audio players setup for audio category " + category + ". Check Audio System");
            return null;
        }
        foreach (var player in players)
        {
            if (!player.IsAlive)
            {
                EngineLog.LogWarning("An audio player from the audio system was destroyed. This may trigger during the game exit, but check for errors if it happens somewhere else.");
                continue;
            }
            if (!player.IsPlaying) return player;
        }
        if (priority == EPriority.Low) return null;
        var living = players.Where(p => p.IsAlive).ToArray();
        return living.Length == 0 ? null : living[_random.Next(living.Length)];
    }

    private void ApplyVolume(ECategory category, float volume)
    {
        if (!_audioPlayers.TryGetValue(category, out var players)) return;
        foreach (var player in players) if (player.IsAlive) player.Volume = volume;
    }
}

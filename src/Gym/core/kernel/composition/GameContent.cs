using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Resources;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// The authored start-up data read from content/: the kernel settings, the task-graph and audio
/// settings and one file per scene of the kernel settings. Missing or broken files are logged; the task-graph
/// settings fall back to their defaults, while a broken kernel settings file or scene is refused.
/// </summary>
public sealed class GameContent
{
    public const string KERNEL_SETTINGS_PATH = "settings/kernel.json";
    public const string TASK_SETTINGS_PATH = "settings/tasks.json";
    public const string AUDIO_SETTINGS_PATH = "settings/audio.json";
    public const string SCENES_FOLDER = "scenes/";

    /// <summary>The audio settings file: the playlist and the effect clips.</summary>
    public sealed class AudioFile
    {
        public MusicSettings music = new();
        public SoundSettings sounds = new();
    }

    private GameContent(KernelSettings kernel, TaskManagerSettings tasks, AudioFile audio, IReadOnlyDictionary<string, SceneFile> scenes)
    {
        Kernel = kernel;
        Tasks = tasks;
        Audio = audio;
        Scenes = scenes;
    }

    /// <summary>The music and sound settings; empty lists when the file is missing.</summary>
    public AudioFile Audio { get; }

    public KernelSettings Kernel { get; }

    public TaskManagerSettings Tasks { get; }

    /// <summary>The scene files by scene name.</summary>
    public IReadOnlyDictionary<string, SceneFile> Scenes { get; }

    /// <summary>
    /// Reads every file; null (logged) when the kernel settings or a scene file cannot be read. Scenes in
    /// <paramref name="extraScenes"/> join the kernel settings' list (development tools add theirs this way).
    /// </summary>
    public static GameContent? Load(ResourceFolder resources, IEnumerable<SceneModel>? extraScenes = null)
    {
        var kernel = Read<KernelSettings>(resources, KERNEL_SETTINGS_PATH);
        if (kernel is null) return null;
        if (extraScenes is not null) kernel.scenes.AddRange(extraScenes);
        var tasks = resources.Exists(TASK_SETTINGS_PATH) ? Read<TaskManagerSettings>(resources, TASK_SETTINGS_PATH) : null;
        var audio = resources.Exists(AUDIO_SETTINGS_PATH) ? Read<AudioFile>(resources, AUDIO_SETTINGS_PATH) : null;

        var scenes = new Dictionary<string, SceneFile>(StringComparer.Ordinal);
        foreach (var scene in kernel.scenes)
        {
            if (scenes.ContainsKey(scene.sceneName)) continue;
            var file = Read<SceneFile>(resources, SCENES_FOLDER + scene.sceneName + ".json");
            if (file is null) return null;
            scenes[scene.sceneName] = file;
        }
        return new GameContent(kernel, tasks ?? new TaskManagerSettings(), audio ?? new AudioFile(), scenes);
    }

    private static T? Read<T>(ResourceFolder resources, string path) where T : class
    {
        var text = resources.LoadText(path);
        if (text is null)
        {
            EngineLog.LogError("#Kernel# The content file " + path + " is missing");
            return null;
        }
        try
        {
            var value = JsonConvert.DeserializeObject<T>(text);
            if (value is null) EngineLog.LogError("#Kernel# The content file " + path + " is empty");
            return value;
        }
        catch (JsonException exception)
        {
            EngineLog.LogError("#Kernel# The content file " + path + " is malformed: " + exception.Message);
            return null;
        }
    }
}

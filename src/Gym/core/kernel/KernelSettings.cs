using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// The kernel's settings asset (content/settings/kernel.json): the scenes, the initial scene and
/// the restart limits.
/// </summary>
public sealed class KernelSettings
{
    /// <summary>Languages that can be forced at start; DISABLED follows the device.</summary>
    public enum LANGUAGE_CODE
    {
        DISABLED = 0,
        ES = 1,
        EN = 2,
        DE = 3,
        PT = 4,
        RU = 5,
        IT = 6,
        FR = 7,
        ZH = 8,
        ZH_TW = 9,
    }

    /// <summary>The scenes the kernel knows.</summary>
    public List<SceneModel> scenes = new();

    /// <summary>The scene the splash enters once the boot is done (the game's own by default).</summary>
    public int splashSceneId = SplashScreen.ENTER_SCENE_ID;

    /// <summary>The scene entered first; a change into it does not run its enter graph.</summary>
    public int initialSceneId;

    /// <summary>Authored, not read by the kernel.</summary>
    public string defaultLoadingScreenName = string.Empty;

    /// <summary>Seconds paused after which a return restarts the game.</summary>
    public float maxMinimizedDuration = 60f;

    /// <summary>Seconds without touch after which the inactivity graph runs.</summary>
    public float maxInactivityDuration = 60f;

    /// <summary>Read as <see cref="BlockCallOnInvalidSession"/> by the server requests.</summary>
    public bool _blockCallOnInvalidSession = true;

    /// <summary>Language forced at start, or none.</summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public LANGUAGE_CODE forcedLanguage = LANGUAGE_CODE.DISABLED;

    /// <summary>Authored, not read by the kernel.</summary>
    public int forceTimeElapsed;

    /// <summary>
    /// Whether a development build keeps the engine log on after the kernel starts (release builds
    /// always switch it off), so that debug builds still print.
    /// </summary>
    public bool keepEngineLogInDevelopmentBuild = true;

    [JsonIgnore]
    public bool BlockCallOnInvalidSession => _blockCallOnInvalidSession;

    /// <summary>Scene changes always start their graphs.</summary>
    [JsonIgnore]
    public bool autoStartTasks => true;

    /// <summary>The first scene of that id, or none.</summary>
    public SceneModel? GetSceneById(int id) => scenes.FirstOrDefault(s => s.id == id);

    /// <summary>The first scene of exactly that name, or none.</summary>
    public SceneModel? GetSceneByName(string? name) => name is null ? null : scenes.FirstOrDefault(s => s.sceneName == name);

    /// <summary>The position of the first scene of that id; 0 when none has it.</summary>
    public int GetSceneIndexById(int id)
    {
        var index = scenes.FindIndex(s => s.id == id);
        return index < 0 ? 0 : index;
    }
}

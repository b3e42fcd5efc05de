using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tarvolin.Core.Kernel;

/// <summary>One scene the kernel knows: its engine name, id, the object carrying its controller and how it loads.</summary>
public sealed class SceneModel
{
    /// <summary>How a scene is loaded: replacing the loaded scenes or beside them, at once or over frames.</summary>
    public enum LOAD_TYPE
    {
        SYNC = 0,
        ADDITIVE_SYNC = 1,
        ASYNC = 2,
        ADDITIVE_ASYNC = 3,
    }

    /// <summary>The engine scene's name.</summary>
    public string sceneName = string.Empty;

    /// <summary>The scene's id in the kernel settings.</summary>
    public int id;

    /// <summary>Name of the scene object that carries the scene's controller; empty for none.</summary>
    public string sceneControllerName = string.Empty;

    /// <summary>How the scene is loaded (authored as a name or a number).</summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public LOAD_TYPE loadType = LOAD_TYPE.ASYNC;

    /// <summary>Load progress 0..1, run-time only.</summary>
    [JsonIgnore]
    public float loadProgress;

    [JsonIgnore]
    public bool isAsync => loadType is LOAD_TYPE.ASYNC or LOAD_TYPE.ADDITIVE_ASYNC;

    [JsonIgnore]
    public bool isAdditive => loadType is LOAD_TYPE.ADDITIVE_SYNC or LOAD_TYPE.ADDITIVE_ASYNC;

    public override string ToString() => sceneName + " (" + id + ")";
}

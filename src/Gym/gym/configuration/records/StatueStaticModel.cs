using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>One season statue of "seasonStatues"; arrays are indexed by statue level.</summary>
public sealed class StatueStaticModel
{
    public enum eType
    {
        MONEY_MULTIPLIER = 0,
    }

    public string id = "";
    public eType type;
    /// <summary>Boost minutes by level.</summary>
    public int[] duration = Array.Empty<int>();
    /// <summary>Production multiplier while the boost runs, by level.</summary>
    public float[] value = Array.Empty<float>();
    public string prefab_path = "";
    public string menu_prefab_path = "";
    [JsonProperty("icons")] public string[] effectIcons = Array.Empty<string>();
}

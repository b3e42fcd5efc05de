using Newtonsoft.Json;

namespace Tarvolin.Core.Assets;

/// <summary>
/// The sprite atlases of the build (paths of authored atlas files in the content folder) and the
/// names of atlases to take from bundles; read from content/settings/atlases.json.
/// </summary>
public sealed class CustomAtlasSettings
{
    public const string PATH = "settings/atlases.json";

    public AtlasesRecord Atlases { get; init; } = new();

    /// <summary>The two lists of atlases.</summary>
    public sealed class AtlasesRecord
    {
        [JsonProperty("buildAtlases")] public string[] BuildAtlases { get; init; } = [];
        [JsonProperty("bundleAtlasesNames")] public string[] BundleAtlasesNames { get; init; } = [];
    }
}

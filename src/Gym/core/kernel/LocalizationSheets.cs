using Platform.Diagnostics;
using Platform.Localization;
using Platform.Resources;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Fills the localisation table from content/localization/: one folder per language code and one
/// JSON file per sheet ("localization/EN/UI.json", "localization/ES/COMMON.json"), each an object of
/// key to text. A malformed sheet is logged and skipped; the others still load.
/// </summary>
public static class LocalizationSheets
{
    public const string FOLDER = "localization";
    public const string FALLBACK_LANGUAGE = "EN";

    /// <summary>A table holding every sheet found, in the fallback language until a language is chosen.</summary>
    public static LocalizationTable Load(ResourceFolder resources)
    {
        var table = new LocalizationTable(FALLBACK_LANGUAGE, FALLBACK_LANGUAGE);
        var sheets = 0;
        foreach (var path in resources.List(FOLDER))
        {
            // "localization/EN/UI.json": the language and the sheet come from the path.
            var parts = path.Split('/');
            if (parts.Length != 3 || !parts[2].EndsWith(".json", StringComparison.OrdinalIgnoreCase)) continue;
            var language = parts[1].ToUpperInvariant();
            var sheet = Path.GetFileNameWithoutExtension(parts[2]);
            var text = resources.LoadText(path);
            if (text is not null && table.LoadSheetJson(language, sheet, text)) sheets++;
        }
        if (sheets == 0) EngineLog.LogWarning("#Localization# No localisation sheets found under " + FOLDER + "/");
        return table;
    }
}

using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Localization;

namespace Tarvolin.Template;

/// <summary>
/// A text of a message: either a localisation key ("SHEET/KEY", or a key of the sheet "MESSAGES") or the
/// server's own translations by language code.
/// </summary>
public class TextType
{
    public const string DEFAULT_SHEET = "MESSAGES";
    public const string ENGLISH = "EN";

    public bool translate;
    public string key = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, string> translations = new();

    /// <summary>
    /// The text in the table's current language. A server translation missing in that language falls back to
    /// English, then to the key, so a message never shows empty for a language the server did not write.
    /// </summary>
    public string GetText(LocalizationTable localization)
    {
        if (translate)
        {
            if (string.IsNullOrEmpty(key))
            {
                EngineLog.Log("#InBox# The translation key of the title is empty or null, but the 'translate' field is set to true.");
                return string.Empty;
            }
            string[] parts = key.Split('/');
            return parts.Length == 1 ? localization.Get(parts[0], DEFAULT_SHEET) : localization.Get(parts[1], parts[0]);
        }
        return Translation(localization.CurrentLanguage) ?? Translation(ENGLISH) ?? key;
    }

    private string? Translation(string language)
    {
        foreach (var (code, text) in translations)
        {
            if (string.Equals(code, language, StringComparison.OrdinalIgnoreCase) && !string.IsNullOrEmpty(text))
                return text;
        }
        return null;
    }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Localization;

/// <summary>
/// Localised texts by language, sheet and key. <see cref="Get"/> looks in the current language, then in the
/// fallback language, and returns the key itself when neither has it (logged once per key). Languages are codes
/// ("EN", "ES"...), compared without regard to case.
/// </summary>
public sealed class LocalizationTable
{
    public const string DEFAULT_SHEET = "UI";

    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _languages = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public LocalizationTable(string currentLanguage = "EN", string fallbackLanguage = "EN")
    {
        CurrentLanguage = currentLanguage.ToUpperInvariant();
        FallbackLanguage = fallbackLanguage.ToUpperInvariant();
    }

    public string CurrentLanguage { get; private set; }

    public string FallbackLanguage { get; set; }

    /// <summary>Languages that have at least one text.</summary>
    public IEnumerable<string> Languages => _languages.Keys;

    /// <summary>Raised after the current language changed (new code).</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>Switches language; false (nothing changes) when the table has no text in it.</summary>
    public bool SetLanguage(string language)
    {
        if (!_languages.ContainsKey(language))
        {
            EngineLog.LogWarning($"#Localization# No texts for language '{language}'");
            return false;
        }
        var code = language.ToUpperInvariant();
        if (code == CurrentLanguage) return true;
        CurrentLanguage = code;
        LanguageChanged?.Invoke(code);
        return true;
    }

    public void Set(string language, string sheet, string key, string text) => Sheet(language, sheet)[key] = text;

    /// <summary>Adds a sheet's texts from a JSON object of key to text; false (logged, nothing added) when malformed.</summary>
    public bool LoadSheetJson(string language, string sheet, string json)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (JsonException e)
        {
            EngineLog.LogError($"#Localization# Sheet {sheet} ({language}) is malformed: {e.Message}");
            return false;
        }
        var target = Sheet(language, sheet);
        foreach (var property in root.Properties())
            if (property.Value.Type == JTokenType.String) target[property.Name] = property.Value.Value<string>()!;
        return true;
    }

    /// <summary>The text of a key in a sheet, or the key when missing.</summary>
    public string Get(string key, string sheet = DEFAULT_SHEET)
    {
        if (TryGet(key, sheet, out var text)) return text;
        if (_reportedMissing.Add(sheet + "/" + key)) EngineLog.LogWarning($"#Localization# Missing key '{key}' in sheet {sheet} ({CurrentLanguage})");
        return key;
    }

    /// <summary>Whether the key has a text in the current or the fallback language.</summary>
    public bool TryGet(string key, string sheet, out string text)
    {
        if (Find(CurrentLanguage, sheet, key, out text)) return true;
        return Find(FallbackLanguage, sheet, key, out text);
    }

    /// <summary>The text with "{0}", "{1}"... replaced by the arguments (a malformed pattern is returned as is).</summary>
    public string Format(string key, string sheet, params object[] args)
    {
        var pattern = Get(key, sheet);
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    private bool Find(string language, string sheet, string key, out string text)
    {
        text = "";
        return _languages.TryGetValue(language, out var sheets)
            && sheets.TryGetValue(sheet, out var texts)
            && texts.TryGetValue(key, out text!);
    }

    private Dictionary<string, string> Sheet(string language, string sheet)
    {
        if (!_languages.TryGetValue(language, out var sheets))
            _languages[language] = sheets = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (!sheets.TryGetValue(sheet, out var texts)) sheets[sheet] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
        return texts;
    }
}

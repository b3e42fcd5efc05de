using Platform.Diagnostics;
using Platform.Localization;
using Platform.UI;
using Tarvolin.Core.Data;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>
/// "TMPText": the element's label shows the text of the device's language from a value
/// "LANG::TEXT;;LANG::TEXT", or the English one when the device's language is not given.
/// </summary>
public sealed class CustomizerTMPText : CustomizerBase, ICustomizer
{
    private readonly Func<string> _deviceLanguage;

    public CustomizerTMPText() : this(() => SystemLocale.SystemLanguageCode())
    {
    }

    /// <param name="deviceLanguage">The device's language code; its first two letters are used, upper-cased.</param>
    public CustomizerTMPText(Func<string> deviceLanguage) => _deviceLanguage = deviceLanguage;

    public void ApplyVariableTo(UiElement element, GameVariableModel variable)
    {
        var label = element.GetComponent<Label>();
        if (label is null)
        {
            ShowError(element.Name, nameof(Label), "Text");
            return;
        }
        var value = variable.GetAsString(string.Empty);
        if (string.IsNullOrEmpty(value))
        {
            EngineLog.LogError("Invalid text format for TMPText, format is LANG::TEXT;;LANG::TEXT etc..-");
            return;
        }
        var texts = Parse(value);
        var code = _deviceLanguage();
        code = (code.Length > 2 ? code[..2] : code).ToUpperInvariant();
        if (texts.TryGetValue(code, out var text) || texts.TryGetValue("EN", out text)) label.Text = text;
    }

    /// <summary>The texts by language code; a code given twice keeps its first text.</summary>
    public static Dictionary<string, string> Parse(string value)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in value.Split(";;", StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split("::", StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2) texts.TryAdd(parts[0], parts[1]);
        }
        return texts;
    }
}

namespace Platform.Localization;

/// <summary>One language as the platform names it: its English name and two-letter code.</summary>
public sealed record LanguageInfo(string EnglishName, string TwoLetterCode);

/// <summary>
/// The machine's language (from LC_ALL, LC_MESSAGES or LANG, "en_US.UTF-8" style) and the list of languages the
/// platform knows, in English. The build runs with invariant globalisation, so the list is our own table.
/// </summary>
public static class SystemLocale
{
    /// <summary>The languages known, in English, with their two-letter codes.</summary>
    public static IReadOnlyList<LanguageInfo> Languages { get; } =
    [
        new("English", "en"), new("Spanish", "es"), new("German", "de"), new("Portuguese", "pt"), new("Russian", "ru"),
        new("Italian", "it"), new("French", "fr"), new("Chinese", "zh"), new("Japanese", "ja"), new("Korean", "ko"),
        new("Turkish", "tr"), new("Dutch", "nl"), new("Polish", "pl"), new("Arabic", "ar"), new("Swedish", "sv"),
        new("Norwegian", "no"), new("Danish", "da"), new("Finnish", "fi"), new("Greek", "el"), new("Czech", "cs"),
        new("Hungarian", "hu"), new("Romanian", "ro"), new("Ukrainian", "uk"), new("Hebrew", "he"), new("Hindi", "hi"),
        new("Indonesian", "id"), new("Thai", "th"), new("Vietnamese", "vi"), new("Catalan", "ca"),
    ];

    /// <summary>The two-letter code of the machine's language ("en" when unknown).</summary>
    public static string SystemLanguageCode(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) continue;
            var code = value.Split('_', '.', '-', '@')[0].ToLowerInvariant();
            if (code.Length >= 2) return code[..2];
        }
        return "en";
    }

    /// <summary>The English name of the machine's language ("English" when unknown).</summary>
    public static string SystemLanguageName(Func<string, string?>? environment = null)
    {
        var code = SystemLanguageCode(environment);
        return Languages.FirstOrDefault(l => l.TwoLetterCode == code)?.EnglishName ?? "English";
    }
}

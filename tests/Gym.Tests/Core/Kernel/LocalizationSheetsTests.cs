/*
 * Covers the loading of localization sheets from two sides. One test writes small sheets into a
 * temporary folder and loads them from there; the others read the authored sheets in the folder
 * that ResourceFolder.Locate finds. Two of those go through LocalizationSheets.Load and query the
 * table, while the last parses the JSON itself and compares Spanish with English key by key. The
 * table keeps its current and fallback language between calls, so the order of SetLanguage,
 * FallbackLanguage and the lookups decides what a check proves.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Resources;
using Tarvolin.Core.Kernel;

namespace Gym.Tests.Core.Kernel;

/// <summary>
/// xUnit runs the classes of one collection one after another, so log messages captured here do not
/// mix with those of another class in it.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class LocalizationSheetsTests : IDisposable
{
    private readonly LogCapture _capture = new();
    /// <summary>
    /// The GUID gives each test its own folder, since xUnit builds a new instance per test. Nothing
    /// exists on disk until Write is called.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-sheets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _capture.Dispose();
        // Tests that never call Write have no folder to delete. The DirectoryNotFoundException
        // this raises is an IOException, so it ends here and does not fail the test.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(_folder, path);
        // WriteAllText does not create directories, so the language folder must exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void Every_language_folder_and_sheet_file_loads_and_a_malformed_sheet_is_logged_and_skipped()
    {
        Write("localization/EN/UI.json", """{ "UI_OK": "OK" }""");
        // The folder is lower case here and upper case on the next line, yet both must count as
        // ES, whether or not the file system tells them apart.
        Write("localization/es/COMMON.json", """{ "CM_DAY": "día" }""");
        // The JSON breaks off after the colon, so the sheet cannot be parsed.
        Write("localization/ES/UI.json", """{ "UI_OK": """);
        Write("localization/notes.txt", "not a sheet");

        var table = LocalizationSheets.Load(new ResourceFolder(_folder));

        // Asked before SetLanguage, so this relies on the language the table starts with.
        Assert.Equal("OK", table.Get("UI_OK", "UI"));
        Assert.True(table.SetLanguage("ES"));
        Assert.Equal("día", table.Get("CM_DAY", "COMMON"));
        // The broken Spanish UI sheet added nothing; the English text stands in.
        Assert.Equal("OK", table.Get("UI_OK", "UI"));
        Assert.Contains(_capture.Messages(LogLevel.Error), m => m.Contains("Sheet UI (ES) is malformed"));
    }

    [Fact]
    public void The_authored_sheets_hold_the_texts_of_the_splash_and_the_time_units_in_every_language()
    {
        var table = LocalizationSheets.Load(new ResourceFolder(ResourceFolder.Locate()));

        foreach (var language in new[] { "EN", "ES" })
        {
            Assert.True(table.SetLanguage(language));
            // No fallback: each language must hold its own texts.
            table.FallbackLanguage = language;
            Assert.Contains("{0}", table.Get(SplashScreenState.FORCE_UPDATE_KEY, SplashScreenState.FORCE_UPDATE_SHEET));
            foreach (var key in new[] { "CM_SECOND", "CM_MINUTES", "CM_HOUR", "CM_DAYS", "CM_PER_MIN_FORMAT", "CM_SECONDS_SHORT", "CM_A_LOT" })
                Assert.True(table.TryGet(key, "COMMON", out _), language + " misses " + key);
        }
    }

    [Fact]
    public void Every_language_holds_the_texts_of_the_street_marketing_and_the_season_sales()
    {
        var table = LocalizationSheets.Load(new ResourceFolder(ResourceFolder.Locate()));
        string[] keys = ["GYM_CHINESE_NEW_YEAR", "GYM_ST_VALENTINE", "GYM_SPRING", "GYM_EASTER", "GYM_SUMMER", "GYM_FIREWORKS",
            "UI_SEASON_SALE_NO_ADS", "UI_GOLDEN_STATUE_INCOME_FORMAT", "UI_STREET_MARKETING", "UI_CUSTOMERS_PER_MIN", "UI_LEVEL_PROGRESS",
            "UI_MACHINE", "UI_MACHINES", "UI_SPOT", "UI_SPOTS", "UI_NEED_LEVEL"];

        foreach (var language in new[] { "EN", "ES" })
        {
            Assert.True(table.SetLanguage(language));
            table.FallbackLanguage = language;
            foreach (var key in keys)
                Assert.True(table.TryGet(key, "UI", out _), language + " misses " + key);
        }
        // The loop ended on ES, so the table still answers in Spanish.
        Assert.Equal("Nivel 2/5", string.Format(table.Get("UI_LEVEL_PROGRESS", "UI"), 2, 5));
    }

    [Fact]
    public void A_spanish_sheet_holds_every_english_text_of_its_name_with_the_same_placeholders()
    {
        // A key missing in Spanish shows the English words to a Spanish player; a placeholder missing or extra breaks
        // the filled-in text (a count or a duration left out, or a format error).
        var root = Path.Combine(ResourceFolder.Locate(), "localization");
        // Collected rather than asserted one by one, so a single run reports all mismatches.
        var faults = new List<string>();
        // The Spanish files drive the loop, and each needs an English file of the same name,
        // because ReadSheet throws on a missing one.
        foreach (var spanishFile in Directory.GetFiles(Path.Combine(root, "ES"), "*.json"))
        {
            var sheet = Path.GetFileName(spanishFile);
            var english = ReadSheet(Path.Combine(root, "EN", sheet));
            var spanish = ReadSheet(spanishFile);
            foreach (var (key, text) in english)
            {
                if (!spanish.TryGetValue(key, out var translated)) faults.Add(sheet + ": " + key + " has no Spanish text");
                else if (!Placeholders(text).SetEquals(Placeholders(translated)))
                    faults.Add(sheet + ": " + key + " fills " + string.Join(",", Placeholders(translated)) + " in Spanish, "
                        + string.Join(",", Placeholders(text)) + " in English");
            }
        }
        Assert.Empty(faults);
    }

    private static Dictionary<string, string> ReadSheet(string path) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;

    /// <summary>
    /// The match includes any format suffix, so {0} and {0:0.0} count as different. Being a set, it
    /// ignores order and repetition: "{0} of {1}" equals "{1} of {0}".
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+[^}]*\}").Select(match => match.Value).ToHashSet();
}

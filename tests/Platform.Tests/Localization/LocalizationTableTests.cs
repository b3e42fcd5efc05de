/*
 * Checks text lookup by language, sheet and key, with its fallbacks, the loading of sheets from
 * JSON and the reading of the system language from environment variables. Most tests start from
 * the small table built by Table, where Spanish lacks a text that English has.
 */
using Platform.Localization;

namespace Platform.Tests.Localization;

public sealed class LocalizationTableTests
{
    private static LocalizationTable Table()
    {
        var table = new LocalizationTable("EN");
        table.Set("EN", "UI", "PLAY", "Play");
        table.Set("EN", "ZONES", "CARDIO", "Cardio");
        table.Set("ES", "UI", "PLAY", "Jugar");
        return table;
    }

    [Fact]
    public void Texts_come_by_key_and_sheet_in_the_current_language()
    {
        var table = Table();
        var changes = new List<string>();
        table.LanguageChanged += changes.Add;

        Assert.Equal("Play", table.Get("PLAY"));
        // The lower-case code is accepted, and both the property and the event report it as "ES".
        Assert.True(table.SetLanguage("es"));
        Assert.Equal("Jugar", table.Get("PLAY", "UI"));
        Assert.Equal("ES", table.CurrentLanguage);
        Assert.Equal(["ES"], changes);
    }

    [Fact]
    public void A_text_missing_in_the_language_falls_back_and_a_missing_key_returns_the_key()
    {
        var table = Table();
        table.SetLanguage("ES");

        Assert.Equal("Cardio", table.Get("CARDIO", "ZONES"));
        Assert.Equal("NOPE", table.Get("NOPE", "ZONES"));
        // CARDIO exists in ZONES only. The fallback changes the language but not the sheet, so the
        // key itself comes back.
        Assert.Equal("CARDIO", table.Get("CARDIO", "UI"));
    }

    [Fact]
    public void Switching_to_a_language_without_texts_is_refused()
    {
        var table = Table();

        Assert.False(table.SetLanguage("DE"));
        Assert.Equal("EN", table.CurrentLanguage);
    }

    [Fact]
    public void Sheets_load_from_json_and_malformed_ones_add_nothing()
    {
        var table = new LocalizationTable();

        // The number under N is skipped without failing the load, so looking it up below returns
        // the key.
        Assert.True(table.LoadSheetJson("EN", "QUEST", "{\"Q1\":\"Train {0} customers\",\"N\":3}"));
        // The cut-off text is refused, and Q1 from the earlier load of the same sheet remains.
        Assert.False(table.LoadSheetJson("EN", "QUEST", "{\"Q2\":"));

        Assert.Equal("Train 5 customers", table.Format("Q1", "QUEST", 5));
        Assert.Equal("N", table.Get("N", "QUEST"));
    }

    [Theory]
    [InlineData("es_ES.UTF-8", "es", "Spanish")]
    [InlineData("C.UTF-8", "en", "English")]
    [InlineData(null, "en", "English")]
    [InlineData("xx_YY", "xx", "English")]
    public void The_system_language_comes_from_the_locale_variables(string? lang, string code, string name)
    {
        // Only LANG is ever set. For "xx_YY" the code is the part before the underscore, while the
        // unknown name falls back to English.
        string? Env(string key) => key == "LANG" ? lang : null;

        Assert.Equal(code, SystemLocale.SystemLanguageCode(Env));
        Assert.Equal(name, SystemLocale.SystemLanguageName(Env));
    }
}

/*
 * Reads the authored "COMMON" sheets from disk and checks the unit names that come out of them in
 * English and Spanish. Sheets builds a LocalizationTable for one language, and its Get method is
 * passed as the localizer to the number formatting. One test compares finished texts, one walks
 * through the units looking for missing names, and one follows an amount into the welcome-back
 * income widget. The culture is pinned to invariant around each test because the digits depend on
 * it.
 */
using System.Globalization;
using Platform.Hosting;
using Platform.Localization;
using Platform.Resources;
using Platform.UI;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;

namespace Gym.Tests.Gym.Texts;

/// <summary>The long unit names and "a lot" as the players read them, from the authored "COMMON" sheets of each language.</summary>
public sealed class LongUnitNameSheetsTests : IDisposable
{
    private static readonly string ROOT = Path.Combine(ResourceFolder.Locate(), "localization");
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public LongUnitNameSheetsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _previous;

    private static LocalizationTable Sheets(string language)
    {
        var table = new LocalizationTable(language, language);
        // Asserting the load here makes an unreadable sheet fail at once, instead of later as a
        // list of missing names.
        Assert.True(table.LoadSheetJson(language, ExtensionsUtil.COMMON_SHEET, File.ReadAllText(Path.Combine(ROOT, language, "COMMON.json"))));
        return table;
    }

    /// <summary>
    /// Spanish counts on the long scale: 1e9 is "mil millones", the same for one and for two, and
    /// 2e12 is "billones". A mapping of English names word by word would fail these rows.
    /// </summary>
    [Theory]
    [InlineData("EN", 1e9, "1.000 billion")]
    [InlineData("EN", 2e9, "2.000 billion")]
    [InlineData("EN", 1e95, "A lot")]
    [InlineData("ES", 1e9, "1.000 mil millones")]
    [InlineData("ES", 2e12, "2.000 billones")]
    [InlineData("ES", 2e9, "2.000 mil millones")]
    [InlineData("ES", 1e95, "Muchísimo")]
    public void A_long_amount_reads_in_the_players_language(string language, double value, string expected)
    {
        var sheets = Sheets(language);

        Assert.Equal(expected, value.ToLongUnit(sheets.Get));
        // The short form uses translated text just for "a lot"; below that it writes unit letters,
        // so the two forms agree only for the 1e95 rows.
        if (value >= 1e93) Assert.Equal(expected, value.ToShortUnit(sheets.Get));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ES")]
    public void Each_language_names_every_unit_singular_and_plural(string language)
    {
        var sheets = Sheets(language);
        var missing = new List<string>();
        // A_LOT ends the loop without being checked, as it has no singular and plural. The values
        // 1 and 2 ask for both forms of each unit.
        for (var unit = UNIT.MILLION; unit < UNIT.A_LOT; unit++)
            foreach (var unitValue in new[] { 1d, 2d })
            {
                var name = ExtensionsUtil.GetUnitLongName(unitValue, unit, sheets.Get);
                // A name that still starts with "CM_" is a key the sheet didn't translate.
                // Collecting them all lets one failure list every gap.
                if (name.StartsWith("CM_", StringComparison.Ordinal)) missing.Add(name);
            }

        Assert.Empty(missing);
    }

    [Fact]
    public void The_welcome_backs_earnings_name_their_unit_in_the_players_language()
    {
        using var host = new HeadlessHost();
        var ui = new UiContext(host, localization: Sheets("ES"));
        var widget = new IncomeWidget(ui, new MenuBuilder(ui), new UiElement("Panel"), 10);
        widget.Init(2e9, 0d);

        widget.Refresh(adsDisabled: false, hasManager: false, canAffordGems: true);

        Assert.Equal("$2.000 mil millones", widget.MoneyText);
        // Only the end is compared, since other text may stand before the amount.
        Assert.EndsWith("10.000 mil millones", widget.IncomeWithManagerText);
    }
}

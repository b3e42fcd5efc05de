/*
 * Feeds canned sheets through a loopback HTTP server to the generic parser and the gacha parser,
 * and checks the records, the definition and the errors that come out. A test first registers rows
 * with the server, then parses through a SheetFeed pointed at its address. Registering a sheet
 * again replaces its rows, which lets one test go through several situations. The gacha tests
 * share the rows of GachaSheets, and one of them hands the parsed definition on to the real
 * engine.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Engines.Gacha;
using Tarvolin.Engines.Gacha.Parsers;

namespace Gym.Tests.Engines.Gacha.Parsers;

/// <summary>The designers' sheet parsers on canned feeds of a local HTTP fake: typed columns, row keys, cut-offs and failures.</summary>
public sealed class SheetParsersTests : IDisposable
{
    private const string SHEET = "sheet-1";

    private readonly FakeSheetServer _server = new();

    public void Dispose() => _server.Dispose();

    // A time limit long enough for a loaded machine; the slow sheet's own test takes a short one.
    private SheetFeed Feed(int depth = 4, int timeoutMilliseconds = 10000) =>
        new(new SheetFeedSettings(_server.BaseAddress, TimeSpan.FromMilliseconds(timeoutMilliseconds), depth));

    /// <summary>
    /// A column named twice in one row throws in ToDictionary.
    /// </summary>
    private static Dictionary<string, string> Row(params (string Column, string Cell)[] cells) => cells.ToDictionary(c => c.Column, c => c.Cell);

    /// <summary>
    /// Single also checks that the one row gives exactly one record. The zone is fixed to UTC so
    /// that date cells do not depend on the machine.
    /// </summary>
    private JObject OnlyRecord(params (string Column, string Cell)[] cells)
    {
        _server.Sheet(SHEET, 1, Row(cells));
        return new GenericParser(Feed(), TimeZoneInfo.Utc).ParseSheetToObject(SHEET, 1).Values.Single();
    }

    /// <summary>
    /// Each entry is a column, a cell and the expected record without its id. The text before the
    /// first dash picks the type and the rest names the member. Dates are read day first:
    /// 02/01/2026 03:04:05 is 2 January, 1767323045 in Unix seconds. An empty list cell leaves the
    /// member out, whereas "none" in an int column writes null.
    /// </summary>
    public static TheoryData<string, string, string> TypedColumns => new()
    {
        { "int-level", "3", """{"level":3}""" },
        { "int-level", "none", """{"level":null}""" },
        { "bool-active", "Sí", """{"active":true}""" },
        { "bool-active", "VERDADERO", """{"active":true}""" },
        { "bool-active", "yes", """{"active":false}""" },
        { "date-start", "02/01/2026 03:04:05", """{"start":1767323045}""" },
        { "float-rate", "1.25", """{"rate":1.25}""" },
        { "list-tags", "a, b ,c", """{"tags":["a","b","c"]}""" },
        { "list-tags", "", """{}""" },
        { "listint-steps", "1.5,2", """{"steps":[1.5,2.0]}""" },
        { "matrixfloat-grid", "[1,2],[3]", """{"grid":[[1.0,2.0],[3.0]]}""" },
        { "ignorefield-note", "x", """{}""" },
    };

    [Theory]
    [MemberData(nameof(TypedColumns))]
    public void A_columns_prefix_chooses_the_type_of_its_value(string column, string cell, string record)
    {
        // The key-id cell adds an "id" member of its own, so that is taken out before comparing.
        // Comparing text keeps 2 and 2.0 apart.
        Assert.Equal(JObject.Parse(record).ToString(), OnlyRecord(("key-id", "k"), (column, cell)).Properties().Where(p => p.Name != "id")
            .Aggregate(new JObject(), (o, p) => { o.Add(p.Name, p.Value); return o; }).ToString());
    }

    [Fact]
    public void A_date_cell_is_a_wall_clock_time_of_the_devices_zone()
    {
        var twoHoursEast = TimeZoneInfo.CreateCustomTimeZone("Sheet+2", TimeSpan.FromHours(2), "Sheet+2", "Sheet+2");
        _server.Sheet(SHEET, 1, Row(("key-id", "k"), ("date-start", "02/01/2026 03:04:05")));

        var record = new GenericParser(Feed(), twoHoursEast).ParseSheetToObject(SHEET, 1)["k"];

        // The zone is two hours ahead of UTC with no daylight saving, so the same clock time comes
        // 7200 seconds earlier than in the UTC case.
        Assert.Equal(1767323045L - 7200, (long)record["start"]!);
    }

    [Fact]
    public void An_empty_number_list_holds_one_value_that_is_not_a_number()
    {
        Assert.True(double.IsNaN((double)OnlyRecord(("name", "n"), ("listfloat-xs", ""))["xs"]![0]!));
    }

    [Fact]
    public void A_row_is_kept_under_its_key_cell_or_else_its_first_plain_cell_and_a_repeated_key_keeps_the_later_row()
    {
        // The second row has no key cell: int-n is passed over for its type prefix, and "name"
        // comes before "other", so "Shield" becomes the key. The third row replaces the first
        // one's record, but the key keeps its first place.
        _server.Sheet(SHEET, 1,
            Row(("key-id", "sword"), ("name", "Sword")),
            Row(("int-n", "1"), ("name", "Shield"), ("other", "x")),
            Row(("key-id", "sword"), ("name", "Sword 2")));

        var records = new GenericParser(Feed()).ParseSheetToObject(SHEET, 1);

        Assert.Equal(new[] { "sword", "Shield" }, records.Keys);
        Assert.Equal("Sword 2", (string?)records["sword"]["name"]);
    }

    [Fact]
    public void A_calc_cell_nests_another_sheet_but_a_sheet_leading_back_to_itself_or_too_deep_ends_the_parse()
    {
        // A calc cell holds a spreadsheet and a sheet number, here sheet 3 of "parts-2", whose
        // records are nested under "parts".
        _server.Sheet(SHEET, 1, Row(("key-id", "a"), ("calc-parts", "parts-2,3")));
        _server.Sheet("parts-2", 3, Row(("key-id", "p"), ("int-n", "4")));
        Assert.Equal(4, (int)new GenericParser(Feed()).ParseSheetToObject(SHEET, 1)["a"]["parts"]!["p"]!["n"]!);

        // The inner sheet now points back at the outer one, which must end in an error and not in
        // endless fetching.
        _server.Sheet("parts-2", 3, Row(("key-id", "p"), ("calc-back", SHEET + ",1")));
        Assert.Contains("leads back", Assert.Throws<SheetParseException>(() => new GenericParser(Feed()).ParseSheetToObject(SHEET, 1)).Message);

        // Takes the loop away again, so that depth alone can cause the next error: a depth of 0
        // allows no nested sheet at all.
        _server.Sheet("parts-2", 3, Row(("key-id", "p"), ("int-n", "4")));
        Assert.Contains("nested deeper", Assert.Throws<SheetParseException>(() => new GenericParser(Feed(depth: 0)).ParseSheetToObject(SHEET, 1)).Message);
    }

    [Theory]
    [InlineData("../../other,1")]
    [InlineData("a b,1")]
    [InlineData("parts,1/../../x")]
    [InlineData("parts,0")]
    public void A_cell_naming_something_other_than_a_spreadsheet_and_a_sheet_number_fetches_nothing(string cell)
    {
        _server.Sheet(SHEET, 1, Row(("key-id", "a"), ("calc-parts", cell)));

        Assert.Throws<SheetParseException>(() => new GenericParser(Feed()).ParseSheetToObject(SHEET, 1));
        // The one request is for the outer sheet. The server notes a path before it answers, so
        // the list is complete once the parser has returned.
        Assert.Single(_server.Asked);
    }

    [Fact]
    public void A_fetch_that_fails_or_takes_too_long_and_a_row_without_a_cell_end_the_parse_with_an_error()
    {
        // No such sheet was registered, so the server answers 404.
        Assert.Throws<SheetParseException>(() => new GenericParser(Feed()).ParseSheetToObject("missing", 1));
        _server.Slow(SHEET, 2);
        // The row itself is readable, so only the 3000 ms pause against the 300 ms limit can fail
        // this parse.
        _server.Sheet(SHEET, 2, Row(("name", "x")));
        Assert.Throws<SheetParseException>(() => new GenericParser(Feed(timeoutMilliseconds: 300)).ParseSheetToObject(SHEET, 2));
        // Refused while the feed is being made, before any fetch; the other tests show that plain
        // http to loopback is accepted.
        Assert.Throws<SheetParseException>(() => new SheetFeed(new SheetFeedSettings("http://example.test", TimeSpan.FromSeconds(1))));
    }

    /// <summary>
    /// Sheet 2 lists the payloads of each category and sheet 1 holds one chest per row. Both rows
    /// name the roulette "daily", so they become two chests of one gacha. Prize columns are
    /// numbered from 1, and the "empty" prize2 stands before a valid prize3 to show that reading
    /// stops there.
    /// </summary>
    private void GachaSheets()
    {
        _server.Sheet(SHEET, 2,
            Row(("category", "gems"), ("type", "RESOURCES"), ("json", "gems")),
            Row(("category", "coins"), ("type", "RESOURCES"), ("json", "coins")));
        _server.Sheet(SHEET, 1,
            Row(("name", "small"), ("weight", "3"), ("forcetotal", ""), ("forcetotalcolumns", "1,2"), ("roulettename", "daily"),
                ("prize1", "gems"), ("qty1", "2"), ("forceqty1", "1-5"), ("probability1", "0.5"), ("hightlight1", "Yes"),
                ("prize2", "empty"), ("qty2", "0"), ("forceqty2", ""), ("hightlight2", ""),
                ("prize3", "coins"), ("qty3", "1"), ("forceqty3", "1"), ("hightlight3", "")),
            Row(("name", "big"), ("weight", "1"), ("forcetotal", "10"), ("forcetotalcolumns", ""), ("roulettename", "daily"),
                ("prize1", "coins"), ("qty1", "x"), ("forceqty1", "7"), ("hightlight1", "yes")));
    }

    [Fact]
    public void The_gacha_sheets_become_a_definition_the_engine_draws_from()
    {
        GachaSheets();

        var definition = JObject.Parse(new GachaParser(Feed()).ParseExcelGachasStd(SHEET));

        Assert.Equal("""{"gems":[{"type":"RESOURCES","json":"gems"}],"coins":[{"type":"RESOURCES","json":"coins"}]}""",
            definition["categories"]!.ToString(Newtonsoft.Json.Formatting.None));
        var chests = (JArray)definition["gachas"]!["daily"]!;
        Assert.Equal(new[] { "small", "big" }, chests.Select(c => (string)c["id"]!));
        var small = chests[0];
        // Everything from the first "empty" prize on is left out.
        var prize = Assert.Single((JArray)small["prizes"]!);
        Assert.Equal(("gems", 2, "1-5", 0.5, true), ((string)prize["category"]!, (int)prize["qty"]!, (string)prize["force_qty"]!, (double)prize["probability"]!, (bool)prize["hightlight"]!));
        // The empty forcetotal cell becomes 0.
        Assert.Equal((3, 0), ((int)small["weight"]!, (int)small["force_total"]!));
        Assert.Equal(new[] { 1, 2 }, small["force_total_columns"]!.Select(c => (int)c));
        // No probability column: 1; an unreadable quantity: 0; "yes" in lower case is not "Yes".
        var bigPrize = chests[1]["prizes"]![0]!;
        Assert.Equal((1.0, 0, false), ((double)bigPrize["probability"]!, (int)bigPrize["qty"]!, (bool)bigPrize["hightlight"]!));

        // With no script each draw is 0, which falls to "small" by its weight of 3 out of 4.
        // Launch gives null for a gacha it does not know, so a result shows that "daily" was
        // loaded.
        var gacha = new GachaController(new ScriptedGachaRandom());
        Assert.True(gacha.SetDefinition(definition.ToString()));
        Assert.NotNull(gacha.Launch("daily"));
    }

    [Fact]
    public void One_sheet_that_fails_fails_the_whole_definition()
    {
        GachaSheets();
        // Sheet 9 is never registered. It takes the place of the categories sheet here and of the
        // chest sheet in the next call, so a failure of either one is covered.
        Assert.Throws<SheetParseException>(() => new GachaParser(Feed()).ParseExcelToJsonString(SHEET, 1, 9));
        Assert.Throws<SheetParseException>(() => new GachaParser(Feed()).ParseExcelToJsonString(SHEET, 9, 2));
    }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>
/// Writes the gacha engine's definition from two designers' sheets: a categories sheet (category,
/// type, json) and a prizes sheet with one chest a row (name, weight, forcetotal, forcetotalcolumns,
/// roulettename, then prize/qty/forceqty/probability/hightlight + N until a prize "empty"). Both
/// sheets must be read: a sheet that fails fails the definition. Nothing in the game calls it.
/// </summary>
public sealed class GachaParser
{
    public const int DEFAULT_PRIZES_SHEET = 1;
    public const int DEFAULT_CATEGORY_SHEET = 2;
    private const string EMPTY_PRIZE = "empty";
    private const string HIGHLIGHTED = "Yes";

    private readonly SheetFeed _feed;

    public GachaParser(SheetFeed feed) => _feed = feed;

    public string ParseExcelToJsonString(string spreadsheetID, int prizesSheetID = DEFAULT_PRIZES_SHEET, int categorySheetID = DEFAULT_CATEGORY_SHEET)
    {
        var categories = new JObject();
        foreach (var row in _feed.Rows(spreadsheetID, Text(categorySheetID)))
        {
            string category = SheetFeed.Cell(row, "gsx_category");
            if (categories[category] is not JArray list)
                categories[category] = list = new JArray();
            list.Add(new JObject { ["type"] = SheetFeed.Cell(row, "gsx_type"), ["json"] = SheetFeed.Cell(row, "gsx_json") });
        }
        var gachas = new JObject();
        foreach (var row in _feed.Rows(spreadsheetID, Text(prizesSheetID)))
        {
            var chest = Chest(row);
            string roulette = SheetFeed.Cell(row, "gsx_roulettename");
            if (gachas[roulette] is not JArray list)
                gachas[roulette] = list = new JArray();
            list.Add(chest);
        }
        return new JObject { ["categories"] = categories, ["gachas"] = gachas }.ToString(Formatting.None);
    }

    /// <summary>The definition of the spreadsheet's prizes and categories sheets at their usual numbers; <paramref name="firstPage"/> changes nothing.</summary>
    public string ParseExcelGachasStd(string spreadsheetID, int firstPage = DEFAULT_PRIZES_SHEET) => ParseExcelToJsonString(spreadsheetID);

    private static JObject Chest(JObject row)
    {
        var columns = new JArray();
        foreach (var piece in SheetFeed.Cell(row, "gsx_forcetotalcolumns").Split(','))
            columns.Add(CellValues.Integer(piece) is { } number ? new JValue(number) : JValue.CreateNull());
        var prizes = new JArray();
        for (int n = 1; row["gsx_prize" + n] != null; n++)
        {
            string category = SheetFeed.Cell(row, "gsx_prize" + n);
            if (category == EMPTY_PRIZE)
                break;
            prizes.Add(new JObject
            {
                ["category"] = category,
                ["qty"] = CellValues.Integer(SheetFeed.Cell(row, "gsx_qty" + n)) ?? 0,
                ["force_qty"] = SheetFeed.Cell(row, "gsx_forceqty" + n),
                ["probability"] = row["gsx_probability" + n] != null ? CellValues.Number(SheetFeed.Cell(row, "gsx_probability" + n)) : 1,
                ["hightlight"] = SheetFeed.Cell(row, "gsx_hightlight" + n) == HIGHLIGHTED,
            });
        }
        return new JObject
        {
            ["id"] = SheetFeed.Cell(row, "gsx_name"),
            ["weight"] = CellValues.Integer(SheetFeed.Cell(row, "gsx_weight")) ?? 0,
            ["force_total"] = CellValues.Integer(SheetFeed.Cell(row, "gsx_forcetotal")) ?? 0,
            ["force_total_columns"] = columns,
            ["prizes"] = prizes,
        };
    }

    private static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>
/// Turns a designers' sheet into typed records by row key. A column's name prefix chooses the type
/// of its value ("int-", "bool-", "date-", "float-", "list-", "listfloat-", "matrixfloat-",
/// "listint-", "calc-" for a nested sheet, "key-" for the row's key); the member is named without
/// the prefix. A row's key is its last "key-" cell, or else its first non-empty plain or date cell.
/// Nested sheets go no deeper than the settings allow and never back to a sheet being parsed.
/// Blocks its caller until the sheets are fetched; nothing in the game calls it.
/// </summary>
public sealed class GenericParser
{
    private const string MEMBER_MARK = "gsx";
    private const string MEMBER_PREFIX = "gsx_";
    private const string IGNORED = "ignorefield";
    private const string INT = "int-", BOOL = "bool-", DATE = "date-", FLOAT = "float-", LIST = "list-", LIST_FLOAT = "listfloat-",
        MATRIX_FLOAT = "matrixfloat-", LIST_INT = "listint-", CALC = "calc-", KEY = "key-";
    private static readonly string[] TYPED = [INT, BOOL, DATE, FLOAT, LIST, LIST_FLOAT, MATRIX_FLOAT, LIST_INT, CALC, KEY];
    private static readonly string[] TRUE_WORDS = ["true", "verdadero", "si", "sí"];

    private readonly SheetFeed _feed;

    private readonly TimeZoneInfo _zone;

    /// <param name="zone">The time zone the sheet's date cells are read in; the device's own when not given.</param>
    public GenericParser(SheetFeed feed, TimeZoneInfo? zone = null)
    {
        _feed = feed;
        _zone = zone ?? TimeZoneInfo.Local;
    }

    public Dictionary<string, JObject> ParseSheetToObject(string spreadsheetID, int sheetNumber) =>
        Parse(spreadsheetID, sheetNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), new List<string>());

    /// <summary>The records as one JSON object, a member per key.</summary>
    public string ParseSheetToString(string spreadsheetID, int sheetNumber) =>
        JsonConvert.SerializeObject(ParseSheetToObject(spreadsheetID, sheetNumber));

    private Dictionary<string, JObject> Parse(string spreadsheetId, string sheetNumber, List<string> parsing)
    {
        string sheet = spreadsheetId + "/" + sheetNumber;
        if (parsing.Contains(sheet))
            throw new SheetParseException("Sheet " + sheet + " leads back to itself through " + string.Join(" > ", parsing));
        if (parsing.Count > _feed.Settings.MaxNestingDepth)
            throw new SheetParseException("Sheet " + sheet + " is nested deeper than " + _feed.Settings.MaxNestingDepth + " sheets");
        parsing.Add(sheet);
        var result = new Dictionary<string, JObject>();
        foreach (var row in _feed.Rows(spreadsheetId, sheetNumber, 'ç'))
        {
            var (key, record) = ReadRow(row, parsing);
            result[key] = record;
        }
        parsing.RemoveAt(parsing.Count - 1);
        return result;
    }

    private (string Key, JObject Record) ReadRow(JObject row, List<string> parsing)
    {
        var record = new JObject();
        string key = "";
        foreach (var member in row.Properties())
        {
            if (!member.Name.Contains(MEMBER_MARK) || member.Name.Contains(IGNORED))
                continue;
            string name = member.Name.Replace(MEMBER_PREFIX, "");
            string cell = SheetFeed.Cell(row, member.Name);
            string? type = TYPED.FirstOrDefault(name.StartsWith);
            if (type == null)
            {
                record[name] = cell;
                if (key.Length == 0)
                    key = cell;
                continue;
            }
            string field = name.Replace(type, "");
            if (type == KEY)
            {
                record[field] = cell;
                key = cell;
                continue;
            }
            if (type == DATE && key.Length == 0)
                key = cell;
            if (Typed(type, cell, parsing) is { } value)
                record[field] = value;
        }
        return (key, record);
    }

    private JToken? Typed(string type, string cell, List<string> parsing) => type switch
    {
        INT => CellValues.Integer(cell) is { } number ? new JValue(number) : JValue.CreateNull(),
        BOOL => new JValue(TRUE_WORDS.Contains(cell.ToLowerInvariant())),
        DATE => CellValues.Date(cell, _zone) is { } seconds ? new JValue(seconds) : JValue.CreateNull(),
        FLOAT => new JValue(CellValues.Number(cell)),
        LIST => cell.Length == 0 ? null : new JArray(cell.Split(',').Select(piece => piece.Trim())),
        LIST_FLOAT or LIST_INT => Numbers(cell),
        MATRIX_FLOAT => new JArray(cell.Split("],[").Select(piece => Numbers(piece.Replace("[", "").Replace("]", "")))),
        CALC => Nested(cell, parsing),
        _ => null,
    };

    private static JArray Numbers(string cell) => new(cell.Split(',').Select(piece => new JValue(CellValues.Number(piece))));

    private JObject Nested(string cell, List<string> parsing)
    {
        var parts = cell.Split(',');
        if (parts.Length != 2)
            throw new SheetParseException("A calc- cell names no spreadsheet and sheet: \"" + cell + "\"");
        var nested = Parse(parts[0].Trim(), parts[1].Trim(), parsing);
        var records = new JObject();
        foreach (var (key, record) in nested)
            records[key] = record;
        return records;
    }
}

using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>
/// The rows of one published sheet: a GET of the base address + "/feeds/list/" + spreadsheet id +
/// "/" + sheet number + "/public/values?alt=json", whose reply lists the rows under "feed"/"entry".
/// A spreadsheet id is letters, digits, "-" and "_", a sheet number a whole number from 1; both are
/// checked and escaped, and the host is the settings' own, so a cell can name a sheet but never
/// another address.
/// </summary>
public sealed partial class SheetFeed
{
    private readonly SheetFeedSettings _settings;
    private readonly ISheetFetcher _fetcher;
    private readonly Uri _base;

    public SheetFeed(SheetFeedSettings settings, ISheetFetcher? fetcher = null)
    {
        _settings = settings;
        _fetcher = fetcher ?? new HttpSheetFetcher();
        if (!Uri.TryCreate(settings.BaseAddress, UriKind.Absolute, out var address)
            || !(address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback)))
            throw new SheetParseException("The sheet feed's base address must be an HTTPS address: \"" + settings.BaseAddress + "\"");
        _base = address;
    }

    public SheetFeedSettings Settings => _settings;

    /// <summary>The address of a sheet; refused for an id or number that is not one.</summary>
    public Uri AddressOf(string spreadsheetId, string sheetNumber)
    {
        if (!SPREADSHEET_ID().IsMatch(spreadsheetId ?? ""))
            throw new SheetParseException("Not a spreadsheet id: \"" + spreadsheetId + "\"");
        if (!int.TryParse(sheetNumber, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number) || number < 1)
            throw new SheetParseException("Not a sheet number: \"" + sheetNumber + "\"");
        string path = _base.AbsoluteUri.TrimEnd('/') + "/feeds/list/" + Uri.EscapeDataString(spreadsheetId!) + "/"
            + number.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/public/values?alt=json";
        return new Uri(path);
    }

    /// <summary>The sheet's rows after the reply's "$" (and the given other characters) became "_".</summary>
    public List<JObject> Rows(string spreadsheetId, string sheetNumber, params char[] alsoReplaced)
    {
        var address = AddressOf(spreadsheetId, sheetNumber);
        string text = _fetcher.Get(address, _settings.FetchTimeout).Replace('$', '_');
        foreach (char replaced in alsoReplaced)
            text = text.Replace(replaced, '_');
        try
        {
            if (JObject.Parse(text)["feed"]?["entry"] is JArray entries)
                return entries.OfType<JObject>().ToList();
        }
        catch (JsonException exception)
        {
            throw new SheetParseException("Sheet " + address + " is not a feed: " + exception.Message, exception);
        }
        throw new SheetParseException("Sheet " + address + " has no feed/entry list");
    }

    /// <summary>The text of a cell ("_t" of the member); a missing cell ends the parse.</summary>
    public static string Cell(JObject row, string member) =>
        row[member]?["_t"] is JValue { Value: not null } text
            ? Convert.ToString(text.Value, System.Globalization.CultureInfo.InvariantCulture) ?? ""
            : throw new SheetParseException("A row has no cell " + member);

    [GeneratedRegex("^[A-Za-z0-9_-]{1,128}$")]
    private static partial Regex SPREADSHEET_ID();
}

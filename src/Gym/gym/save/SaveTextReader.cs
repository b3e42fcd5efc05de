using Newtonsoft.Json;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Reads a save text in today's layout or, failing that, in the older single-gym one (renaming its
/// root and currency records to their "Old" classes). Any text that reads in neither, or names a type
/// outside the save's own records, gives null with a log line; nothing is thrown.
/// </summary>
public sealed class SaveTextReader
{
    private const string GYM_RECORD = "GymSaveModel";
    private const string CURRENCY_RECORD = "CurrencySaveModel";

    private readonly FullTypeJsonSystem _json;
    private readonly OldSaveConverter _converter;

    public SaveTextReader(FullTypeJsonSystem json, GymGameStaticModel staticModel)
    {
        _json = json;
        // Made with the Game scene, while the login is in flight: the first read of the records is prepared meanwhile.
        _json.PrepareSaveRecords();
        _converter = new OldSaveConverter(staticModel);
    }

    /// <summary>The root the text holds; null (logged with the source) when it does not read.</summary>
    public GymGeneralSaveModel? Read(string? text, string source)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Debug.LogError("#Save# The " + source + " save is empty");
            return null;
        }
        string firstError;
        try
        {
            var root = _json.DeserializeObject<GymGeneralSaveModel>(text);
            if (root is not null) return root;
            firstError = "no root";
        }
        catch (Exception e)
        {
            firstError = e.Message;
        }
        try
        {
            var oldText = text.Replace(GYM_RECORD, "Old" + GYM_RECORD, StringComparison.Ordinal)
                .Replace(CURRENCY_RECORD, "Old" + CURRENCY_RECORD, StringComparison.Ordinal);
            var old = _json.DeserializeObject<OldGymSaveModel>(oldText);
            if (old is not null) return _converter.Convert(old);
        }
        catch (Exception e)
        {
            Debug.LogError("#Save# The " + source + " save does not read: " + Shorten(firstError) + " / " + Shorten(e.Message));
            return null;
        }
        Debug.LogError("#Save# The " + source + " save holds no game");
        return null;
    }

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";
}

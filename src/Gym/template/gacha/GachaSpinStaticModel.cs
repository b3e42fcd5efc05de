namespace Tarvolin.Template;

/// <summary>
/// A gacha spin of the static game data ("spins"): whether it runs, its window in UTC (from
/// <see cref="start_date"/> up to, not including, <see cref="end_date"/>; written as whole seconds since 1970,
/// as the game's data writes dates), its price and the gacha the
/// server draws its prizes from. Field names are the JSON keys.
/// </summary>
public class GachaSpinStaticModel
{
    public string id = "";
    public bool active;
    public DateTime start_date;
    public DateTime end_date;
    public string resource = "";
    public int amount;
    /// <summary>The gacha the server draws from; the client does not read it.</summary>
    public string gacha = "";

    /// <summary>The window's dates as UTC: a date written without a zone is taken as UTC.</summary>
    public DateTime StartUtc => AsUtc(start_date);
    public DateTime EndUtc => AsUtc(end_date);

    private static DateTime AsUtc(DateTime date) =>
        date.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(date, DateTimeKind.Utc) : date.ToUniversalTime();
}

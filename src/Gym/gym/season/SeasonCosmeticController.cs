using System.Globalization;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Season;

/// <summary>
/// The season's calendar decorations as time windows: each has a yearly start date ("day-month") and a length in
/// days. A window is stored when it runs now or will still run (this year's, or last year's when this year's lies
/// ahead), and is active strictly after its start and before its end. A start date that is no date in the year
/// concerned (29 February outside leap years, a malformed text) is skipped for that year with a log line.
/// </summary>
public sealed class SeasonCosmeticController
{
    public const int DAY_SECONDS = 86400;

    private readonly Func<int> _serverNow;
    private readonly Func<int> _localYear;
    private Dictionary<string, SeasonCosmeticModel>? _models;

    /// <param name="serverNow">The server time now.</param>
    /// <param name="localYear">The current year on the device's local clock.</param>
    public SeasonCosmeticController(Func<int> serverNow, Func<int> localYear)
    {
        _serverNow = serverNow;
        _localYear = localYear;
    }

    /// <summary>Replaces every window with the season's; as many cosmetics as the shortest of its three lists.</summary>
    public void LoadCosmeticModels(SeasonStaticModel season)
    {
        _models = new Dictionary<string, SeasonCosmeticModel>();
        var count = Math.Min(season.cosmetic_ids.Length, Math.Min(season.cosmetic_start_dates.Length, season.cosmetic_duration_in_days.Length));
        for (var i = 0; i < count; i++)
            AddWindow(season.cosmetic_ids[i], season.cosmetic_start_dates[i], season.cosmetic_duration_in_days[i] * DAY_SECONDS);
    }

    /// <summary>The ids of the windows active now, in load order; empty before a season was loaded.</summary>
    public List<string> GetActiveCosmetics() =>
        _models is null ? new List<string>() : _models.Values.Where(IsCosmeticActive).Select(model => model.id).ToList();

    public bool IsCosmeticActive(SeasonCosmeticModel model)
    {
        var now = _serverNow();
        return now > model.startTime && now < model.endTime;
    }

    public bool IsCosmeticActive(string id) => _models is not null && _models.TryGetValue(id, out var model) && IsCosmeticActive(model);

    private void AddWindow(string id, string startDate, int duration)
    {
        var now = _serverNow();
        var year = _localYear();
        var start = StartTimestamp(startDate, year);
        if (start is null || now < start)
        {
            start = StartTimestamp(startDate, year - 1);
            if (start is null) return;
        }
        if (now < start.Value + duration) _models![id] = new SeasonCosmeticModel(id, start.Value, start.Value + duration);
    }

    // Midnight at the start of that day, in seconds from 1970-01-01 without a time-zone shift.
    private static int? StartTimestamp(string startDate, int year)
    {
        var parts = (startDate ?? "").Split('-');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || month is < 1 or > 12 || year is < 1 or > 9999 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            Debug.LogWarning("#Season# Cosmetic start date \"" + startDate + "\" is no date in " + year + "; skipped for that year");
            return null;
        }
        return (int)(new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;
    }
}

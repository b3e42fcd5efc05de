namespace Tarvolin.Progression.Season;

/// <summary>One running season booster: its id and when it ends on the server clock.</summary>
public sealed class SeasonBoosterModel
{
    public SeasonBoosterModel(string id, int endTimestamp, float multiplier = 1f)
    {
        Id = id;
        this.endTimestamp = endTimestamp;
        Multiplier = multiplier;
    }

    public string Id { get; }

    /// <summary>The booster's production multiplier (the static record's).</summary>
    public float Multiplier { get; }

    /// <summary>The booster runs at that server time.</summary>
    public bool IsActive(int currentTimestamp) => currentTimestamp < endTimestamp;

    /// <summary>Server seconds at which the booster ends.</summary>
    public int endTimestamp;

    /// <summary>"booster_x2".."booster_x5" give "icon_x2".."icon_x5", "booster_+25/50/75" give "icon_plus25/50/75"; any other id none.</summary>
    public static string? GetBoosterIcon(string id) => id switch
    {
        "booster_x2" => "icon_x2",
        "booster_x3" => "icon_x3",
        "booster_x4" => "icon_x4",
        "booster_x5" => "icon_x5",
        "booster_+25" => "icon_plus25",
        "booster_+50" => "icon_plus50",
        "booster_+75" => "icon_plus75",
        _ => null,
    };
}

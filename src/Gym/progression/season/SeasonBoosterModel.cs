namespace Tarvolin.Progression.Season;

/// <summary>One running season booster: its id and when it ends on the server clock.</summary>
public sealed class SeasonBoosterModel
{
    public const string BOOSTER_PLUS25_ID = "booster_+25";
    public const string BOOSTER_PLUS50_ID = "booster_+50";
    public const string BOOSTER_PLUS75_ID = "booster_+75";
    public const string BOOSTER_X2_ID = "booster_x2";
    public const string BOOSTER_X3_ID = "booster_x3";
    public const string BOOSTER_X4_ID = "booster_x4";
    public const string BOOSTER_X5_ID = "booster_x5";
    public const string BOOSTER_PLUS25_ICON = "icon_plus25";
    public const string BOOSTER_PLUS50_ICON = "icon_plus50";
    public const string BOOSTER_PLUS75_ICON = "icon_plus75";
    public const string BOOSTER_X2_ICON = "icon_x2";
    public const string BOOSTER_X3_ICON = "icon_x3";
    public const string BOOSTER_X4_ICON = "icon_x4";
    public const string BOOSTER_X5_ICON = "icon_x5";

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
        BOOSTER_X2_ID => BOOSTER_X2_ICON,
        BOOSTER_X3_ID => BOOSTER_X3_ICON,
        BOOSTER_X4_ID => BOOSTER_X4_ICON,
        BOOSTER_X5_ID => BOOSTER_X5_ICON,
        BOOSTER_PLUS25_ID => BOOSTER_PLUS25_ICON,
        BOOSTER_PLUS50_ID => BOOSTER_PLUS50_ICON,
        BOOSTER_PLUS75_ID => BOOSTER_PLUS75_ICON,
        _ => null,
    };
}

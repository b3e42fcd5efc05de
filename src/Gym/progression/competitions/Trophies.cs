namespace Tarvolin.Progression.Competitions;

/// <summary>The trophy kinds a competition awards, with their prize icons and name keys.</summary>
public static class Trophies
{
    public const string TROPHY_GOLD_ID = "gold";
    public const string TROPHY_SILVER_ID = "silver";
    public const string TROPHY_BRONZE_ID = "bronze";
    public const string TROPHY_GOLD_KEY = "UI_COMPETITION_GOLD_TROPHY";
    public const string TROPHY_SILVER_KEY = "UI_COMPETITION_SILVER_TROPHY";
    public const string TROPHY_BRONZE_KEY = "UI_COMPETITION_BRONZE_TROPHY";
    public const string TROPHY_GOLD_PRIZE_ICON = "icon_trophy_gold";
    public const string TROPHY_SILVER_PRIZE_ICON = "icon_trophy_silver";
    public const string TROPHY_BRONZE_PRIZE_ICON = "icon_trophy_bronze";

    /// <summary>The prize icon of a trophy id; null for any other id.</summary>
    public static string? GetTrophyIcon(string trophyId) => trophyId switch
    {
        TROPHY_GOLD_ID => TROPHY_GOLD_PRIZE_ICON,
        TROPHY_SILVER_ID => TROPHY_SILVER_PRIZE_ICON,
        TROPHY_BRONZE_ID => TROPHY_BRONZE_PRIZE_ICON,
        _ => null,
    };

    /// <summary>The name key (sheet "UI") of a trophy id; null for any other id.</summary>
    public static string? GetTrophyNameKey(string trophyId) => trophyId switch
    {
        TROPHY_GOLD_ID => TROPHY_GOLD_KEY,
        TROPHY_SILVER_ID => TROPHY_SILVER_KEY,
        TROPHY_BRONZE_ID => TROPHY_BRONZE_KEY,
        _ => null,
    };
}

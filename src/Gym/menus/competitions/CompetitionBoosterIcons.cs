namespace Tarvolin.Menus.Competitions;

/// <summary>The icons of the competition boosters: the home screen's booster tab and the prizes' booster icons.</summary>
public static class CompetitionBoosterIcons
{
    public const string BOOSTER_PLUS25_ID = "booster_+25";
    public const string BOOSTER_PLUS50_ID = "booster_+50";
    public const string BOOSTER_PLUS75_ID = "booster_+75";
    public const string BOOSTER_X2_ID = "booster_x2";
    public const string BOOSTER_X3_ID = "booster_x3";

    /// <summary>The booster tab's icon of an id; an empty id goes by the multiplier; any other id has none.</summary>
    public static string? GetBoosterIcon(string? boosterId, float multiplier) => string.IsNullOrEmpty(boosterId)
        ? GetBoosterIconFromMultiplier(multiplier)
        : boosterId switch
        {
            BOOSTER_PLUS25_ID => "icon_booster_plus25",
            BOOSTER_PLUS50_ID => "icon_booster_plus50",
            BOOSTER_PLUS75_ID => "icon_booster_plus75",
            BOOSTER_X2_ID => "icon_booster_x2",
            BOOSTER_X3_ID => "icon_booster_x3",
            _ => null,
        };

    /// <summary>Exactly 1.25, 1.5, 1.75, 2 or 3 have an icon; any other multiplier none.</summary>
    public static string? GetBoosterIconFromMultiplier(float multiplier) => multiplier switch
    {
        1.25f => "icon_booster_plus25",
        1.5f => "icon_booster_plus50",
        1.75f => "icon_booster_plus75",
        2f => "icon_booster_x2",
        3f => "icon_booster_x3",
        _ => null,
    };

    /// <summary>A booster prize's icon.</summary>
    public static string? GetPrizeIcon(string boosterId) => boosterId switch
    {
        BOOSTER_PLUS25_ID => "icon_plus25",
        BOOSTER_PLUS50_ID => "icon_plus50",
        BOOSTER_PLUS75_ID => "icon_plus75",
        BOOSTER_X2_ID => "icon_x2",
        BOOSTER_X3_ID => "icon_x3",
        _ => null,
    };

    /// <summary>The short text drawn on a booster's icon: "booster_x2" reads "x2", "booster_+25" reads "+25".</summary>
    public static string ShortText(string? boosterId, float multiplier)
    {
        if (string.IsNullOrEmpty(boosterId)) return "x" + multiplier.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        var cut = boosterId.LastIndexOf('_');
        return cut >= 0 && cut < boosterId.Length - 1 ? boosterId[(cut + 1)..] : boosterId;
    }
}

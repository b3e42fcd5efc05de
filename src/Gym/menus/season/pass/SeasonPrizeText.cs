using System.Globalization;
using Tarvolin.Gym.Configuration;
using Tarvolin.Menus.Season.Statues;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Pass;

/// <summary>How a season pass prize reads on a step and in the claim popup, by its kind.</summary>
public static class SeasonPrizeText
{
    public const string GEMS_FORMAT = "{0} {1}";
    public const string TROPHY_STATUE_FORMAT = "{0} ({1})";

    public static string Of(UiContext ui, SeasonPrizeStaticModel? prize, string seasonId)
    {
        if (prize is null) return "";
        var culture = CultureInfo.CurrentCulture;
        switch (prize.type)
        {
            case SeasonPrizeStaticModel.ePrizeType.GEMS:
                return string.Format(culture, GEMS_FORMAT, prize.amount.ToString("N0", culture), WidgetLook.Text(ui, "gems", "RESOURCES", "gems"));
            case SeasonPrizeStaticModel.ePrizeType.STATUE:
                return string.Format(culture, TROPHY_STATUE_FORMAT,
                    WidgetLook.Text(ui, "UI_" + seasonId + "_STATUE_NAME", "UI", "Season statue"), StatueInfoWidget.TierName(ui, prize.amount));
            // The bundle's booster prizes count boosters, not seconds: the booster's own name says what it is.
            case SeasonPrizeStaticModel.ePrizeType.BOOSTER:
                return WidgetLook.Text(ui, "UI_SEASON_BOOSTER_" + prize.type_id, "UI", WidgetLook.ReadableId(prize.type_id));
            default:
                return string.Format(culture, TROPHY_STATUE_FORMAT,
                    WidgetLook.Text(ui, "TROPHY_" + prize.type_id, "UI", "Trophy"),
                    WidgetLook.Text(ui, "ZN_" + prize.value.ToUpperInvariant() + "_NAME", "ZONES", WidgetLook.ReadableId(prize.value)));
        }
    }
}

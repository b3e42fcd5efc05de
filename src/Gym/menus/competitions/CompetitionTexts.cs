using System.Globalization;
using Tarvolin.Core.Util;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>The competition menus' texts, from the sheets with an English fallback.</summary>
public static class CompetitionTexts
{
    public static string Ui(UiContext ui, string key, string fallback) => WidgetLook.Text(ui, key, "UI", fallback);

    /// <summary>"Tier {0} · top {1}%": the tier counted from 1 and its percentage.</summary>
    public static string Tier(UiContext ui, int tier, int percent) =>
        Ui(ui, "UI_COMPETITION_TIER", "Tier {0} · top {1}%").Replace("{0}", (tier + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", percent.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>A gems prize: the amount formatted "N0", a space and the localised word for gems.</summary>
    public static string Gems(UiContext ui, int amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", amount.ToString("N0", CultureInfo.InvariantCulture), WidgetLook.Text(ui, "gems", "RESOURCES", "gems"));

    /// <summary>
    /// A booster prize: its size ("x2"; a raise reads as a share, "+50%", which a bare "+50" beside an amount of gems
    /// did not say) and its duration in long readable time within the "UI_COMPETITION_MULTIPLIER_PRIZE" format.
    /// </summary>
    public static string Booster(UiContext ui, string boosterId, int seconds) =>
        BoosterSize(boosterId) + " " + Ui(ui, "UI_COMPETITION_MULTIPLIER_PRIZE", "for {0}")
            .Replace("{0}", seconds.ToLongReadableTime(int.MaxValue, TIME_UNIT.SECOND, TIME_UNIT.DAY, (key, sheet) => ui.Localization?.Get(key, sheet) ?? key).Trim(), StringComparison.Ordinal);

    private static string BoosterSize(string boosterId)
    {
        var size = CompetitionBoosterIcons.ShortText(boosterId, 1f);
        return size.StartsWith('+') ? size + "%" : size;
    }

    /// <summary>"{trophy} ({zone})": the localised trophy name and the zone's name.</summary>
    public static string Trophy(UiContext ui, string trophyId, string zoneId)
    {
        var trophy = Progression.Competitions.Trophies.GetTrophyNameKey(trophyId) is { } key ? Ui(ui, key, WidgetLook.ReadableId(trophyId) + " trophy") : trophyId;
        var zone = WidgetLook.Text(ui, "ZN_" + zoneId.ToUpperInvariant() + "_NAME", "ZONES", WidgetLook.ReadableId(zoneId));
        return string.Format(CultureInfo.InvariantCulture, "{0} ({1})", trophy, zone);
    }
}

using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>The athletes' shared looks and texts: a round portrait with the athlete's initial, names, attribute names and times left.</summary>
public static class AthleteLook
{
    public const string SHEET = "ELITES";
    public const string UNKNOWN_NAME = "???";
    private static readonly Color[] PORTRAITS = [new(226, 92, 70), new(70, 150, 226), new(196, 90, 200), new(80, 180, 120)];

    public static string Name(UiContext ui, EliteStaticModel elite) =>
        WidgetLook.Text(ui, elite.name_key, SHEET, WidgetLook.ReadableId(elite.id.Replace("ELITE_", "")));

    public static string Description(UiContext ui, EliteStaticModel elite) =>
        WidgetLook.Text(ui, DescKey(elite), SHEET, "A star athlete who trains in the elite room and competes for the gym.");

    public static string DescKey(EliteStaticModel elite) => string.IsNullOrEmpty(elite.desc_key) ? elite.name_key + "_DESC" : elite.desc_key;

    public static string AttributeName(UiContext ui, EliteModel.EAttributes attribute) =>
        WidgetLook.Text(ui, "ET_" + attribute, SHEET, attribute switch
        {
            EliteModel.EAttributes.STR => "Strength",
            EliteModel.EAttributes.AGI => "Agility",
            EliteModel.EAttributes.RES => "Resistance",
            _ => "Speed",
        });

    /// <summary>A time left with every unit from seconds to days ("1h 05m 03s").</summary>
    public static string TimeLeft(int seconds, int maxUnits = 4) => Math.Max(0, seconds).ToShortReadableTime(maxUnits, TIME_UNIT.SECOND, TIME_UNIT.DAY);

    /// <summary>The athlete's own colour, the same in every run (a string's hash code changes from run to run).</summary>
    public static Color PortraitColor(string id)
    {
        var sum = 0;
        foreach (var c in id) sum += c;
        return PORTRAITS[sum % PORTRAITS.Length];
    }

    /// <summary>A gem mark at the left end of a gem price button, so the number reads as gems.</summary>
    public static void GemMark(UiElement button)
    {
        var gem = WidgetLook.CentredImage(button, "Gem", new Vector2(0f, 0.5f), new Vector2(36f, 36f), new Color(64, 220, 170), new Vector2(42f, 0f), 18f);
        gem.RaycastTarget = false;
    }

    /// <summary>A round portrait: the athlete's colour and initial, or a grey "?" before the hire.</summary>
    public static (Image Disc, Label Initial) Portrait(UiElement parent, string name, Vector2 centreFromTopLeft, float diameter)
    {
        var disc = WidgetLook.CentredImage(parent, name, new Vector2(0f, 1f), new Vector2(diameter), new Color(96, 100, 112),
            new Vector2(centreFromTopLeft.X, -centreFromTopLeft.Y), diameter * 0.5f);
        var text = UiBuilder.Panel(disc.Element, "Initial");
        var initial = text.AddComponent(new Label { Text = "?", FontSize = diameter * 0.5f, Bold = true, Color = Color.White });
        return (disc, initial);
    }

    public static void ShowPortrait((Image Disc, Label Initial) portrait, EliteStaticModel elite, string name, bool hired)
    {
        portrait.Disc.Color = hired ? PortraitColor(elite.id) : new Color(96, 100, 112);
        portrait.Initial.Text = hired && name.Length > 0 ? name[..1].ToUpperInvariant() : "?";
    }
}

using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Entry;

namespace Tarvolin.Menus.Season.Office;

/// <summary>A season desk's number and its name, "UI_WINTER_ENTRY_NAME" with the number in its placeholder.</summary>
public static class SeasonDeskName
{
    public const string NAME_KEY = "UI_WINTER_ENTRY_NAME";

    public static (string Number, string Name) Of(UiContext ui, string deskId)
    {
        var number = EntryDeskNumber.Of(deskId);
        var format = WidgetLook.Text(ui, NAME_KEY, "UI", "Winter desk {0}");
        return (number, format.Replace("{0}", number, StringComparison.Ordinal));
    }
}

using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Office;

/// <summary>
/// The strip of three tabs under an office menu's title, with its sliding selection bubble: the main gym's office and
/// the season office build it the same way and differ only in their tabs' names and texts.
/// </summary>
public static class OfficeTabStrip
{
    /// <summary>One tab: its object's name and its text (localisation key and English default).</summary>
    public readonly record struct Tab(string ObjectName, string TextKey, string DefaultText);

    /// <summary>Builds the strip <paramref name="top"/> below the panel's top edge; its buttons are added to <paramref name="buttons"/>.</summary>
    public static TabNonBinaryController Build(UiContext ui, UiElement panel, float width, float top, IReadOnlyList<Tab> tabs, List<Button> buttons)
    {
        var strip = WidgetLook.CentredImage(panel, "Tabs", new Vector2(0.5f, 1f), new Vector2(width, 110f), ui.Theme.Panel, new Vector2(0f, -top - 55f), 55f).Element;
        var tabWidth = width / tabs.Count;
        var bubble = WidgetLook.CentredImage(strip, "Bubble", new Vector2(0f, 0.5f), new Vector2(tabWidth, 94f), ui.Theme.Accent, default, 47f).Element;
        bubble.AnchorMin = new Vector2(0f, 0f);
        bubble.AnchorMax = new Vector2(0f, 1f);
        bubble.OffsetMin = new Vector2(0f, 8f);
        bubble.OffsetMax = new Vector2(tabWidth, -8f);
        var labels = new List<Label>();
        for (var i = 0; i < tabs.Count; i++)
        {
            var button = WidgetLook.Centred(UiBuilder.Button(strip, tabs[i].ObjectName, WidgetLook.Text(ui, tabs[i].TextKey, "UI", tabs[i].DefaultText),
                new Vector2(0f, 0.5f), new Vector2(tabWidth, 110f), Color.Clear, new Vector2(tabWidth * (i + 0.5f), 0f)));
            var label = button.Element.Find("Label")!.GetComponent<Label>()!;
            label.FontSize = ui.Theme.BodySize;
            labels.Add(label);
            buttons.Add(button);
        }
        return new TabNonBinaryController(ui.Tweens, buttons, labels, bubble, tabWidth - 16f);
    }
}

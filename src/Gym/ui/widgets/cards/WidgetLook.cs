using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Widgets.Cards;

/// <summary>
/// The shared look of the gym menus' cards, in the menu framework's theme: a raised rounded card, a caption
/// and a value line, a round badge, and the price button (its price label, and a "MAX" label for the maximum).
/// </summary>
public static class WidgetLook
{
    public const string MAX_TEXT = "MAX";

    /// <summary>A raised card of <paramref name="size"/>, its top-left corner at <paramref name="topLeft"/> of the parent's top-left.</summary>
    public static Image Card(UiContext ui, UiElement parent, string name, Vector2 size, Vector2 topLeft, Color? color = null)
    {
        var card = CentredImage(parent, name, new Vector2(0f, 1f), size, color ?? ui.Theme.PanelRaised,
            new Vector2(topLeft.X + size.X * 0.5f, -topLeft.Y - size.Y * 0.5f), ui.Theme.PanelRadius * 0.6f);
        card.Element.AddComponent<CanvasGroup>();
        return card;
    }

    /// <summary>A left-aligned text, its left edge at <paramref name="left"/> from the parent's left, centred at <paramref name="fromTop"/> below its top.</summary>
    public static Label Line(UiContext ui, UiElement parent, string name, string text, float left, float fromTop, float width, float height, float? size = null, Color? color = null, bool bold = false)
    {
        var label = CentredLabel(parent, name, text, new Vector2(0f, 1f), new Vector2(width, height), size ?? ui.Theme.BodySize,
            color ?? ui.Theme.Text, new Vector2(left + width * 0.5f, -fromTop));
        label.Alignment = TextAlignment.Left;
        label.Bold = bold;
        return label;
    }

    /// <summary>A round badge with a short centred text (a desk number, a level).</summary>
    public static Label Badge(UiContext ui, UiElement parent, string name, float diameter, Vector2 centreFromTopLeft, Color color)
    {
        var badge = CentredImage(parent, name, new Vector2(0f, 1f), new Vector2(diameter), color,
            new Vector2(centreFromTopLeft.X, -centreFromTopLeft.Y), diameter * 0.5f);
        var text = UiBuilder.Panel(badge.Element, "Text");
        return text.AddComponent(new Label { Text = "", FontSize = diameter * 0.45f, Bold = true, Color = ui.Theme.Text });
    }

    /// <summary>
    /// A price button at the card's right edge, centred vertically at <paramref name="fromTop"/>: the button's caption
    /// is the price, a "MAX" label takes its place at the maximum.
    /// </summary>
    public static ButtonPriceReactive PriceButton<T>(UiContext ui, ICurrencySystem currency, UiElement card, string name, Vector2 size, float fromTop, float rightMargin, string maxText = MAX_TEXT)
        where T : ButtonBase, new()
    {
        var button = Centred(new MenuBuilder(ui).Button<T>(card, name, "", new Vector2(1f, 1f), size, ui.Theme.Positive,
            new Vector2(-rightMargin - size.X * 0.5f, -fromTop)));
        var price = button.Element.Find("Label")!;
        var max = UiBuilder.Panel(button.Element, "Max", 12f, 0f, 12f, 0f);
        max.AddComponent(new Label { Text = maxText, FontSize = Math.Min(ui.Theme.ButtonTextSize, size.Y * 0.45f), Bold = true, Color = ui.Theme.Text });
        max.SetActive(false);
        return new ButtonPriceReactive(currency, button, price.GetComponent<Label>(), ButtonPriceReactive.Currency.Normal, price, max,
            ui.Localization is { } sheets ? sheets.Get : null);
    }

    /// <summary>A thin horizontal bar (background and fill) for a progress figure.</summary>
    public static (UiElement Container, UiElement Fill) Bar(UiContext ui, UiElement parent, string name, float left, float fromTop, float width, float height, Color fill)
    {
        var back = CentredImage(parent, name, new Vector2(0f, 1f), new Vector2(width, height), ui.Theme.Panel,
            new Vector2(left + width * 0.5f, -fromTop), height * 0.5f);
        var bar = CentredImage(back.Element, "Fill", new Vector2(0f, 0.5f), new Vector2(width, height), fill, new Vector2(width * 0.5f, 0f), height * 0.5f);
        bar.Element.AnchorMin = new Vector2(0f, 0f);
        bar.Element.AnchorMax = new Vector2(0f, 1f);
        bar.Element.Pivot = new Vector2(0f, 0.5f);
        bar.Element.SizeDelta = new Vector2(width, 0f);
        bar.Element.AnchoredPosition = Vector2.Zero;
        return (back.Element, bar.Element);
    }

    /// <summary>An image placed by its centre: <paramref name="position"/> is where its centre sits from the anchor.</summary>
    public static Image CentredImage(UiElement parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 position = default, float cornerRadius = 0f)
    {
        var image = UiBuilder.Image(parent, name, anchor, size, color, position, cornerRadius);
        image.Element.Pivot = new Vector2(0.5f, 0.5f);
        return image;
    }

    /// <summary>A label placed by its centre.</summary>
    public static Label CentredLabel(UiElement parent, string name, string text, Vector2 anchor, Vector2 size, float fontSize = 36f, Color? color = null, Vector2 position = default)
    {
        var label = UiBuilder.Label(parent, name, text, anchor, size, fontSize, color, position);
        label.Element.Pivot = new Vector2(0.5f, 0.5f);
        return label;
    }

    /// <summary>Makes an element placed by its anchor sit by its centre instead.</summary>
    public static T Centred<T>(T component) where T : UiComponent
    {
        component.Element.Pivot = new Vector2(0.5f, 0.5f);
        return component;
    }

    /// <summary>The text of a key in a sheet, or the fallback when the table has no such key.</summary>
    public static string Text(UiContext ui, string key, string sheet, string fallback) =>
        ui.Localization is { } table && table.TryGet(key, sheet, out var text) ? text : fallback;

    /// <summary>"BENCHPRESS" as "Benchpress", "RUNNING_TRACK" as "Running track": a readable name when no text is authored.</summary>
    public static string ReadableId(string id)
    {
        var words = id.Replace('_', ' ').ToLowerInvariant();
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }
}

using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// The look every upgrader shares, built in code: a raised card with a caption, a big value, a detail
/// line, a bar, and a hold-to-repeat upgrade button whose caption is the price (or "MAX").
/// </summary>
public sealed class UpgraderCard
{
    public const string BUTTON_NAME = "UpgradeButton";
    public const float WIDTH = 960f;
    public const float HEIGHT = 300f;
    private const float BUTTON_WIDTH = 300f;
    private const float INSET = 40f;

    public UpgraderCard(UiContext ui, ICurrencySystem currency, UiElement parent, string name, string caption, Vector2 position,
        string buttonName = BUTTON_NAME)
    {
        var build = new MenuBuilder(ui);
        var theme = build.Theme;
        Root = build.Panel(parent, name, new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        Root.AnchoredPosition = position;
        var left = new Vector2(0f, 0.5f);
        Caption = build.Text(Root, "Caption", caption, left, new Vector2(560f, 50f), theme.CaptionSize, theme.TextMuted, new Vector2(INSET, 105f));
        Caption.Alignment = TextAlignment.Left;
        Value = build.Text(Root, "Value", "", left, new Vector2(560f, 80f), theme.TitleSize, theme.Text, new Vector2(INSET, 35f));
        Value.Alignment = TextAlignment.Left;
        Value.Bold = true;
        Detail = build.Text(Root, "Detail", "", left, new Vector2(560f, 50f), theme.CaptionSize, theme.Text, new Vector2(INSET, -35f));
        Detail.Alignment = TextAlignment.Left;

        var track = UiBuilder.Image(Root, "Bar", left, new Vector2(560f, 28f), theme.Panel, new Vector2(INSET, -100f), 14f);
        Bar = UiBuilder.Image(track.Element, "Fill", new Vector2(0.5f, 0.5f), new Vector2(560f, 28f), theme.Positive, default, 14f);
        Bar.Type = ImageType.Filled;
        Bar.FillMethod = FillMethod.Horizontal;

        Button = build.Button<ButtonRepeatable>(Root, buttonName, "", new Vector2(1f, 0.5f), new Vector2(BUTTON_WIDTH, 150f),
            theme.Positive, new Vector2(-INSET, 0f));
        var priceArea = Button.Element.Find("Label")!;
        var maxArea = UiBuilder.Label(Button.Element, "Max", "MAX", new Vector2(0.5f, 0.5f), new Vector2(BUTTON_WIDTH, 150f), theme.ButtonTextSize, theme.Text);
        maxArea.Bold = true;
        maxArea.Element.SetActive(false);
        Price = new ButtonPriceReactive(currency, Button, priceArea.GetComponent<Label>(), ButtonPriceReactive.Currency.Normal, priceArea, maxArea.Element,
            ui.Localization is { } sheets ? sheets.Get : null);
    }

    public UiElement Root { get; }
    public Label Caption { get; }
    public Label Value { get; }
    public Label Detail { get; }
    public Image Bar { get; }
    public ButtonRepeatable Button { get; }
    public ButtonPriceReactive Price { get; }
}

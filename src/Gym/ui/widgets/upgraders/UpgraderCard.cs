using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// The look every upgrader shares, built in code: a raised card with a caption, a big value, a detail
/// line, a bar, and a hold-to-repeat upgrade button whose caption is the price (or "MAX"); sparks over the button
/// (a step), over the value (a new product) and at the bar's fill (the bar grown).
/// </summary>
public sealed class UpgraderCard
{
    public const string BUTTON_NAME = "UpgradeButton";
    public const float WIDTH = 960f;
    public const float HEIGHT = 300f;
    private const float BUTTON_WIDTH = 300f;
    private const float INSET = 40f;
    private const float BAR_WIDTH = 560f;
    private const float BAR_Y = -100f;
    private static readonly Color NEW_PRODUCT_GOLD = new(255, 206, 84);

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

        var track = UiBuilder.Image(Root, "Bar", left, new Vector2(BAR_WIDTH, 28f), theme.Panel, new Vector2(INSET, BAR_Y), 14f);
        Bar = UiBuilder.Image(track.Element, "Fill", new Vector2(0.5f, 0.5f), new Vector2(BAR_WIDTH, 28f), theme.Positive, default, 14f);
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

        // Last, so that they draw over the card.
        LevelUpParticles = new UpgraderSparks(ui.Tweens, Root, "LevelUpParticles", new Vector2(1f, 0.5f), new Vector2(-INSET - BUTTON_WIDTH * 0.5f, 0f),
            Color.White, 130f, 18f);
        NewProductParticles = new UpgraderSparks(ui.Tweens, Root, "NewProductParticles", left, new Vector2(INSET + 200f, 35f), NEW_PRODUCT_GOLD, 160f, 24f);
        BarParticles = new UpgraderSparks(ui.Tweens, Root, "BarParticles", left, new Vector2(INSET, BAR_Y), theme.Positive, 60f, 14f);
    }

    /// <summary>Sparks at the end of the bar's fill, where it has just grown.</summary>
    public void PlayBarParticles() => BarParticles.Play(new Vector2(INSET + BAR_WIDTH * Math.Clamp(Bar.FillAmount, 0f, 1f), BAR_Y));

    public UiElement Root { get; }
    public Label Caption { get; }
    public Label Value { get; }
    public Label Detail { get; }
    public Image Bar { get; }
    public ButtonRepeatable Button { get; }
    public ButtonPriceReactive Price { get; }
    public UpgraderSparks LevelUpParticles { get; }
    public UpgraderSparks NewProductParticles { get; }
    public UpgraderSparks BarParticles { get; }
}

/*
 * Builds one fixed-size pack card under a parent element: three labels stacked from the top and a
 * buy button at the bottom. The constructor leaves the texts empty, so a card shows no words until
 * Refresh writes all four of them together. Decorate is a separate, optional step for featured
 * packs, which adds a glow image to the card and hangs the looping components on another scene
 * object. Clicks are not handled here; they are left to whoever holds BuyButton.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.UI.Framework.Decor;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Shop;

/// <summary>One pack of the shop: its quantity, an optional tag and bonus line, and the price button that buys it.</summary>
public sealed class ShopPackCard
{
    public const float WIDTH = 420f;
    public const float HEIGHT = 420f;

    private readonly Label _quantity;
    private readonly Label _featured;
    private readonly Label _bonus;
    private readonly Label _price;

    public ShopPackCard(MenuBuilder build, UiElement parent, string name, Vector2 position, Color accent)
    {
        var theme = build.Theme;
        Element = build.Panel(parent, name, new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        Element.AnchoredPosition = position;
        _featured = build.Text(Element, "Featured", "", new Vector2(0.5f, 1f), new Vector2(WIDTH - 40f, 50f), theme.CaptionSize, theme.Header, new Vector2(0f, -30f));
        _featured.Bold = true;
        _quantity = build.Text(Element, "Quantity", "", new Vector2(0.5f, 1f), new Vector2(WIDTH - 40f, 100f), theme.TitleSize, accent, new Vector2(0f, -85f));
        _quantity.Bold = true;
        _bonus = build.Text(Element, "Bonus", "", new Vector2(0.5f, 1f), new Vector2(WIDTH - 40f, 60f), theme.BodySize, theme.TextMuted, new Vector2(0f, -185f));
        BuyButton = build.Button(Element, "BuyButton", "", new Vector2(0.5f, 0f), new Vector2(WIDTH - 80f, theme.ButtonHeight), theme.Positive, new Vector2(0f, 40f));
        // The price has no label of its own: it is written into the child named "Label" that the
        // button builder makes. If that child is missing the constructor throws, so a rename in
        // the builder must be followed here.
        _price = BuyButton.Element.Find("Label")!.GetComponent<Label>()!;
    }

    /// <summary>
    /// A pack the shop features breathes its tag and glows: its card cross-fades with a lighter copy of itself, both
    /// driven by decorations on <paramref name="owner"/>.
    /// </summary>
    public void Decorate(SceneObject owner, Color glow)
    {
        // The cross-fade needs the card's own image; without one nothing is added, not even the
        // tag's growth, and IsDecorated stays false.
        if (Element.GetComponent<Image>() is not { } background) return;
        var light = UiBuilder.Image(Element, "Glow", new Vector2(0.5f, 0.5f), new Vector2(WIDTH, HEIGHT), glow, default, background.CornerRadius);
        // The glow covers the whole card, so it must not catch presses meant for the buy button.
        light.RaycastTarget = false;
        // First among the children, the glow is drawn under the labels and the button, which were
        // built before it.
        light.Element.SetAsFirstSibling();
        // The loops live on a child of the owner rather than on the card, so they belong to the
        // owner's part of the scene.
        var decor = owner.CreateChild(Element.Name + "Decor");
        decor.AddComponent(new SwapingLoop { target = background, alter = light, speed = GLOW_SPEED, delay = GLOW_PAUSE });
        decor.AddComponent(new GrowLoop { target = _featured.Element, growingPercent = TAG_GROWTH });
        IsDecorated = true;
    }

    /// <summary>
    /// Turns true only after both loops are added, and nothing in this class turns it back.
    /// </summary>
    public bool IsDecorated { get; private set; }

    private const float GLOW_SPEED = 0.02f;
    private const float GLOW_PAUSE = 0.6f;
    private const float TAG_GROWTH = 8f;

    public UiElement Element { get; }
    public ButtonBase BuyButton { get; }
    public string QuantityText => _quantity.Text;
    public string PriceText => _price.Text;
    public string BonusText => _bonus.Text;

    public void Refresh(string quantity, string price, string featured, string bonus)
    {
        _quantity.Text = quantity;
        _price.Text = price;
        _featured.Text = featured;
        _bonus.Text = bonus;
    }
}

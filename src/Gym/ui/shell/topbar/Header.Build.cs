/*
 * Builds the top bar's counters for money, season money and gems in code and arranges them.
 * BuildBar creates the bar, has Counter make each pill with its icon and label, keeps the results
 * in fields, adds the tooltip and ends with LayOutCounters, which sets the pills in one line or
 * two. The text getters, LayOutCounters and SetUpButtons read those fields, so BuildBar has to run
 * before them. SetUpButtons also needs _ui, and puts a button on the money and gem pills.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;

namespace Tarvolin.UI.Shell.TopBar;

public sealed partial class Header
{
    public const float BAR_HEIGHT = 190f;
    private const float PILL_HEIGHT = 96f;
    private const float ICON_SIZE = 116f;
    private const float MARGIN = 56f;
    private const float MONEY_WIDTH = 500f;
    private const float GEMS_WIDTH = 380f;
    // With the season's counter the two money lines share the bar's height, so neither reaches below it where the
    // menus' titles and the home screen's left column begin.
    private const float TWO_LINES_SCALE = 0.72f;
    private const float TWO_LINES_TOP = 20f;
    private const float TWO_LINES_GAP = 12f;
    private static readonly Color BAR_COLOR = new(14, 17, 29, 215);
    private static readonly Color PILL_COLOR = new(8, 10, 18, 190);
    private static readonly Color MONEY_COLOR = new(255, 196, 48);
    private static readonly Color GEMS_COLOR = new(70, 220, 150);
    private static readonly Color SEASON_COLOR = new(110, 190, 255);

    private CanvasGroup _group = null!;
    private Label _moneyLabel = null!;
    private Label _premiumLabel = null!;
    private Label _seasonMoneyLabel = null!;
    private Image _seasonMoneyIcon = null!;
    /// <summary>
    /// The season pill's own element. Its icon and label are children of it, so switching this one
    /// element off hides the whole counter.
    /// </summary>
    private UiElement _seasonMoneyGroup = null!;
    private UiElement _moneyIcon = null!;
    private UiElement _premiumIcon = null!;
    private Image _moneyPill = null!;
    private Image _premiumPill = null!;
    private ButtonBase? _moneyButton;
    private ButtonBase? _premiumButton;

    public ButtonBase? MoneyButton => _moneyButton;

    public ButtonBase? PremiumButton => _premiumButton;

    public string MoneyText => _moneyLabel.Text;

    public string PremiumText => _premiumLabel.Text;

    public string SeasonMoneyText => _seasonMoneyLabel.Text;

    public CanvasGroup Group => _group;

    private void BuildBar(Canvas canvas)
    {
        var bar = canvas.AddChild(new UiElement("Bar"));
        // Both anchors lie on the top edge and span its width, so a width delta of 0 means full
        // width, and the top pivot makes the bar hang 190 units down from that edge.
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, BAR_HEIGHT);
        _group = bar.AddComponent<CanvasGroup>();
        // The negative inset pushes one edge of the shade 60 units outside the bar, further than
        // its 44-unit corner radius.
        var shade = UiBuilder.Panel(bar, "Shade", 0f, 0f, 0f, -60f);
        shade.AddComponent(new Image { Color = BAR_COLOR, CornerRadius = 44f, RaycastTarget = false });

        // UiBuilder pivots an element on its anchor: these positions are of the pills' outer corners.
        var y = -(BAR_HEIGHT - PILL_HEIGHT) * 0.5f - 6f;
        (_moneyPill, _moneyLabel, _moneyIcon) = Counter(bar, "Money", new Vector2(0f, 1f), new Vector2(MARGIN, y), MONEY_WIDTH, MONEY_COLOR, "$");
        // Starts on the money pill's own spot and stays inactive; LayOutCounters gives it its
        // place on the second line.
        var season = Counter(bar, "SeasonMoney", new Vector2(0f, 1f), new Vector2(MARGIN, y), MONEY_WIDTH - 60f, SEASON_COLOR, "$");
        _seasonMoneyLabel = season.Label;
        _seasonMoneyIcon = season.Icon.GetComponent<Image>()!;
        _seasonMoneyGroup = season.Pill.Element;
        _seasonMoneyGroup.SetActive(false);
        (_premiumPill, _premiumLabel, _premiumIcon) = Counter(bar, "Gems", new Vector2(1f, 1f), new Vector2(-MARGIN, y), GEMS_WIDTH, GEMS_COLOR, "");
        // The gem counter gets an empty glyph above, so its icon is still a bare face for Gem to
        // draw on.
        Gem(_premiumIcon);
        PlusBadge(_premiumPill.Element);
        BuildTooltip(bar);
        // Comes last because it moves all three pills and would meet a null field any earlier.
        LayOutCounters(false);
    }

    /// <summary>One line of full-size counters, or, with the season's counter, two lines of smaller ones inside the bar.</summary>
    private void LayOutCounters(bool twoLines)
    {
        // One line: top is -(190 - 96) * 0.5 - 6 = -53, so a pill covers 53 to 149 below the bar's
        // top. Two lines: a pill is 96 * 0.72 = 69.12 high, the first starts at 20 and the
        // season's at 20 + 69.12 + 12 = 101.12, ending at 170.24, still inside 190. A change to
        // the scale, top or gap has to keep that sum under BAR_HEIGHT.
        var scale = twoLines ? TWO_LINES_SCALE : 1f;
        var top = twoLines ? -TWO_LINES_TOP : -(BAR_HEIGHT - PILL_HEIGHT) * 0.5f - 6f;
        Place(_moneyPill.Element, MARGIN, top, scale);
        // The gem pill is anchored and pivoted at the right corner, so its margin is negative.
        Place(_premiumPill.Element, -MARGIN, top, scale);
        Place(_seasonMoneyGroup, MARGIN, top - PILL_HEIGHT * scale - TWO_LINES_GAP, scale);
    }

    /// <summary>
    /// The pill shrinks towards its pivot, which is its outer top corner, so the margin to the
    /// screen's side stays the same at either scale.
    /// </summary>
    private static void Place(UiElement pill, float x, float y, float scale)
    {
        pill.AnchoredPosition = new Vector2(x, y);
        pill.LocalScale = new Vector2(scale, scale);
    }

    private void SetUpButtons()
    {
        // Without _ui there is nothing to hand to Setup, and both button properties keep the value
        // they had.
        if (_ui is null) return;
        // An existing button is reused, so a repeated call sets it up again instead of adding a
        // second one to the pill.
        _moneyButton = _moneyPill.Element.GetComponent<ButtonBase>() ?? _moneyPill.Element.AddComponent(new ButtonBase());
        _moneyButton.Setup(_ui, _moneyPill, _moneyPill.Color, _moneyPill.Color);
        _premiumButton = _premiumPill.Element.GetComponent<ButtonBase>() ?? _premiumPill.Element.AddComponent(new ButtonBase());
        _premiumButton.Setup(_ui, _premiumPill, _premiumPill.Color, _premiumPill.Color);
    }

    /// <summary>A counter: a dark pill with a big round icon overlapping its left end and a bold amount.</summary>
    private static (Image Pill, Label Label, UiElement Icon) Counter(UiElement bar, string name, Vector2 anchor, Vector2 position, float width, Color color, string glyph)
    {
        // The pill is its coloured rim; a dark inside covers all of it but the rim.
        var pill = UiBuilder.Image(bar, name + "Button", anchor, new Vector2(width, PILL_HEIGHT), color with { A = 150 }, position, PILL_HEIGHT * 0.5f);
        // Inset by 5 on each side, which leaves a 5-unit rim of the pill's colour. The corner
        // radius is smaller by the same 5, so the rim keeps its width round the ends.
        var inside = UiBuilder.Panel(pill.Element, "Inside", 5f, 5f, 5f, 5f);
        inside.AddComponent(new Image { Color = PILL_COLOR, CornerRadius = PILL_HEIGHT * 0.5f - 5f, RaycastTarget = false });
        // The icon is pivoted on its left edge and shifted by 116 * 0.22 = 25.52, so it sticks out
        // that far to the left of the pill. It is also 20 units taller than the pill, 10 above and
        // 10 below.
        var icon = UiBuilder.Image(pill.Element, name + "Icon", new Vector2(0f, 0.5f), new Vector2(ICON_SIZE, ICON_SIZE), Darker(color), new Vector2(-ICON_SIZE * 0.22f, 0f), ICON_SIZE * 0.5f);
        icon.RaycastTarget = false;
        var face = UiBuilder.Image(icon.Element, "Face", new Vector2(0.5f, 0.5f), new Vector2(ICON_SIZE * 0.8f, ICON_SIZE * 0.8f), color, default, ICON_SIZE * 0.4f);
        face.RaycastTarget = false;
        if (glyph.Length > 0)
        {
            var mark = UiBuilder.Label(face.Element, "Glyph", glyph, new Vector2(0.5f, 0.5f), new Vector2(ICON_SIZE, ICON_SIZE), 62f, Darker(Darker(color)));
            mark.Bold = true;
        }
        // Whatever the pill's width, the label's box starts 112 units from its left end, clear of
        // the icon that ends near 90, and stops 74 units before its right end.
        var label = UiBuilder.Label(pill.Element, name + "Label", "0", new Vector2(0.5f, 0.5f), new Vector2(width - ICON_SIZE - 70f, PILL_HEIGHT), 54f, Color.White,
            new Vector2(ICON_SIZE * 0.25f - 10f, 0f));
        label.Bold = true;
        label.Alignment = TextAlignment.Left;
        return (pill, label, icon.Element);
    }

    /// <summary>The gem: a faceted stone drawn as stacked rounded shapes on the round icon.</summary>
    private static void Gem(UiElement icon)
    {
        // Relies on the child name that Counter gives the face. The face is recoloured dark
        // because it has the stone's own GEMS_COLOR, and the stone would not show against it.
        var face = icon.Find("Face")!;
        face.GetComponent<Image>()!.Color = new Color(24, 120, 84);
        var stone = UiBuilder.Image(face, "Stone", new Vector2(0.5f, 0.46f), new Vector2(58f, 58f), GEMS_COLOR, default, 12f);
        stone.RaycastTarget = false;
        var top = UiBuilder.Image(face, "Crown", new Vector2(0.5f, 0.66f), new Vector2(70f, 22f), new Color(160, 250, 205), default, 10f);
        top.RaycastTarget = false;
        var shine = UiBuilder.Image(stone.Element, "Shine", new Vector2(0.3f, 0.7f), new Vector2(14f, 14f), new Color(255, 255, 255, 210), default, 7f);
        shine.RaycastTarget = false;
    }

    /// <summary>The round "+" at the gem counter's right end: the counter opens the shop.</summary>
    private static void PlusBadge(UiElement pill)
    {
        // Its right edge sits 12 units inside the pill's end. Like the other decorations it is no
        // raycast target, which leaves the pill beneath to take the press.
        var badge = UiBuilder.Image(pill, "Plus", new Vector2(1f, 0.5f), new Vector2(74f, 74f), new Color(76, 186, 104), new Vector2(-12f, 0f), 37f);
        badge.RaycastTarget = false;
        var plus = UiBuilder.Label(badge.Element, "Glyph", "+", new Vector2(0.5f, 0.5f), new Vector2(74f, 74f), 60f, Color.White);
        plus.Bold = true;
    }

    /// <summary>
    /// Each channel is cut to a whole byte and alpha is kept: (255, 196, 48) becomes (183, 141,
    /// 34). Counter applies it twice for the glyph, to set it off from the face.
    /// </summary>
    private static Color Darker(Color color) => new((byte)(color.R * 0.72f), (byte)(color.G * 0.72f), (byte)(color.B * 0.72f), color.A);
}

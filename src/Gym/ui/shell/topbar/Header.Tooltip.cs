/*
 * Builds, fills and fades the panel under the money counter that shows the balance and the income
 * per minute of the main gym and, when it is in play, the season gym. BuildTooltip creates it
 * hidden, with one Section for each gym and two Rows in each. ShowTooltip activates the panel, has
 * RefreshTooltip write the current figures and fades it in; HideTooltip fades it out and
 * deactivates it. Both are guarded by _tooltipVisible, which changes only when a fade has ended.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Texts;

namespace Tarvolin.UI.Shell.TopBar;

public sealed partial class Header
{
    public const float TOOLTIP_FADE = 0.2f;
    public const string PER_MINUTE = "/min";
    private const float TOOLTIP_WIDTH = 620f;
    private const float SECTION_HEIGHT = 290f;

    private CanvasGroup _tooltip = null!;
    private Label _tooltipMoneyLabel = null!;
    private Label _areaProfitsLabel = null!;
    private Label _entryProfitsLabel = null!;
    private UiElement _seasonTooltipGroup = null!;
    private Image[] _seasonTooltipMoneyIcons = Array.Empty<Image>();
    private Label _tooltipSeasonMoneyLabel = null!;
    private Label _seasonAreaProfitsLabel = null!;
    private Label _seasonEntryProfitsLabel = null!;
    private bool _tooltipVisible;

    /// <summary>True from the end of the tooltip's fade-in to the end of its fade-out.</summary>
    public bool TooltipVisible => _tooltipVisible;

    public CanvasGroup Tooltip => _tooltip;

    public string TooltipMoneyText => _tooltipMoneyLabel.Text;

    public void ShowTooltip()
    {
        if (_tooltipVisible) return;
        // The panel is inactive while hidden, so it is activated before the fade, and the texts
        // are written while it is still to appear.
        _tooltip.Element.SetActive(true);
        RefreshTooltip();
        var tweens = Tweens;
        tweens.Sequence().SetOwner(this)
            .Append(tweens.FadeTo(_tooltip, 1f, TOOLTIP_FADE))
            .AppendCallback(() => _tooltipVisible = true);
    }

    public void HideTooltip()
    {
        if (!_tooltipVisible) return;
        var tweens = Tweens;
        tweens.Sequence().SetOwner(this)
            .Append(tweens.FadeTo(_tooltip, 0f, TOOLTIP_FADE))
            .AppendCallback(() =>
            {
                // Deactivated only after the fade, as doing it earlier would make the panel vanish
                // at once.
                _tooltip.Element.SetActive(false);
                _tooltipVisible = false;
            });
    }

    /// <summary>
    /// Writes the figures as they are at the moment of the call; ShowTooltip calls it once for each
    /// showing. Without _readings the production lines show zero.
    /// </summary>
    private void RefreshTooltip()
    {
        _tooltipMoneyLabel.Text = ShownMoney(MAIN_GYM_ID).ToLongUnit(_ui?.Localize);
        _areaProfitsLabel.Text = "+" + (_readings?.GetAreaProductionPerMinute(MAIN_GYM_ID) ?? 0d).ToShortUnitWithUnits(_ui?.Localize) + PER_MINUTE;
        _entryProfitsLabel.Text = "+" + (_readings?.GetEntryProductionPerMinute(MAIN_GYM_ID) ?? 0d).ToShortUnitWithUnits(_ui?.Localize) + PER_MINUTE;
        // The season labels keep their previous text when the season's money is not shown.
        if (!SeasonMoneyVisible) return;
        _tooltipSeasonMoneyLabel.Text = ShownMoney(SEASON_GYM_ID).ToLongUnit(_ui?.Localize);
        _seasonAreaProfitsLabel.Text = "+" + (_readings?.GetAreaProductionPerMinute(SEASON_GYM_ID) ?? 0d).ToShortUnitWithUnits(_ui?.Localize) + PER_MINUTE;
        _seasonEntryProfitsLabel.Text = "+" + (_readings?.GetEntryProductionPerMinute(SEASON_GYM_ID) ?? 0d).ToShortUnitWithUnits(_ui?.Localize) + PER_MINUTE;
    }

    private void BuildTooltip(UiElement bar)
    {
        // The panel's top lies at -190 + 6 = -184, so it overlaps the bar's lower edge by 6 units.
        // Its height is that of one section.
        var panel = UiBuilder.Image(bar, "Tooltip", new Vector2(0f, 1f), new Vector2(TOOLTIP_WIDTH, SECTION_HEIGHT), new Color(34, 39, 56, 248),
            new Vector2(MARGIN - 16f, -BAR_HEIGHT + 6f), 32f);
        _tooltip = panel.Element.AddComponent<CanvasGroup>();
        _tooltip.Alpha = 0f;
        // The arrow's centre is 244 + 22 = 266 units into the panel, which itself starts at 40.
        // That makes 306, the middle of the full-size money pill (56 + 250). It rises 20 units
        // above the panel and shares its colour, so the two read as one shape.
        var arrow = UiBuilder.Image(panel.Element, "Arrow", new Vector2(0f, 1f), new Vector2(44f, 44f), new Color(34, 39, 56, 248), new Vector2(MONEY_WIDTH * 0.5f - 6f, 20f), 8f);
        arrow.RaycastTarget = false;
        var main = Section(panel.Element, "MainGym", 0f, "Your gym", new Color(255, 196, 48));
        (_tooltipMoneyLabel, _areaProfitsLabel, _entryProfitsLabel) = (main.Money, main.Areas, main.Entries);
        // Starts one section height down, exactly where the main gym's section ends.
        var season = Section(panel.Element, "SeasonGym", -SECTION_HEIGHT, "Season gym", new Color(110, 190, 255));
        (_tooltipSeasonMoneyLabel, _seasonAreaProfitsLabel, _seasonEntryProfitsLabel) = (season.Money, season.Areas, season.Entries);
        _seasonTooltipGroup = season.Root;
        _seasonTooltipMoneyIcons = new[] { season.Icon };
        _seasonTooltipGroup.SetActive(false);
        // Matches the alpha of 0 and the unset _tooltipVisible: the tooltip begins hidden, and
        // ShowTooltip has to activate it.
        panel.Element.SetActive(false);
    }

    /// <summary>
    /// Builds one gym's block across the panel's full width, with top as its offset from the
    /// panel's upper edge. The offsets inside are fixed: the last row starts at 226 and is 46 high,
    /// so it ends at 272 of the section's 290 units.
    /// </summary>
    private static (UiElement Root, Image Icon, Label Money, Label Areas, Label Entries) Section(UiElement panel, string name, float top, string title, Color color)
    {
        var root = panel.AddChild(new UiElement(name));
        root.AnchorMin = new Vector2(0f, 1f);
        root.AnchorMax = Vector2.One;
        root.Pivot = new Vector2(0.5f, 1f);
        root.SizeDelta = new Vector2(0f, SECTION_HEIGHT);
        root.AnchoredPosition = new Vector2(0f, top);
        var icon = UiBuilder.Image(root, "MoneyIcon", new Vector2(0f, 1f), new Vector2(48f, 48f), color, new Vector2(36f, -34f), 24f);
        icon.RaycastTarget = false;
        var heading = UiBuilder.Label(root, "Title", title, new Vector2(0f, 1f), new Vector2(420f, 48f), 32f, new Color(176, 184, 204), new Vector2(100f, -34f));
        heading.Alignment = TextAlignment.Left;
        var money = UiBuilder.Label(root, "Money", "0", new Vector2(0f, 1f), new Vector2(TOOLTIP_WIDTH - 72f, 72f), 56f, Color.White, new Vector2(36f, -92f));
        money.Bold = true;
        money.Alignment = TextAlignment.Left;
        var areas = Row(root, "Areas", "Areas", -176f);
        var entries = Row(root, "Entries", "Entry desks", -226f);
        return (root, icon, money, areas, entries);
    }

    /// <summary>
    /// The caption hangs from the left edge and the value from the right, each 36 units in. In a
    /// 620-unit panel the caption ends at 296 and the value begins at 304, so wider boxes would
    /// overlap. Only the value label is returned, since RefreshTooltip rewrites that text alone.
    /// </summary>
    private static Label Row(UiElement root, string name, string caption, float y)
    {
        var label = UiBuilder.Label(root, name + "Caption", caption, new Vector2(0f, 1f), new Vector2(260f, 46f), 32f, new Color(176, 184, 204), new Vector2(36f, y));
        label.Alignment = TextAlignment.Left;
        var value = UiBuilder.Label(root, name, "+0/min", new Vector2(1f, 1f), new Vector2(280f, 46f), 34f, new Color(120, 230, 140), new Vector2(-36f, y));
        value.Bold = true;
        value.Alignment = TextAlignment.Right;
        return value;
    }
}

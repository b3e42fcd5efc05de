using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Season;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Pass;

/// <summary>
/// One step of the season pass track: its goal in season money, a bar of the way from the step before, and its free
/// and premium prizes, each with a tick once claimed; a statue prize the player already owns at its tier or higher
/// shows its tick before the step is reached.
/// </summary>
public sealed class SeasonPassStepWidget
{
    public const float HEIGHT = 230f;
    private const float BAR_WIDTH = 360f;

    private readonly UiElement _fill;
    private readonly UiElement _indicator;
    private readonly Label _goalLabel;
    private readonly Label _freeLabel;
    private readonly Label _premiumLabel;
    private readonly UiElement _freeTick;
    private readonly UiElement _premiumTick;
    private readonly UiElement _freeBox;
    private readonly SeasonPrizeStaticModel? _freePrize;
    private readonly SeasonPrizeStaticModel? _premiumPrize;
    private readonly Func<string, int, bool>? _hasStatueAtLevel;
    private bool _reached;

    /// <param name="hasStatueAtLevel">Whether the player owns a statue (id) at a tier (level) or higher; none owns nothing.</param>
    public SeasonPassStepWidget(UiContext ui, UiElement parent, string name, float width, int index, SeasonPrizeBundleModel step, string seasonId,
        Action? onStatueInfo = null, Func<string, int, bool>? hasStatueAtLevel = null)
    {
        _freePrize = step.freePrize;
        _premiumPrize = step.premiumPrize;
        _hasStatueAtLevel = hasStatueAtLevel;
        var theme = ui.Theme;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero).Element;
        Goal = step.goal;
        var number = WidgetLook.CentredImage(Root, "Number", new Vector2(0f, 0.5f), new Vector2(90f), theme.Secondary, new Vector2(70f, 30f), 45f);
        WidgetLook.CentredLabel(number.Element, "Label", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), new Vector2(90f), 44f, theme.Text).Bold = true;
        _goalLabel = WidgetLook.Line(ui, Root, "Goal", step.goal.ToShortUnit(ui.Localize), 20f, 180f, 200f, 44f, theme.CaptionSize, theme.TextMuted);
        var (bar, fill) = WidgetLook.Bar(ui, Root, "Progress", 20f, 205f, BAR_WIDTH * 0.5f, 14f, theme.Positive);
        _fill = fill;
        _indicator = WidgetLook.CentredImage(bar, "Indicator", new Vector2(0f, 0.5f), new Vector2(18f), theme.Accent, default, 9f).Element;

        var boxWidth = (width - 260f) * 0.5f;
        _freeBox = Prize(ui, "Free", WidgetLook.Text(ui, "UI_SEASON_PASS_FREE", "UI", "Free"), 240f, boxWidth, theme.PanelRaised, out _freeLabel, out _freeTick);
        Prize(ui, "Premium", WidgetLook.Text(ui, "UI_SEASON_PASS_PREMIUM", "UI", "Premium"), 250f + boxWidth, boxWidth, new Color(92, 64, 140), out _premiumLabel, out _premiumTick);
        _freeLabel.Text = SeasonPrizeText.Of(ui, step.freePrize, seasonId);
        _premiumLabel.Text = SeasonPrizeText.Of(ui, step.premiumPrize, seasonId);
        _freeBox.SetActive(step.freePrize is not null);
        // A statue prize explains its tiers: its info button opens the season's info popup.
        if (step.premiumPrize?.type == SeasonPrizeStaticModel.ePrizeType.STATUE)
            InfoButton = InfoOn(ui, Root.Find("Premium")!, onStatueInfo);
        else if (step.freePrize?.type == SeasonPrizeStaticModel.ePrizeType.STATUE)
            InfoButton = InfoOn(ui, _freeBox, onStatueInfo);
    }

    /// <summary>The statue prize's info button; null on a step without a statue.</summary>
    public Tarvolin.UI.Framework.Buttons.ButtonBase? InfoButton { get; }

    private static Tarvolin.UI.Framework.Buttons.ButtonBase InfoOn(UiContext ui, UiElement box, Action? onClick)
    {
        var button = WidgetLook.Centred(new Tarvolin.UI.Framework.Theme.MenuBuilder(ui).Button(box, "InfoButton", "i", new Vector2(1f, 0f),
            new Vector2(56f, 56f), ui.Theme.Secondary, new Vector2(-38f, 38f)));
        button.onClick.AddListener(() => onClick?.Invoke());
        return button;
    }

    public UiElement Root { get; }
    public double Goal { get; }
    public float Progress { get; private set; }
    public bool IndicatorShown => _indicator.ActiveSelf;
    public bool FreeTickShown => _freeTick.ActiveSelf;
    public bool PremiumTickShown => _premiumTick.ActiveSelf;
    public string FreePrizeText => _freeLabel.Text;
    public string PremiumPrizeText => _premiumLabel.Text;

    /// <summary>The claimed ticks (and those of statues already owned); a step claimed on either track shows its bar full.</summary>
    public void SetAsReached(bool free, bool premium)
    {
        _reached = free || premium;
        _freeTick.SetActive((free || IsOwnedStatue(_freePrize)) && _freeBox.ActiveSelf);
        _premiumTick.SetActive(premium || IsOwnedStatue(_premiumPrize));
        if (_reached) SetBar(1f, false);
    }

    // A statue prize names its statue by its type id and its tier by its amount.
    private bool IsOwnedStatue(SeasonPrizeStaticModel? prize) =>
        prize is { type: SeasonPrizeStaticModel.ePrizeType.STATUE } && _hasStatueAtLevel?.Invoke(prize.type_id, prize.amount) == true;

    /// <summary>The bar from the step before: full past the goal, partial (with the indicator) on the way, empty before.</summary>
    public void SetProgress(double lastGoal, double money)
    {
        if (_reached) return;
        if (money > Goal) SetBar(1f, false);
        else if (money > lastGoal) SetBar((float)((money - lastGoal) / (Goal - lastGoal)), true);
        else SetBar(0f, false);
    }

    private void SetBar(float progress, bool indicator)
    {
        Progress = progress;
        _fill.SizeDelta = _fill.SizeDelta with { X = BAR_WIDTH * 0.5f * progress };
        _indicator.SetActive(indicator);
        _indicator.AnchoredPosition = new Vector2(BAR_WIDTH * 0.5f * progress, 0f);
    }

    private UiElement Prize(UiContext ui, string name, string caption, float left, float width, Color color, out Label label, out UiElement tick)
    {
        var box = WidgetLook.Card(ui, Root, name, new Vector2(width, HEIGHT - 40f), new Vector2(left, 20f), color).Element;
        WidgetLook.Line(ui, box, "Caption", caption, 20f, 40f, width - 40f, 40f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        label = WidgetLook.Line(ui, box, "Prize", "", 20f, 105f, width - 40f, 60f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
        var mark = WidgetLook.CentredImage(box, "Tick", new Vector2(1f, 1f), new Vector2(56f), ui.Theme.Positive, new Vector2(-38f, -38f), 28f);
        WidgetLook.CentredLabel(mark.Element, "Label", "OK", new Vector2(0.5f, 0.5f), new Vector2(56f), 24f, ui.Theme.Text).Bold = true;
        tick = mark.Element;
        tick.SetActive(false);
        return box;
    }
}

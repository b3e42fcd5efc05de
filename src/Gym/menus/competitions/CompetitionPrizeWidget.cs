/*
 * Builds one prize card and repaints it from a prize. Init keeps the prize and calls RefreshData,
 * which picks the text, icon name, mark and colour by the prize's type and passes the last three
 * to SetIcon. The constructor leaves both labels empty, so the card says nothing until Init has
 * run with a kind it draws. TrophyColor needs no card, and the tier rows of the rewards list take
 * their trophy colours from it too.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>One prize (gems, a booster or a trophy): a round icon with its short mark and the prize's text.</summary>
public sealed class CompetitionPrizeWidget
{
    public static readonly Vector2 SIZE = new(300f, 230f);
    private static readonly Color GEMS_COLOR = new(90, 200, 230);
    private static readonly Color BOOSTER_COLOR = new(196, 120, 40);
    private static readonly Color GOLD = new(240, 196, 60);
    private static readonly Color SILVER = new(200, 205, 215);
    private static readonly Color BRONZE = new(205, 130, 80);

    private readonly UiContext _ui;
    private readonly Image _icon;
    private readonly Label _iconMark;
    private readonly Label _amountLabel;
    /// <summary>
    /// Null until Init; RefreshData returns at once while it is.
    /// </summary>
    private CompetitionPrize? _prize;

    public CompetitionPrizeWidget(UiContext ui, UiElement parent, string name, Vector2 centre)
    {
        _ui = ui;
        Root = WidgetLook.CentredImage(parent, name, new Vector2(0.5f, 0.5f), SIZE, ui.Theme.PanelRaised, centre, 24f).Element;
        _icon = WidgetLook.CentredImage(Root, "Icon", new Vector2(0.5f, 1f), new Vector2(110f, 110f), GEMS_COLOR, new Vector2(0f, -75f), 55f);
        _iconMark = WidgetLook.CentredLabel(_icon.Element, "Mark", "", new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), 34f, new Color(30, 30, 40));
        _iconMark.Bold = true;
        // The text is 20 narrower than the card: 300 - 20 = 280.
        _amountLabel = WidgetLook.CentredLabel(Root, "Amount", "", new Vector2(0.5f, 0f), new Vector2(SIZE.X - 20f, 80f), 28f, ui.Theme.Text, new Vector2(0f, 55f));
    }

    public UiElement Root { get; }
    public string AmountText => _amountLabel.Text;
    public string IconName { get; private set; } = "";

    public void Init(CompetitionPrize prize)
    {
        _prize = prize;
        RefreshData();
    }

    /// <summary>The prize's text and icon by its kind; money and the two spare trophy kinds change nothing.</summary>
    public void RefreshData()
    {
        if (_prize is not { } prize) return;
        switch (prize.type)
        {
            case CompetitionPrize.EType.BOOSTER:
                _amountLabel.Text = CompetitionTexts.Booster(_ui, prize.boosterId, prize.boosterDuration);
                // A booster with no icon gives an empty IconName, but its mark and colour are
                // still set.
                SetIcon(CompetitionBoosterIcons.GetPrizeIcon(prize.boosterId) ?? "", CompetitionBoosterIcons.ShortText(prize.boosterId, 1f), BOOSTER_COLOR);
                break;
            case CompetitionPrize.EType.GEMS:
                _amountLabel.Text = CompetitionTexts.Gems(_ui, prize.gemsAmount);
                // The mark has plain digits, the text below has grouped ones: 1500 gems read
                // "1500" on the icon and "1,500" before the word for gems.
                SetIcon("icon_gems_3", prize.gemsAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), GEMS_COLOR);
                break;
            case CompetitionPrize.EType.TROPHY:
                _amountLabel.Text = CompetitionTexts.Trophy(_ui, prize.trophyId, prize.trophyZoneId);
                SetIcon(Trophies.GetTrophyIcon(prize.trophyId) ?? "", "CUP", TrophyColor(prize.trophyId));
                break;
        }
    }

    /// <summary>
    /// Bronze is the fallback, so an unknown or empty id gets it as well.
    /// </summary>
    public static Color TrophyColor(string trophyId) => trophyId switch
    {
        Trophies.TROPHY_GOLD_ID => GOLD,
        Trophies.TROPHY_SILVER_ID => SILVER,
        _ => BRONZE,
    };

    /// <summary>
    /// Sets name, mark and colour together, so that no part of an earlier prize's icon stays
    /// behind.
    /// </summary>
    private void SetIcon(string name, string mark, Color color)
    {
        IconName = name;
        _iconMark.Text = mark;
        _icon.Color = color;
    }
}

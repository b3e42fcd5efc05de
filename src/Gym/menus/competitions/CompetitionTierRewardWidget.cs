/*
 * Draws one tier of the rewards list. The constructor lays out a card with both forms of the
 * position badge, and Refresh fills the title, badge, gems and booster from a tier index, its
 * percentage and its prize. RefreshPosition shows one badge form and hides the other, and the
 * read-only texts report just the form that is active.
 */
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// One row of the rewards list: the tier's position badge (a gold, silver or bronze trophy for the first three, the
/// number from the fourth on), its title, and its gems and booster prizes.
/// </summary>
public sealed class CompetitionTierRewardWidget
{
    /// <summary>
    /// The rewards list also uses it to space the rows, so a change here moves them all.
    /// </summary>
    public const float HEIGHT = 150f;

    private readonly UiContext _ui;
    private readonly Image _trophyImage;
    private readonly Label _numberPositionLabel;
    private readonly Label _trophyMark;
    private readonly Label _titleLabel;
    private readonly Label _gemsLabel;
    private readonly Label _boosterLabel;

    public CompetitionTierRewardWidget(UiContext ui, UiElement parent, string name, float width)
    {
        _ui = ui;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero).Element;
        _trophyImage = WidgetLook.CentredImage(Root, "Trophy", new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Color(240, 196, 60), new Vector2(80f, 0f), 48f);
        _trophyMark = WidgetLook.CentredLabel(_trophyImage.Element, "Place", "", new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), 44f, new Color(40, 30, 10));
        _trophyMark.Bold = true;
        _trophyMark.RaycastTarget = false;
        // Sits on the same spot and has the same size as the trophy; RefreshPosition keeps just
        // one of the two active.
        _numberPositionLabel = WidgetLook.CentredLabel(Root, "Number", "", new Vector2(0f, 0.5f), new Vector2(96f, 96f), 52f, ui.Theme.Text, new Vector2(80f, 0f));
        _numberPositionLabel.Bold = true;
        _titleLabel = WidgetLook.Line(ui, Root, "Title", "", 160f, 22f, width - 180f, 50f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
        _gemsLabel = WidgetLook.Line(ui, Root, "Gems", "", 160f, 80f, 300f, 46f, ui.Theme.CaptionSize, new Color(120, 215, 240));
        // Starts at 470, after the gems line (160 + 300 = 460), and ends 20 before the card's
        // edge, as the title does: 470 + width - 490 = width - 20.
        _boosterLabel = WidgetLook.Line(ui, Root, "Booster", "", 470f, 80f, width - 490f, 46f, ui.Theme.CaptionSize, new Color(240, 170, 90));
    }

    public UiElement Root { get; }
    public string Title => _titleLabel.Text;
    public string PositionText => _numberPositionLabel.Element.ActiveSelf ? _numberPositionLabel.Text : "";
    /// <summary>
    /// Checks the image's state because TrophyIcon keeps its last value when the row turns to a
    /// number.
    /// </summary>
    public string? TrophyShown => _trophyImage.Element.ActiveSelf ? TrophyIcon : null;
    public string GemsText => _gemsLabel.Text;
    public string BoosterText => _boosterLabel.Text;
    private string TrophyIcon { get; set; } = "";

    /// <summary>
    /// The tier counts from 0; the title and the badge each add 1 for display.
    /// </summary>
    public void Refresh(int tier, int tierPercent, CompetitionPrizeModel prize)
    {
        _titleLabel.Text = CompetitionTexts.Tier(_ui, tier, tierPercent);
        RefreshPosition(tier);
        _gemsLabel.Text = CompetitionTexts.Gems(_ui, prize.gems);
        // An empty booster id means the tier has no booster and clears the line. The gems line is
        // always written, even for 0.
        _boosterLabel.Text = prize.boosterID.Length > 0 ? CompetitionTexts.Booster(_ui, prize.boosterID, prize.boosterDuration) : "";
    }

    /// <summary>The badge of a position counted from 0: trophies below 3, the number (position + 1) from there.</summary>
    public void RefreshPosition(int position)
    {
        // Position 2 gives the bronze trophy marked "3"; position 3 gives the plain number "4".
        bool trophy = position < 3;
        _trophyImage.Element.SetActive(trophy);
        _numberPositionLabel.Element.SetActive(!trophy);
        if (trophy)
        {
            var id = position switch { 0 => Trophies.TROPHY_GOLD_ID, 1 => Trophies.TROPHY_SILVER_ID, _ => Trophies.TROPHY_BRONZE_ID };
            TrophyIcon = Trophies.GetTrophyIcon(id)!;
            _trophyImage.Color = CompetitionPrizeWidget.TrophyColor(id);
            _trophyMark.Text = (position + 1).ToString(CultureInfo.InvariantCulture);
        }
        else _numberPositionLabel.Text = (position + 1).ToString(CultureInfo.InvariantCulture);
    }
}

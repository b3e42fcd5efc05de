/*
 * Builds the result panel once in its constructor, then fills it anew on each Show call. Show
 * stores the tier and fetches the competing athlete, after which RefreshTier writes the tier line
 * and ShowPrizeWidgets chooses between the encouragement and the prizes. Both read the stored tier
 * and ask the competition system for the current competition, so the tier must be set before
 * either runs. The prize widgets are created hidden or reused, and a tween sequence turns them on
 * one by one. The claim listener passes on the stored tier when the button is clicked.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// The result of a finished competition: the athlete, the tier reached and its prizes (gems, the booster and, with
/// a trophy and a zone, the trophy), each appearing in turn; with no tier reached, a word of encouragement. The
/// claim button hands the tier shown to the menu.
/// </summary>
public sealed class CompetitionMenuClassificationContent
{
    public const int PRIZE_WIDGETS = 3;
    /// <summary>
    /// The gap between two prizes; it also comes once before the first, because the delays are
    /// counted from k + 1.
    /// </summary>
    public const float PRIZE_DELAY = 0.25f;
    public const float AVATAR_EFFECT_DELAY = 0.2f;

    private readonly UiContext _ui;
    private readonly CompetitionSystem? _competitionSystem;
    private readonly Label _nameLabel;
    private readonly Label _tierLabel;
    private readonly UiElement _dontGiveUpContent;
    private readonly UiElement _theseAreYourPrizesContent;
    private readonly CompetitionPrizeWidget[] _prizeWidgets = new CompetitionPrizeWidget[PRIZE_WIDGETS];
    private EliteStaticModel? _eliteStaticModel;
    /// <summary>
    /// Tiers count from 0, so a negative value means none was reached; that is also the state
    /// before the first Show.
    /// </summary>
    private int _tier = -1;

    public CompetitionMenuClassificationContent(UiContext ui, MenuBuilder build, UiElement parent, float width, float top, CompetitionSystem? competitions)
    {
        _ui = ui;
        _competitionSystem = competitions;
        var theme = ui.Theme;
        Root = UiBuilder.Panel(parent, "Classification", 0f, 0f, 0f, top);
        _nameLabel = WidgetLook.Line(ui, Root, "AthleteName", "", 0f, 30f, width, 60f, theme.TitleSize, theme.Text, bold: true);
        _tierLabel = WidgetLook.Line(ui, Root, "Tier", "", 0f, 110f, width, 70f, theme.TitleSize, theme.Accent, bold: true);
        _dontGiveUpContent = UiBuilder.Panel(Root, "DontGiveUp", 0f, 0f, 0f, 200f);
        WidgetLook.Line(ui, _dontGiveUpContent, "Text", CompetitionTexts.Ui(ui, "UI_COMPETITION_DONT_GIVE_UP", "No prize this time. Train and try again!"),
            0f, 40f, width, 60f, theme.BodySize, theme.Text);
        _theseAreYourPrizesContent = UiBuilder.Panel(Root, "YourPrizes", 0f, 0f, 0f, 200f);
        WidgetLook.Line(ui, _theseAreYourPrizesContent, "Text", CompetitionTexts.Ui(ui, "UI_COMPETITION_YOUR_PRIZES", "These are your prizes"),
            0f, 40f, width, 60f, theme.BodySize, theme.Text);
        var prizes = UiBuilder.Panel(Root, "Prizes", 0f, 0f, 0f, 300f);
        for (int i = 0; i < PRIZE_WIDGETS; i++)
        {
            _prizeWidgets[i] = new CompetitionPrizeWidget(ui, prizes, "Prize" + i, Vector2.Zero);
            _prizeWidgets[i].Root.AnchorMin = _prizeWidgets[i].Root.AnchorMax = new Vector2(0f, 1f);
            // Splits the width into three equal columns and centres a widget in each: with a width
            // of 600 the centres lie at 100, 300 and 500. Half the widget's height downwards puts
            // its top edge on the panel's top, given a centred pivot.
            _prizeWidgets[i].Root.AnchoredPosition = new Vector2(width / 6f * (2 * i + 1), -CompetitionPrizeWidget.SIZE.Y * 0.5f);
        }
        ClaimButton = build.Button(Root, "ClaimButton", CompetitionTexts.Ui(ui, "UI_COMPETITION_CLAIM", "CLAIM"), new Vector2(0.5f, 0f),
            new Vector2(width * 0.7f, 120f), theme.Positive, new Vector2(0f, 90f));
        ClaimButton.Element.Pivot = new Vector2(0.5f, 0.5f);
    }

    public UiElement Root { get; }
    public ButtonBase ClaimButton { get; }
    public int Tier => _tier;
    public string TierText => _tierLabel.Text;
    public bool DontGiveUpShown => _dontGiveUpContent.ActiveSelf;
    /// <summary>
    /// Evaluated anew at each enumeration, so the result grows while the sequence reveals the
    /// widgets and has no entries just after ShowPrizeWidgets.
    /// </summary>
    public IEnumerable<CompetitionPrizeWidget> PrizesShown => _prizeWidgets.Where(w => w.Root.ActiveSelf);

    public void Show(int tier)
    {
        _tier = tier;
        _eliteStaticModel = _competitionSystem?.GetEliteCompeting();
        // Without a competing athlete the name label keeps the text it had.
        if (_eliteStaticModel is { } athlete)
            _nameLabel.Text = WidgetLook.Text(_ui, athlete.name_key, "ELITES", WidgetLook.ReadableId(athlete.id.Replace("ELITE_", "", StringComparison.Ordinal)));
        RefreshTier();
        ShowPrizeWidgets();
    }

    public void RefreshTier()
    {
        var competition = _competitionSystem?.GetCurrentCompetition();
        // The negative tier is tested first, so GetTierPercent is asked only for a tier of 0 or
        // more in an existing competition.
        _tierLabel.Text = _tier < 0 || competition is null
            ? CompetitionTexts.Ui(_ui, "UI_COMPETITION_NO_TIER", "No tier reached")
            : CompetitionTexts.Tier(_ui, _tier, competition.GetTierPercent(_tier));
    }

    public void ShowPrizeWidgets()
    {
        // Hides the widgets of the previous result first: after a result with three prizes, one
        // with two would otherwise leave the third visible.
        foreach (var widget in _prizeWidgets) widget.Root.SetActive(false);
        var competition = _competitionSystem?.GetCurrentCompetition();
        // A missing competition counts as no tier, since there is nothing to read the prizes from;
        // the two text panels are therefore never shown together.
        bool none = _tier < 0 || competition is null;
        _dontGiveUpContent.SetActive(none);
        _theseAreYourPrizesContent.SetActive(!none);
        if (none) return;
        var prize = competition!.GetPrize(_tier);
        // Gems and booster take the first two places in this order, so a trophy can only come
        // third.
        var prizes = new List<CompetitionPrize>
        {
            new() { type = CompetitionPrize.EType.GEMS, gemsAmount = prize.gems },
            new() { type = CompetitionPrize.EType.BOOSTER, boosterId = prize.boosterID, boosterDuration = prize.boosterDuration },
        };
        // A trophy is identified by its own id together with the competition's zone, so it is left
        // out when either is empty.
        if (prize.trophyID.Length > 0 && competition.GetZoneId().Length > 0)
            prizes.Add(new() { type = CompetitionPrize.EType.TROPHY, trophyId = prize.trophyID, trophyZoneId = competition.GetZoneId() });
        var sequence = _ui.Tweens.Sequence();
        for (int k = 0; k < prizes.Count && k < PRIZE_WIDGETS; k++)
        {
            var widget = _prizeWidgets[k];
            widget.Init(prizes[k]);
            // With the constants above, the prizes appear at 0.45, 0.70 and 0.95 on the sequence.
            // Each pass has its own widget variable, so each callback turns on its own widget and
            // not the last one.
            sequence.InsertCallback(AVATAR_EFFECT_DELAY + (k + 1) * PRIZE_DELAY, () => widget.Root.SetActive(true));
        }
    }

    /// <summary>
    /// The lambda reads the tier at the click, not at the subscription, so subscribing before Show
    /// still hands over the right one. Each call adds another listener; pair it with
    /// UnSubscribeToEvents.
    /// </summary>
    public void SubscribeToEvents(Action<int> claimButtonClick) => ClaimButton.onClick.AddListener(() => claimButtonClick(_tier));

    /// <summary>
    /// Clears the button completely, including listeners that other code added through the public
    /// ClaimButton.
    /// </summary>
    public void UnSubscribeToEvents() => ClaimButton.onClick.RemoveAllListeners();
}

/*
 * Lays out three cards for time, field and position, and keeps them current while the sent athlete
 * competes. Show resets the look, requests the participant count and position from the server, and
 * draws once; after that the owner has to call Tick repeatedly. The server's answer is stored in
 * fields and turned into a target, which Tick combines with the share of time left to move the
 * position bar and fill its circles. Tick also switches the time card between its countdown and
 * its waiting look, according to whether the competition system reports a time left of 0 or more.
 */
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// The sent athlete in the running competition: the time left on a bar, the participants and a position bar with
/// one circle per tier, which both follow the time left (the full target at the start, 0 at the end). Each show
/// asks the server for the field; until it answers (or when it fails) the bars and the count stay invisible.
/// After the end it turns to its waiting look with the refresh button.
/// </summary>
public sealed class CompetitionMenuCompetingContent
{
    /// <summary>
    /// The bar is always divided into this many shares, even when the competition has fewer tiers
    /// and some circles are hidden.
    /// </summary>
    public const int CIRCLES = 6;
    public const float FADE_DURATION = 0.2f;
    public const float NAME_HEIGHT = 110f;
    private const float CARD_INSET = 50f;
    private const float BAR_HEIGHT = 36f;
    private const float CIRCLE_SIZE = 64f;

    private readonly UiContext _ui;
    private readonly CompetitionSystem? _competitionSystem;
    private readonly ICompetitionServer? _server;
    private readonly Label _nameLabel;
    private readonly CanvasGroup _progressGroup;
    private readonly ProgressBarWidget _progressBar;
    private readonly UiElement _waitingGroup;
    private readonly Label _timeLeftLabel;
    private readonly Label _contestantsAmountLabel;
    private readonly CanvasGroup _positionProgressGroup;
    private readonly ProgressBarWidget _positionProgressBar;
    private readonly UiElement[] _tierCircles = new UiElement[CIRCLES];
    private readonly UiElement[] _tierCircleFillers = new UiElement[CIRCLES];
    private readonly CanvasGroup _contestantsTextGroup;
    private readonly Label _positionLabel;
    /// <summary>
    /// Cached after the first successful lookup; Refresh and Tick look again only while it is null,
    /// and RefreshEliteModel replaces it in any case.
    /// </summary>
    private EliteStaticModel? _eliteStaticModel;
    /// <summary>
    /// Until the server answers, the athlete counts as first in a field of one; a count below 2
    /// also keeps UpdatePositionProgress from moving the bar.
    /// </summary>
    private int _participantCount = 1;
    private int _currentPosition = 1;
    /// <summary>
    /// Holds the last target that could be calculated; UpdatePositionProgress reads it on each
    /// tick.
    /// </summary>
    private CompetitionPositionProgress _target = new(0f, 0);

    public CompetitionMenuCompetingContent(UiContext ui, MenuBuilder build, UiElement parent, float width, float top, float height,
        CompetitionSystem? competitions, ICompetitionServer? server)
    {
        _ui = ui;
        _competitionSystem = competitions;
        _server = server;
        var theme = ui.Theme;
        Root = UiBuilder.Panel(parent, "Competing", 0f, 0f, 0f, top);
        _nameLabel = WidgetLook.Line(ui, Root, "AthleteName", "", 0f, NAME_HEIGHT * 0.5f, width, NAME_HEIGHT, theme.TitleSize, theme.Text, bold: true);
        _nameLabel.Alignment = TextAlignment.Center;

        // Under the name, three cards share the rest of the panel: the time left, the field and the position bar.
        float cards = height - NAME_HEIGHT - 3f * theme.Spacing;
        // The position card takes what the other two leave, so the three always add up to the
        // space available. With a height of 1000 and a spacing of 20, 830 remain for the cards:
        // 315.4, 265.6 and 249. Their tops are then 130, 465.4 and 751, and the last one ends at
        // exactly 1000.
        float timeHeight = cards * 0.38f, countHeight = cards * 0.32f, positionHeight = cards - timeHeight - countHeight;
        float timeTop = NAME_HEIGHT + theme.Spacing;
        float countTop = timeTop + timeHeight + theme.Spacing;
        float positionTop = countTop + countHeight + theme.Spacing;
        float inner = width - 2f * CARD_INSET;

        var timeCard = WidgetLook.Card(ui, Root, "TimeCard", new Vector2(width, timeHeight), new Vector2(0f, timeTop)).Element;
        // The countdown and the waiting look are two panels in the same card, of which Tick keeps
        // one active; the waiting panel starts hidden.
        var progress = UiBuilder.Panel(timeCard, "TimeProgress");
        _progressGroup = progress.AddComponent<CanvasGroup>();
        Centred(WidgetLook.Line(ui, progress, "TimeCaption", CompetitionTexts.Ui(ui, "UI_COMPETITION_TIME_LEFT", "Time left"),
            CARD_INSET, timeHeight * 0.2f, inner, 50f, theme.BodySize, theme.TextMuted));
        _timeLeftLabel = Centred(WidgetLook.Line(ui, progress, "TimeLeft", "", CARD_INSET, timeHeight * 0.47f, inner, 90f, theme.TitleSize * 1.25f, theme.Accent, bold: true));
        var (timeBar, timeFill) = WidgetLook.Bar(ui, progress, "TimeBar", CARD_INSET, timeHeight * 0.76f, inner, BAR_HEIGHT, theme.Accent);
        _progressBar = new ProgressBarWidget(ui.Tweens, timeBar, timeFill);

        _waitingGroup = UiBuilder.Panel(timeCard, "Waiting");
        Centred(WidgetLook.Line(ui, _waitingGroup, "WaitingText", CompetitionTexts.Ui(ui, "UI_COMPETITION_WAITING", "The competition is over. The results are on their way."),
            CARD_INSET, timeHeight * 0.3f, inner, 110f, theme.BodySize, theme.Text));
        RefreshButton = build.Button(_waitingGroup, "RefreshButton", CompetitionTexts.Ui(ui, "UI_COMPETITION_REFRESH", "CHECK RESULTS"), new Vector2(0.5f, 1f),
            new Vector2(width * 0.7f, 100f), theme.Secondary, new Vector2(0f, -timeHeight * 0.72f));
        RefreshButton.Element.Pivot = new Vector2(0.5f, 0.5f);
        _waitingGroup.SetActive(false);

        var countCard = WidgetLook.Card(ui, Root, "ContestantsCard", new Vector2(width, countHeight), new Vector2(0f, countTop)).Element;
        var contestants = UiBuilder.Panel(countCard, "Contestants");
        _contestantsTextGroup = contestants.AddComponent<CanvasGroup>();
        float half = width * 0.5f;
        Centred(WidgetLook.Line(ui, contestants, "ContestantsCaption", CompetitionTexts.Ui(ui, "UI_COMPETITION_PARTICIPANTS", "Participants"),
            0f, countHeight * 0.3f, half, 50f, theme.BodySize, theme.TextMuted));
        _contestantsAmountLabel = Centred(WidgetLook.Line(ui, contestants, "ContestantsAmount", "1", 0f, countHeight * 0.62f, half, 90f, theme.TitleSize * 1.25f, theme.Text, bold: true));
        WidgetLook.CentredImage(contestants, "Divider", new Vector2(0.5f, 0.5f), new Vector2(4f, countHeight * 0.6f), theme.Panel);
        Centred(WidgetLook.Line(ui, contestants, "PositionCaption", CompetitionTexts.Ui(ui, "UI_COMPETITION_POSITION", "Your position"),
            half, countHeight * 0.3f, half, 50f, theme.BodySize, theme.TextMuted));
        _positionLabel = Centred(WidgetLook.Line(ui, contestants, "Position", "", half, countHeight * 0.62f, half, 90f, theme.TitleSize * 1.25f, theme.Accent, bold: true));

        var positionCard = WidgetLook.Card(ui, Root, "PositionCard", new Vector2(width, positionHeight), new Vector2(0f, positionTop)).Element;
        var position = UiBuilder.Panel(positionCard, "PositionProgress");
        _positionProgressGroup = position.AddComponent<CanvasGroup>();
        float barCentre = positionHeight * 0.5f;
        var (positionBar, positionFill) = WidgetLook.Bar(ui, position, "PositionBar", CARD_INSET, barCentre, inner, BAR_HEIGHT, new Color(80, 170, 90));
        _positionProgressBar = new ProgressBarWidget(ui.Tweens, positionBar, positionFill);
        // With a width of 1000 the bar is 900 long and starts at 50, so a share is 150. The first
        // circle is centred at 168 with its right edge at 200, and the last at 918 with its edge
        // at 950, the end of the bar.
        for (int i = 0; i < CIRCLES; i++)
        {
            // Each circle closes its tier's share of the bar: its right edge on the share's end.
            var centre = new Vector2(CARD_INSET + inner * (i + 1) / CIRCLES - CIRCLE_SIZE * 0.5f, -barCentre);
            // A circle not reached yet is a grey marker on the bar (in the panel's colour it read as a hole in it).
            var circle = WidgetLook.CentredImage(position, "TierCircle" + i, new Vector2(0f, 1f), new Vector2(CIRCLE_SIZE, CIRCLE_SIZE), theme.Disabled, centre, CIRCLE_SIZE * 0.5f);
            _tierCircles[i] = circle.Element;
            float filler = CIRCLE_SIZE * 0.7f;
            _tierCircleFillers[i] = WidgetLook.CentredImage(circle.Element, "Filler", new Vector2(0.5f, 0.5f), new Vector2(filler, filler), new Color(240, 196, 60), default, filler * 0.5f).Element;
            _tierCircleFillers[i].SetActive(false);
        }
    }

    /// <summary>
    /// Returns the same label, so that a line can be created, centred and assigned in one
    /// expression.
    /// </summary>
    private static Label Centred(Label label)
    {
        label.Alignment = TextAlignment.Center;
        return label;
    }

    public UiElement Root { get; }
    public ButtonBase RefreshButton { get; }
    public string TimeLeftText => _timeLeftLabel.Text;
    public string ContestantsText => _contestantsAmountLabel.Text;
    public bool Waiting => _waitingGroup.ActiveSelf;
    public float PositionGroupAlpha => _positionProgressGroup.Alpha;
    public CompetitionPositionProgress Target => _target;
    /// <summary>
    /// Counts the active fillers, which change only in UpdatePositionProgress; the number therefore
    /// belongs to the last tick that moved the bar.
    /// </summary>
    public int FilledCircles => _tierCircleFillers.Count(c => c.ActiveSelf);
    public int CirclesShown => _tierCircles.Count(c => c.ActiveSelf);

    /// <summary>
    /// The groups are made invisible before the server is asked: if the answer came during the
    /// call, resetting the alpha afterwards would undo its fade-in. The closing Tick fills in the
    /// time at once instead of leaving the old look until the next frame.
    /// </summary>
    public void Show()
    {
        ShowTierCircles();
        _positionProgressGroup.Alpha = 0f;
        _contestantsTextGroup.Alpha = 0f;
        _progressGroup.Alpha = 0f;
        RefreshEliteModel();
        Refresh();
        GetParticipantCount();
        Tick();
    }

    // One circle per tier of the competition, at most all of them: a circle its tiers can never fill is not shown.
    private void ShowTierCircles()
    {
        // Without a competition all circles are shown. With four tiers, circles 0 to 3 are shown
        // and the last two hidden.
        int tiers = _competitionSystem?.GetCurrentCompetition()?.GetTiersCount() ?? CIRCLES;
        for (int i = 0; i < CIRCLES; i++) _tierCircles[i].SetActive(i < tiers);
    }

    public void RefreshEliteModel() => _eliteStaticModel = _competitionSystem?.GetEliteCompeting();

    /// <summary>
    /// Writes the athlete's name, looking the athlete up first if there is none yet; when none is
    /// found the label keeps its text.
    /// </summary>
    public void Refresh()
    {
        if (_eliteStaticModel is null) RefreshEliteModel();
        if (_eliteStaticModel is { } athlete)
            _nameLabel.Text = WidgetLook.Text(_ui, athlete.name_key, "ELITES", WidgetLook.ReadableId(athlete.id.Replace("ELITE_", "", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Writes the last known numbers first, while their group is still invisible during Show, and
    /// replaces them when the server answers. The target is recalculated after the new count and
    /// position are stored, since it is derived from both, and only then are the groups faded in.
    /// On failure, or without a server, nothing is faded in and the stored numbers stay.
    /// </summary>
    public void GetParticipantCount()
    {
        WriteCount();
        _server?.GetParticipantCount((count, position) =>
        {
            _participantCount = count;
            _currentPosition = position;
            WriteCount();
            CalculateTargetPositionProgress();
            _ui.Tweens.FadeIn(_progressGroup, false, FADE_DURATION);
            _ui.Tweens.FadeIn(_positionProgressGroup, false, FADE_DURATION);
            _ui.Tweens.FadeIn(_contestantsTextGroup, false, FADE_DURATION);
        }, () => { });
    }

    /// <summary>
    /// Derives the target from the position, the size of the field and the tiers, with an empty
    /// tier list when there is no competition. If no target results, the previous one is kept.
    /// </summary>
    public void CalculateTargetPositionProgress()
    {
        if (CompetitionPositionProgress.Of(_currentPosition, _participantCount, _competitionSystem?.GetCurrentCompetition()?.GetTiers() ?? Array.Empty<int>()) is { } target)
            _target = target;
    }

    /// <summary>
    /// No time left of 0 or more equals -1, so the first tick of a running competition always
    /// writes the text.
    /// </summary>
    private int _shownTimeLeft = -1;

    /// <summary>
    /// Has to be called regularly while the content is visible, as both bars and the change to the
    /// waiting look depend on it. A missing competition system gives -1 and is treated like a
    /// competition that has ended.
    /// </summary>
    public void Tick()
    {
        if (_eliteStaticModel is null) RefreshEliteModel();
        int left = _competitionSystem?.GetCompetitionTimeLeft() ?? -1;
        // Exactly 0 still counts as running, with empty bars; only a negative value brings up the
        // waiting look.
        if (left >= 0)
        {
            // Returns from the waiting look when a competition has time left again.
            if (_waitingGroup.ActiveSelf)
            {
                _progressGroup.Element.SetActive(true);
                _waitingGroup.SetActive(false);
            }
            // The menu ticks at the frame rate: the text is made again only when the second shown changes.
            if (left != _shownTimeLeft)
            {
                _shownTimeLeft = left;
                _timeLeftLabel.Text = left.ToShortReadableTime(3, TIME_UNIT.SECOND, TIME_UNIT.DAY);
            }
            // The system cannot be null here, because without it the time left would have been -1.
            int duration = _competitionSystem!.GetCompetitionDuration();
            // The share of time left: 900 seconds of 3600 give 0.25. A duration of 0 gives 0 and
            // avoids the division.
            float t = duration > 0 ? left / (float)duration : 0f;
            _progressBar.UpdateProgress(t);
            UpdatePositionProgress(t);
        }
        else if (_progressGroup.Element.ActiveSelf)
        {
            // Reached only on the first tick after the end, since the panel is inactive from then
            // on. Only the time card changes; the participants and the position bar stay as they
            // are.
            _progressGroup.Element.SetActive(false);
            _waitingGroup.SetActive(true);
        }
    }

    /// <summary>
    /// Moves the bar and its circles to the place that the target gives for this share of time.
    /// With fewer than two participants there is no field to rank in, so both are left untouched.
    /// </summary>
    public void UpdatePositionProgress(float timeProgress)
    {
        if (_participantCount < 2) return;
        // The circles are judged by the same value the bar receives, so the two cannot disagree.
        float value = _target.BarValue(timeProgress);
        for (int i = 0; i < CIRCLES; i++)
        {
            bool filled = _target.CircleFilled(i, value);
            // Runs on each tick, so a filler is switched only when its state really changes.
            if (_tierCircleFillers[i].ActiveSelf != filled) _tierCircleFillers[i].SetActive(filled);
        }
        _positionProgressBar.UpdateProgress(value);
    }

    /// <summary>
    /// Adds a listener at each call; UnSubscribeToEvents clears them all, including any added
    /// directly to the public RefreshButton.
    /// </summary>
    public void SubscribeToEvents(Action onRefreshButtonClicked) => RefreshButton.onClick.AddListener(onRefreshButtonClicked);

    public void UnSubscribeToEvents() => RefreshButton.onClick.RemoveAllListeners();

    private void WriteCount()
    {
        // The invariant culture fixes the thousands separator: 12345 is written as "12,345"
        // whatever the device's language.
        _contestantsAmountLabel.Text = _participantCount.ToString("N0", CultureInfo.InvariantCulture);
        // Positions count from 1, so 7 becomes "#7", while 0 or less means no position and is
        // shown as a dash.
        _positionLabel.Text = _currentPosition > 0 ? "#" + _currentPosition.ToString(CultureInfo.InvariantCulture) : "–";
    }
}

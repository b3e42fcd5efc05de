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
    public const int CIRCLES = 6;
    public const float FADE_DURATION = 0.2f;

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
    private EliteStaticModel? _eliteStaticModel;
    private int _participantCount = 1;
    private int _currentPosition = 1;
    private CompetitionPositionProgress _target = new(0f, 0);

    public CompetitionMenuCompetingContent(UiContext ui, MenuBuilder build, UiElement parent, float width, float top,
        CompetitionSystem? competitions, ICompetitionServer? server)
    {
        _ui = ui;
        _competitionSystem = competitions;
        _server = server;
        var theme = ui.Theme;
        Root = UiBuilder.Panel(parent, "Competing", 0f, 0f, 0f, top);
        _nameLabel = WidgetLook.Line(ui, Root, "AthleteName", "", 0f, 30f, width, 60f, theme.TitleSize, theme.Text, bold: true);

        var progress = UiBuilder.Panel(Root, "TimeProgress", 0f, 0f, 0f, 90f);
        _progressGroup = progress.AddComponent<CanvasGroup>();
        WidgetLook.Line(ui, progress, "TimeCaption", CompetitionTexts.Ui(ui, "UI_COMPETITION_TIME_LEFT", "Time left"), 0f, 30f, width, 44f, theme.CaptionSize, theme.TextMuted);
        _timeLeftLabel = WidgetLook.Line(ui, progress, "TimeLeft", "", 0f, 80f, width, 56f, theme.TitleSize, theme.Accent, bold: true);
        var (timeBar, timeFill) = WidgetLook.Bar(ui, progress, "TimeBar", 0f, 130f, width, 28f, theme.Accent);
        _progressBar = new ProgressBarWidget(ui.Tweens, timeBar, timeFill);

        var contestants = UiBuilder.Panel(Root, "Contestants", 0f, 0f, 0f, 290f);
        _contestantsTextGroup = contestants.AddComponent<CanvasGroup>();
        WidgetLook.Line(ui, contestants, "ContestantsCaption", CompetitionTexts.Ui(ui, "UI_COMPETITION_PARTICIPANTS", "Participants"), 0f, 30f, width * 0.5f, 44f, theme.CaptionSize, theme.TextMuted);
        _contestantsAmountLabel = WidgetLook.Line(ui, contestants, "ContestantsAmount", "1", 0f, 80f, width * 0.5f, 56f, theme.TitleSize, theme.Text, bold: true);
        WidgetLook.Line(ui, contestants, "PositionCaption", CompetitionTexts.Ui(ui, "UI_COMPETITION_POSITION", "Your position"), width * 0.5f, 30f, width * 0.5f, 44f, theme.CaptionSize, theme.TextMuted);
        _positionLabel = WidgetLook.Line(ui, contestants, "Position", "", width * 0.5f, 80f, width * 0.5f, 56f, theme.TitleSize, theme.Text, bold: true);

        var position = UiBuilder.Panel(Root, "PositionProgress", 0f, 0f, 0f, 430f);
        _positionProgressGroup = position.AddComponent<CanvasGroup>();
        var (positionBar, positionFill) = WidgetLook.Bar(ui, position, "PositionBar", 0f, 60f, width, 28f, new Color(80, 170, 90));
        _positionProgressBar = new ProgressBarWidget(ui.Tweens, positionBar, positionFill);
        for (int i = 0; i < CIRCLES; i++)
        {
            var centre = new Vector2(width * (i + 1) / CIRCLES - 24f, -60f);
            // A circle not reached yet is a grey marker on the bar (in the panel's colour it read as a hole in it).
            var circle = WidgetLook.CentredImage(position, "TierCircle" + i, new Vector2(0f, 1f), new Vector2(48f, 48f), theme.Disabled, centre, 24f);
            _tierCircles[i] = circle.Element;
            _tierCircleFillers[i] = WidgetLook.CentredImage(circle.Element, "Filler", new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), new Color(240, 196, 60), default, 17f).Element;
            _tierCircleFillers[i].SetActive(false);
        }

        _waitingGroup = UiBuilder.Panel(Root, "Waiting", 0f, 0f, 0f, 90f);
        WidgetLook.Line(ui, _waitingGroup, "WaitingText", CompetitionTexts.Ui(ui, "UI_COMPETITION_WAITING", "The competition is over. The results are on their way."),
            0f, 40f, width, 60f, theme.BodySize, theme.Text);
        RefreshButton = build.Button(_waitingGroup, "RefreshButton", CompetitionTexts.Ui(ui, "UI_COMPETITION_REFRESH", "CHECK RESULTS"), new Vector2(0.5f, 1f),
            new Vector2(width * 0.7f, 100f), theme.Secondary, new Vector2(0f, -160f));
        RefreshButton.Element.Pivot = new Vector2(0.5f, 0.5f);
        _waitingGroup.SetActive(false);
    }

    public UiElement Root { get; }
    public ButtonBase RefreshButton { get; }
    public string TimeLeftText => _timeLeftLabel.Text;
    public string ContestantsText => _contestantsAmountLabel.Text;
    public bool Waiting => _waitingGroup.ActiveSelf;
    public float PositionGroupAlpha => _positionProgressGroup.Alpha;
    public CompetitionPositionProgress Target => _target;
    public int FilledCircles => _tierCircleFillers.Count(c => c.ActiveSelf);
    public int CirclesShown => _tierCircles.Count(c => c.ActiveSelf);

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
        int tiers = _competitionSystem?.GetCurrentCompetition()?.GetTiersCount() ?? CIRCLES;
        for (int i = 0; i < CIRCLES; i++) _tierCircles[i].SetActive(i < tiers);
    }

    public void RefreshEliteModel() => _eliteStaticModel = _competitionSystem?.GetEliteCompeting();

    public void Refresh()
    {
        if (_eliteStaticModel is null) RefreshEliteModel();
        if (_eliteStaticModel is { } athlete)
            _nameLabel.Text = WidgetLook.Text(_ui, athlete.name_key, "ELITES", WidgetLook.ReadableId(athlete.id.Replace("ELITE_", "", StringComparison.Ordinal)));
    }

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

    public void CalculateTargetPositionProgress()
    {
        if (CompetitionPositionProgress.Of(_currentPosition, _participantCount, _competitionSystem?.GetCurrentCompetition()?.GetTiers() ?? Array.Empty<int>()) is { } target)
            _target = target;
    }

    private int _shownTimeLeft = -1;

    public void Tick()
    {
        if (_eliteStaticModel is null) RefreshEliteModel();
        int left = _competitionSystem?.GetCompetitionTimeLeft() ?? -1;
        if (left >= 0)
        {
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
            int duration = _competitionSystem!.GetCompetitionDuration();
            float t = duration > 0 ? left / (float)duration : 0f;
            _progressBar.UpdateProgress(t);
            UpdatePositionProgress(t);
        }
        else if (_progressGroup.Element.ActiveSelf)
        {
            _progressGroup.Element.SetActive(false);
            _waitingGroup.SetActive(true);
        }
    }

    public void UpdatePositionProgress(float timeProgress)
    {
        if (_participantCount < 2) return;
        float value = _target.BarValue(timeProgress);
        for (int i = 0; i < CIRCLES; i++)
        {
            bool filled = _target.CircleFilled(i, value);
            if (_tierCircleFillers[i].ActiveSelf != filled) _tierCircleFillers[i].SetActive(filled);
        }
        _positionProgressBar.UpdateProgress(value);
    }

    public void SubscribeToEvents(Action onRefreshButtonClicked) => RefreshButton.onClick.AddListener(onRefreshButtonClicked);

    public void UnSubscribeToEvents() => RefreshButton.onClick.RemoveAllListeners();

    private void WriteCount()
    {
        _contestantsAmountLabel.Text = _participantCount.ToString("N0", CultureInfo.InvariantCulture);
        _positionLabel.Text = _currentPosition > 0 ? "#" + _currentPosition.ToString(CultureInfo.InvariantCulture) : "–";
    }
}

/*
 * Drives the competition button as a small state machine: HIDDEN looks for an open or near
 * competition, NEXT counts down to the start, RUNNING counts down to the end, and then it is
 * HIDDEN again. HomeBuilt creates the elements that everything else uses, so it has to run before
 * Init, the click subscription and the ticks. Each tick runs the handler of the current state,
 * which may change that state, and then the booster tab. The one-time bubble is tried from the
 * RUNNING handler and keeps its own mark, apart from the button's state.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's competition block: once an athlete is hired, a button that counts down to the next
/// competition in its last day, then the running one (with a pulse), and hides at the end; while a competition
/// runs without the player's athlete it names the competition once in a bubble, after the quest bubble's turn.
/// It carries the competition booster's tab. The state moves only on home-screen ticks.
/// </summary>
public sealed class MainMenuCompetitionContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    /// <summary>
    /// Used for both the button's state and the bubble's mark. HIDDEN is zero, so both fields start
    /// there before Init runs.
    /// </summary>
    public enum eCompetitionButtonStatus { HIDDEN = 0, NEXT = 1, RUNNING = 2, ENDED = 3 }

    public const float FADE_DURATION = 0.2f;
    public const float RESULTS_WAIT = 0.7f;
    public const string LABEL_TITLE_KEY = "UI_LABEL_POPUP_TITLE";
    public const string GET_RESULTS_ERROR_KEY = "UI_COMPETITION_ERROR_GET_RESULTS";
    // Beside the ELITES button, on its left: the button appears only once an athlete is hired.
    private static readonly Vector2 BUTTON_CENTRE = new(-HomeLayout.COLUMN_X - 160f, HomeLayout.ELITE_Y);

    private readonly GymUISystem? _uiSystem;
    private readonly CompetitionSystem? _competitionSystem;
    private readonly CompetitionBoosterController? _boosterController;
    private readonly IAssetProvider? _assets;
    private MainMenuInfoWidget _competitionInfoWidget = null!;
    private ButtonBase _competitionButton = null!;
    private CanvasGroup _competitionButtonGroup = null!;
    private UiElement _timeTab = null!;
    private Label _competitionTimeLabel = null!;
    private CompetitionBoosterWidget _competitionBoosterWidget = null!;
    private TweenEngine _tweens = null!;
    private FocusPulse _focus = null!;
    /// <summary>
    /// Set when the button enters RUNNING, together with the start of the pulse; TickRunning stops
    /// the pulse only while this is true.
    /// </summary>
    private bool _playingFocusFX;
    private eCompetitionButtonStatus _buttonStatus;
    /// <summary>
    /// Serves as a once-only mark: RUNNING means the bubble has already been requested. Init leaves
    /// it alone; ResetWidget clears it.
    /// </summary>
    private eCompetitionButtonStatus _infoWidgetStatus;
    /// <summary>
    /// Turns true only when the bubble runs its callback, so it can still be false after the bubble
    /// was requested.
    /// </summary>
    private bool _infoWidgetShown;

    public MainMenuCompetitionContent(GymUISystem? uiSystem = null, CompetitionSystem? competitions = null,
        CompetitionBoosterController? booster = null, IAssetProvider? assets = null)
    {
        _uiSystem = uiSystem;
        _competitionSystem = competitions;
        _boosterController = booster;
        _assets = assets;
    }

    public eCompetitionButtonStatus ButtonStatus => _buttonStatus;
    public bool InfoWidgetShown => _infoWidgetShown;
    public ButtonBase CompetitionButton => _competitionButton;
    public string TimeText => _competitionTimeLabel.Text;
    public bool Pulsing => _focus.IsRunning;
    public CompetitionBoosterWidget BoosterWidget => _competitionBoosterWidget;

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var build = site.Build;
        var theme = build.Theme;
        _tweens = site.Tweens;
        _competitionButton = HomeLayout.RightColumnButton(build, site.Content, "CompetitionButton", Text(site.Ui, "UI_MAIN_MENU_COMPETITION", "COMPETE"),
            new Platform.Graphics.Color(196, 120, 40), HomeLayout.ELITE_Y);
        // The helper gets the same row as the ELITES button, so without this move both buttons
        // would get the same place.
        _competitionButton.Element.AnchoredPosition = BUTTON_CENTRE;
        // The fades work on this group, so the time tab, a child of the button, fades along with
        // it.
        _competitionButtonGroup = _competitionButton.Element.AddComponent<CanvasGroup>();
        _timeTab = UiBuilder.Image(_competitionButton.Element, "TimeTab", new Vector2(0.5f, 0f), new Vector2(150f, 44f), theme.Panel, new Vector2(0f, -30f), 22f).Element;
        _timeTab.Pivot = new Vector2(0.5f, 0.5f);
        _competitionTimeLabel = UiBuilder.Label(_timeTab, "TimeLabel", "", new Vector2(0.5f, 0.5f), new Vector2(150f, 44f), 26f, theme.Text);
        _competitionTimeLabel.Element.Pivot = new Vector2(0.5f, 0.5f);
        // The label only shows text and must not catch taps meant for the button.
        _competitionTimeLabel.RaycastTarget = false;
        _focus = new FocusPulse(_tweens, _competitionButton.Element);
        _competitionInfoWidget = new MainMenuInfoWidget(site.Ui, build, site.Content, "CompetitionInfo");
        _competitionBoosterWidget = SlidingTimerWidget.Create<CompetitionBoosterWidget>(_tweens, _assets, new Platform.Graphics.Color(196, 120, 40), theme.Text);
        // The tab hangs under the shared boost timers and not under the button, so it can show
        // while the button is hidden.
        _competitionBoosterWidget.Element.SetParent(site.BoostTimers);
    }

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void INotifyHomeSubscribed.HomeSubscribed() => _competitionButton.onClick.AddListener(OnCompetitionButtonClicked);

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => _competitionButton.onClick.RemoveListener(OnCompetitionButtonClicked);

    void IHomeTick.HomeTick() => Tick();

    /// <summary>
    /// Sets the button back to its start without a fade. The next tick finds the right state again,
    /// even in the middle of a competition.
    /// </summary>
    public void Init()
    {
        _playingFocusFX = false;
        _buttonStatus = eCompetitionButtonStatus.HIDDEN;
        _competitionButton.Element.SetActive(false);
        _competitionBoosterWidget.Init(_boosterController);
    }

    public void Tick()
    {
        switch (_buttonStatus)
        {
            case eCompetitionButtonStatus.HIDDEN: CheckForCompetitions(); break;
            case eCompetitionButtonStatus.NEXT: TickNext(); break;
            case eCompetitionButtonStatus.RUNNING: TickRunning(); break;
        }
        // Runs in every state, as the booster's timer does not depend on the button.
        _competitionBoosterWidget.Tick();
    }

    /// <summary>
    /// Lets the bubble show again; the button's state is not touched.
    /// </summary>
    public void ResetWidget()
    {
        _infoWidgetStatus = eCompetitionButtonStatus.HIDDEN;
        _infoWidgetShown = false;
    }

    private void CheckForCompetitions()
    {
        if (_competitionSystem is null) return;
        // An open competition comes before a near one. Only the countdown to the next one asks
        // here for a hired athlete. Without a competition system the button stays HIDDEN for good.
        if (_competitionSystem.IsCompetitionOpen()) ShowCompetitionRunningButton();
        else if (_competitionSystem.HasHiredAthlete() && _competitionSystem.IsNextCompetitionNear()) ShowNextCompetitionButton();
    }

    private void TickNext()
    {
        // Zero still counts as waiting; only a negative value means the start has passed. With
        // readings 1, 0, -1 the third tick switches to RUNNING and shows 0, and the tick after it
        // shows the time left in the competition itself.
        int left = _competitionSystem?.GetNextCompetitionTimeLeft() ?? -1;
        if (left < 0)
        {
            ShowCompetitionRunningButton();
            left = 0;
        }
        ShowTime(left);
    }

    private void TickRunning()
    {
        ShowWidget();
        // The pulse is stopped once one of the athletes competes; the button and its countdown
        // stay.
        if (_competitionSystem?.IsSomeEliteCompeting() == true && _playingFocusFX) _focus.StopFocusSequence();
        int left = _competitionSystem?.GetCompetitionTimeLeft() ?? -1;
        // As in TickNext, only a negative value ends the state. The label is then set to 0, which
        // is what shows during the fade out.
        if (left < 0)
        {
            HideCompetitionButton();
            left = 0;
        }
        ShowTime(left);
    }

    // The home screen ticks at the frame rate; the text is made again only when the second shown changes.
    private void ShowTime(int seconds)
    {
        // For example, at 60 ticks a second the value 59 arrives about 60 times but is formatted
        // once.
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _competitionTimeLabel.Text = seconds.ToShortReadableTime(3, TIME_UNIT.SECOND, TIME_UNIT.DAY);
    }

    /// <summary>
    /// Both callers raise negative values to 0, so -1 never equals a real reading and the first
    /// call always writes the text.
    /// </summary>
    private int _shownSeconds = -1;

    private void ShowCompetitionRunningButton()
    {
        if (_buttonStatus == eCompetitionButtonStatus.RUNNING) return;
        // Has to come before the status changes: ShowCompetitionButton reads the old status to
        // tell whether the button must fade in. From NEXT it is already visible and only the pulse
        // is new.
        ShowCompetitionButton(true);
        _buttonStatus = eCompetitionButtonStatus.RUNNING;
        _timeTab.SetActive(true);
        _playingFocusFX = true;
        _focus.SetFocusSequence();
    }

    private void ShowNextCompetitionButton()
    {
        if (_buttonStatus == eCompetitionButtonStatus.NEXT) return;
        ShowCompetitionButton(true);
        _buttonStatus = eCompetitionButtonStatus.NEXT;
        _timeTab.SetActive(true);
    }

    /// <summary>
    /// From HIDDEN the button is activated and fades in, and the interactable value is applied when
    /// the fade ends. From any other state it is applied at once, without a second fade.
    /// </summary>
    private void ShowCompetitionButton(bool interactable)
    {
        if (_buttonStatus != eCompetitionButtonStatus.HIDDEN)
        {
            _competitionButton.interactable = interactable;
            return;
        }
        _competitionButton.Element.SetActive(true);
        _tweens.FadeIn(_competitionButtonGroup, false, FADE_DURATION).AppendCallback(() => _competitionButton.interactable = interactable);
    }

    private void HideCompetitionButton()
    {
        if (_buttonStatus == eCompetitionButtonStatus.HIDDEN) return;
        // The object is deactivated in the callback, since doing it now would cut the fade off.
        // The status below changes without waiting for it.
        _tweens.FadeOut(_competitionButtonGroup, false, FADE_DURATION).AppendCallback(() => _competitionButton.Element.SetActive(false));
        _focus.StopFocusSequence();
        _buttonStatus = eCompetitionButtonStatus.HIDDEN;
    }

    // Once per scene, after the quest bubble has shown and closed, and not while the player's athlete competes.
    private void ShowWidget()
    {
        // Called on every RUNNING tick, so the mark has to stop it after the first request.
        if (_infoWidgetStatus == eCompetitionButtonStatus.RUNNING || _competitionSystem is null) return;
        var quests = (_uiSystem?.mainMenu as GymMainMenu)?.Block<MainMenuQuestContent>();
        // An unclosed quest bubble only delays this one, as the mark is not set yet and the next
        // tick tries again. If there is no quest block, the pattern does not match and nothing is
        // waited for.
        if (quests is { QuestInfoShown: false } || _competitionSystem.IsSomeEliteCompeting()) return;
        // Marked before the request, so that later ticks do not ask again while the bubble is
        // still open.
        _infoWidgetStatus = eCompetitionButtonStatus.RUNNING;
        _competitionInfoWidget.ShowInfo(_competitionSystem.GetCompetitionName() ?? "", null, null, () => _infoWidgetShown = true);
    }

    private void OnCompetitionButtonClicked()
    {
        // The end is asked of the system and not read from the button's state, which changes only
        // on a tick and can lag behind a tap.
        if (_competitionSystem?.HasCompetitionEnded() == true) FakeCheckForResults();
        else _uiSystem?.ShowCompetitionMenu();
    }

    // A tap after the end, before the next tick hides the button: the results come with the next start.
    private void FakeCheckForResults() => _uiSystem?.HideServerResponsePopup(RESULTS_WAIT,
        () => _uiSystem.ShowLabelPopup(LABEL_TITLE_KEY, GET_RESULTS_ERROR_KEY, null));

    /// <summary>
    /// Gives the fallback when there is no localization table or the table lacks the key.
    /// </summary>
    private static string Text(UiContext ui, string key, string fallback) =>
        ui.Localization is { } table && table.TryGet(key, "UI", out var text) ? text : fallback;
}

using System.Numerics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Framework;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites;

/// <summary>
/// The elite athletes of the static data, one card each (hire, train, finish early, details), in the static data's
/// order. The cards re-read their athlete every tick. Below them, while a competition runs and an athlete is hired, a
/// shortcut names the competition and opens the competition menu; it follows the competition at every tick.
/// </summary>
public sealed class EliteMenu : GymMenu
{
    public const string OBJECT_NAME = "EliteMenu";
    public const int CARDS = 3;
    public const string COMPETITION_BUTTON_KEY = "UI_MAIN_MENU_COMPETITION";
    private const float PANEL_WIDTH = 1000f;
    private const float SHORTCUT_HEIGHT = 150f;

    private EliteMenuServices? _services;
    private IEliteWaiting? _waiting;
    private readonly List<AthleteWidget> _athleteWidgets = new();
    private CompetitionSystem? _competitionSystem;
    private UiElement? _competitionWidget;
    private Label? _competitionName;
    private ButtonBase? _competitionButton;

    [Inject]
    public void LoadEliteMenu(EliteMenuServices services, IEliteWaiting? waiting = null, CompetitionSystem? competitions = null)
    {
        _services = services;
        _waiting = waiting;
        _competitionSystem = competitions;
    }

    /// <summary>Opens the athlete's details (set by the menus that own the popup).</summary>
    public Action<string>? onShowDetails { get; set; }

    public IReadOnlyList<AthleteWidget> Cards => _athleteWidgets;
    public bool CompetitionShortcutShown => _competitionWidget?.ActiveSelf == true;
    public string CompetitionNameText => _competitionName?.Text ?? "";
    public ButtonBase? CompetitionButton => _competitionButton;

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var cardsBottom = ui.Theme.HeaderHeight + 40f + CARDS * (AthleteWidget.HEIGHT + 30f);
        var height = cardsBottom + SHORTCUT_HEIGHT + 40f;
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, height)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_ELITE_TITLE", "UI", "Elite athletes"));
        closeButton = build.CloseButton(panel);
        for (var i = 0; i < CARDS; i++)
            _athleteWidgets.Add(new AthleteWidget(ui, _services!, _waiting, panel,
                new Vector2(40f, ui.Theme.HeaderHeight + 40f + i * (AthleteWidget.HEIGHT + 30f)), id => onShowDetails?.Invoke(id)));
        BuildCompetitionShortcut(ui, build, panel, cardsBottom);
    }

    // The strip under the cards: the running competition's name and the button to its menu; hidden until one runs.
    private void BuildCompetitionShortcut(UiContext ui, MenuBuilder build, UiElement panel, float top)
    {
        var width = AthleteWidget.WIDTH;
        _competitionWidget = WidgetLook.Card(ui, panel, "CompetitionWidget", new Vector2(width, SHORTCUT_HEIGHT), new Vector2(40f, top)).Element;
        _competitionName = WidgetLook.Line(ui, _competitionWidget, "CompetitionName", "", 30f, SHORTCUT_HEIGHT * 0.5f, width - 400f, 80f,
            ui.Theme.BodySize, ui.Theme.Text, bold: true);
        _competitionName.AutoSize = true;
        _competitionName.MaxFontSize = ui.Theme.BodySize;
        _competitionButton = WidgetLook.Centred(build.Button(_competitionWidget, "CompetitionButton",
            WidgetLook.Text(ui, COMPETITION_BUTTON_KEY, "UI", "COMPETE"), new Vector2(1f, 0.5f), new Vector2(300f, 90f),
            new Platform.Graphics.Color(196, 120, 40), new Vector2(-180f, 0f)));
        _competitionWidget.SetActive(false);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        var elites = _services?.Athletes.StaticElites ?? [];
        // Records beyond the cards get none; cards beyond the records stay hidden.
        for (var i = 0; i < _athleteWidgets.Count; i++)
        {
            if (i < elites.Count) _athleteWidgets[i].Init(elites[i]);
            else _athleteWidgets[i].Root.SetActive(false);
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        _competitionButton?.onClick.AddListener(CompetitionButtonClick);
        foreach (var card in _athleteWidgets) card.SubscribeToEvents();
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _competitionButton?.onClick.RemoveAllListeners();
        foreach (var card in _athleteWidgets) card.UnsubscribeToEvents();
    }

    protected override void PreShow()
    {
        RefreshWidgets();
        _competitionWidget?.SetActive(false);
        CheckForCompetitions();
    }

    protected override void GainFocusInternal() => RefreshWidgets();

    public const float FADE_IN = 0.2f;
    public const float FADE_IN_STAGGER = 0.05f;

    /// <summary>The standard show, the cards fading in one after the other.</summary>
    protected override Sequence ShowInternal(bool wasTransitioning) =>
        base.ShowInternal(wasTransitioning).Join(Tweens.FadeIn(_athleteWidgets.Select(widget => widget.CanvasGroup).ToList(), wasTransitioning, FADE_IN, FADE_IN_STAGGER));

    protected override void TickInternal(float deltaTime)
    {
        foreach (var card in _athleteWidgets) card.Tick(deltaTime);
        CheckForCompetitions();
    }

    /// <summary>The shortcut shows while a competition runs and an athlete is hired; its name is written as it appears.</summary>
    public void CheckForCompetitions()
    {
        if (_competitionWidget is null) return;
        var show = _competitionSystem?.IsCompetitionOpen() == true;
        if (show == _competitionWidget.ActiveSelf) return;
        if (show && _competitionName is not null) _competitionName.Text = _competitionSystem!.GetCompetitionName() ?? "";
        _competitionWidget.SetActive(show);
    }

    public void CompetitionButtonClick() => UiSystem?.ShowCompetitionMenu();

    public void RefreshWidgets()
    {
        foreach (var card in _athleteWidgets) card.Refresh();
    }
}

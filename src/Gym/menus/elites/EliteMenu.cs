using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites;

/// <summary>
/// The elite athletes of the static data, one card each (hire, train, finish early, details), in the static data's
/// order. The cards re-read their athlete every tick. The competition shortcut stays hidden until competitions run.
/// </summary>
public sealed class EliteMenu : GymMenu
{
    public const string OBJECT_NAME = "EliteMenu";
    public const int CARDS = 3;
    private const float PANEL_WIDTH = 1000f;

    private EliteMenuServices? _services;
    private IEliteWaiting? _waiting;
    private readonly List<AthleteWidget> _athleteWidgets = new();
    private UiElement? _competitionWidget;

    [Inject]
    public void LoadEliteMenu(EliteMenuServices services, IEliteWaiting? waiting = null)
    {
        _services = services;
        _waiting = waiting;
    }

    /// <summary>Opens the athlete's details (set by the menus that own the popup).</summary>
    public Action<string>? onShowDetails { get; set; }

    public IReadOnlyList<AthleteWidget> Cards => _athleteWidgets;
    public bool CompetitionShortcutShown => _competitionWidget?.ActiveSelf == true;

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var height = ui.Theme.HeaderHeight + 60f + CARDS * (AthleteWidget.HEIGHT + 30f);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, height)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_ELITE_TITLE", "UI", "Elite athletes"));
        closeButton = build.CloseButton(panel);
        for (var i = 0; i < CARDS; i++)
            _athleteWidgets.Add(new AthleteWidget(ui, _services!, _waiting, panel,
                new Vector2(40f, ui.Theme.HeaderHeight + 40f + i * (AthleteWidget.HEIGHT + 30f)), id => onShowDetails?.Invoke(id)));
        // Competitions are not run yet: the shortcut is built hidden and stays so.
        _competitionWidget = UiBuilder.Panel(panel, "CompetitionWidget");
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
        foreach (var card in _athleteWidgets) card.SubscribeToEvents();
    }

    protected override void UnSubscribeToEventsInternal()
    {
        foreach (var card in _athleteWidgets) card.UnsubscribeToEvents();
    }

    protected override void PreShow() => RefreshWidgets();

    protected override void GainFocusInternal() => RefreshWidgets();

    protected override void TickInternal(float deltaTime)
    {
        foreach (var card in _athleteWidgets) card.Tick(deltaTime);
    }

    public void RefreshWidgets()
    {
        foreach (var card in _athleteWidgets) card.Refresh();
    }
}

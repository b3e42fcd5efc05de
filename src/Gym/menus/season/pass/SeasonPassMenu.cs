using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Pass;

/// <summary>
/// The season pass's whole track: one row per step with its goal, its free and premium prizes, whether each was
/// claimed and how far the season gym's lifetime money has come towards it; and a button that offers the premium
/// pass while it is not owned. What it shows is computed at each show; the track is built once per initialisation.
/// </summary>
public sealed class SeasonPassMenu : GymMenu
{
    public const string OBJECT_NAME = "SeasonPassMenu";
    private const float PANEL_WIDTH = 1000f;
    private const float PANEL_HEIGHT = 1400f;
    private const float PANEL_CENTRE = 0.37f;
    private const float LIST_TOP = 190f;
    private const float LIST_BOTTOM = 190f;
    private const float SPACING = 16f;

    private SeasonPassTrack? _track;
    private UiElement? _list;
    private float _width;
    private ButtonBase? _buyPremiumButton;
    private readonly List<SeasonPassStepWidget> _widgetList = new();

    [Inject]
    public void LoadSeasonPassMenu(SeasonPassTrack track) => _track = track;

    public IReadOnlyList<SeasonPassStepWidget> Steps => _widgetList;
    public ButtonBase? BuyPremiumButton => _buyPremiumButton;

    /// <summary>What the premium button does; the pass offer when the scene has it.</summary>
    public Action? onBuyPremium { get; set; }

    /// <summary>What a statue prize's info button does: the season's info popup when the scene has it.</summary>
    public Action? onStatueInfo { get; set; }

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, PANEL_HEIGHT), new Vector2(0.5f, PANEL_CENTRE)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_SEASON_PASS_TITLE", "UI", "Season pass"));
        closeButton = build.CloseButton(panel);
        _width = PANEL_WIDTH - 2f * ui.Theme.Padding;
        var area = UiBuilder.Panel(panel, "Track", ui.Theme.Padding, LIST_BOTTOM, ui.Theme.Padding, LIST_TOP);
        area.AddComponent<RectMask>();
        _list = ScrollView.Build(area).Content!;
        _buyPremiumButton = build.Button(panel, "BuyPremiumButton", WidgetLook.Text(ui, "UI_SEASON_PASS_BUY", "UI", "GET THE PREMIUM PASS"),
            new Vector2(0.5f, 0f), new Vector2(_width, 130f), ui.Theme.Header, new Vector2(0f, 95f));
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (_widgetList.Count == 0) PopulatePrizeList();
    }

    protected override void DisposeInternal() => ClearPrizeList();

    protected override void SubscribeToEventsInternal() => _buyPremiumButton?.onClick.AddListener(OnBuyPremiumButtonClicked);

    protected override void UnSubscribeToEventsInternal() => _buyPremiumButton?.onClick.RemoveListener(OnBuyPremiumButtonClicked);

    protected override void PreShow()
    {
        if (_widgetList.Count == 0) PopulatePrizeList();
        RefreshWidgets();
        RefreshPremiumButton();
    }

    public void PopulatePrizeList()
    {
        if (_track is null || _list is null) return;
        var y = 0f;
        var steps = _track.Steps;
        for (var i = 0; i < steps.Count; i++)
        {
            var widget = new SeasonPassStepWidget(Ui!, _list, "Step" + (i + 1), _width, i, steps[i], _track.SeasonId, () => onStatueInfo?.Invoke(),
                _track.HasStatueAtLevel);
            widget.Root.AnchoredPosition = new Vector2(_width * 0.5f, -y - SeasonPassStepWidget.HEIGHT * 0.5f);
            y += SeasonPassStepWidget.HEIGHT + SPACING;
            _widgetList.Add(widget);
        }
        _list.SizeDelta = new Vector2(0f, y);
    }

    public void ClearPrizeList()
    {
        foreach (var widget in _widgetList) widget.Root.SetParent(null);
        _widgetList.Clear();
    }

    /// <summary>Each step's claimed ticks from the server's indices, and its bar from the step before on the lifetime money.</summary>
    public void RefreshWidgets()
    {
        if (_track is null) return;
        var money = _track.LifetimeMoney;
        for (var i = 0; i < _widgetList.Count; i++)
        {
            var widget = _widgetList[i];
            widget.SetAsReached(_track.FreeIndex >= i, _track.PremiumIndex >= i);
            widget.SetProgress(i == 0 ? 0d : _widgetList[i - 1].Goal, money);
        }
    }

    public void RefreshPremiumButton() => _buyPremiumButton?.Element.SetActive(_track is { PremiumOwned: false });

    private void OnBuyPremiumButtonClicked()
    {
        if (onBuyPremium is null) Debug.Log("#UI# The season pass offer menu is not built yet.");
        else onBuyPremium();
    }
}

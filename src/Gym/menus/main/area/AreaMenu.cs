/*
 * Runs the area menu from injection to closing: LoadAreaMenu stores the services, BuildContent
 * creates the panel with both kinds of general content and the research tab, and SetArea picks the
 * area they show. SetArea fills _isZone, _areaIndex and _areaModel, and RefreshInfo then binds
 * that model to the matching general content and to the research cards. Each binding receives
 * RefreshMoneyGenerated as its callback, so a purchase in a child rewrites the money line here.
 * The paging and tab code shares these fields and slides _content or the two tab panels.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Input;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.Previews;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// The full-screen menu of one built area of the main gym: its name and money per minute, a general tab
/// with the upgraders (and a zone's trophies), a research tab with the area's premium researches, and
/// arrows that page to the built neighbours in the gym's area list.
/// </summary>
public sealed partial class AreaMenu : GymMenu
{
    public const string OBJECT_NAME = "AreaMenu";
    /// <summary>
    /// Seconds between the start of the menu's opening and the upgraders' own animation.
    /// </summary>
    public const float CONTENT_ANIMATION_DELAY = 0.15f;
    // The top bar stays above full-screen menus: the panel starts below it.
    private const float PANEL_HEIGHT = 1640f;
    private const float PANEL_BOTTOM = 50f;
    private const float TAB_TOP = 275f;
    /// <summary>
    /// Top inset of both tab panels; with a panel height of 1640 it leaves 1640 - 395 = 1245 units
    /// for the cards.
    /// </summary>
    private const float BODY_TOP = 395f;
    private const float TABS_WIDTH = 920f;
    private const float ARROW_TOP = 150f;
    private static readonly Vector2 ARROW_SIZE = new(110f, 66f);

    /// <summary>
    /// While this is null, SetArea returns at once and both arrows stay hidden, because their
    /// checks fall back to false.
    /// </summary>
    private IGymAreaActions? _gymSystem;
    private ICurrencySystem? _currency;
    private GymGameStaticModel? _staticData;
    private EpicResearchWidgetPool? _researchPool;
    /// <summary>
    /// Has no null check where TickInternal reads it, so LoadAreaMenu must run before the first
    /// tick.
    /// </summary>
    private InputSnapshot _input = null!;
    /// <summary>
    /// The inner panel, not the element handed to BuildContent; paging slides this one, so the
    /// title, tabs and arrows travel with the cards.
    /// </summary>
    private UiElement? _content;
    private Label? _titleLabel;
    private Label? _moneyGeneratedValueLabel;
    private UiElement? _generalContentRect;
    private ZoneGeneralContent? _zoneGeneralContent;
    private ClassGeneralContent? _classGeneralContent;
    private AreaEpicResearchesContent? _epicResearchesContent;
    private UiElement? _paginationObject;
    private ButtonBase? _previousAreaButton;
    private ButtonBase? _nextAreaButton;
    private Button? _generalTab;
    private Button? _epicTab;
    private TabController? _tabController;
    private AreaModel? _areaModel;
    /// <summary>
    /// Chooses which general content is shown, bound and ticked, so it must change together with
    /// _areaModel.
    /// </summary>
    private bool _isZone;
    private int _areaIndex = -1;
    private string _perMinFormat = "{0}/min";
    /// <summary>
    /// SelectTab returns early when the requested tab equals this value, so it has to match the
    /// panel that is really active.
    /// </summary>
    private bool _generalTabSelected = true;

    /// <summary>The pointer that closes its trophy panel, the pool of research cards, the gym's area purchases, the money and the data.</summary>
    [Inject]
    public void LoadAreaMenu(InputSnapshot input, EpicResearchWidgetPool researchPool, IGymAreaActions? gymSystem, ICurrencySystem? currency,
        GymGameStaticModel? staticData)
    {
        _researchPool = researchPool;
        _input = input;
        _gymSystem = gymSystem;
        _currency = currency;
        _staticData = staticData;
    }

    public AreaModel? Area => _areaModel;
    public bool IsZone => _isZone;
    public int AreaIndex => _areaIndex;
    public string Title => _titleLabel?.Text ?? "";
    public string MoneyLine => _moneyGeneratedValueLabel?.Text ?? "";
    public bool HasPreviousArrow => _previousAreaButton?.Element.ActiveSelf == true;
    public bool HasNextArrow => _nextAreaButton?.Element.ActiveSelf == true;
    public bool IsPaginationShown => _paginationObject?.ActiveSelf == true;
    public bool IsGeneralTabSelected => _generalTabSelected;
    public ZoneGeneralContent? ZoneContent => _zoneGeneralContent;
    public ClassGeneralContent? ClassContent => _classGeneralContent;
    public AreaEpicResearchesContent? EpicContent => _epicResearchesContent;
    public ButtonBase? NextAreaButton => _nextAreaButton;
    public ButtonBase? PreviousAreaButton => _previousAreaButton;
    public Button? EpicTab => _epicTab;
    public Button? GeneralTab => _generalTab;
    public TabController? Tabs => _tabController;

    /// <summary>Selects the area of the main gym to show and refreshes everything; an unknown id keeps what was shown.</summary>
    public void SetArea(string areaId)
    {
        // The kind is set before RefreshInfo because that method reads it to choose the content to
        // bind. When the lookup yields no model, RefreshInfo returns early and leaves the title,
        // money line and cards as they were.
        if (_gymSystem is null) return;
        _isZone = _gymSystem.IsZone(areaId);
        _areaIndex = _gymSystem.Model.IndexOfArea(areaId, GymGeneralModel.MAIN_GYM_ID);
        _areaModel = _gymSystem.Model.GetArea(_areaIndex, GymGeneralModel.MAIN_GYM_ID);
        RefreshPagination(_areaIndex);
        RefreshInfo();
    }

    protected override void InitializeInternal()
    {
        // Without localization the field keeps its initial "{0}/min".
        _perMinFormat = Ui!.Localization?.Get("CM_PER_MIN_FORMAT", "COMMON") ?? _perMinFormat;
        base.InitializeInternal();
    }

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(1020f, PANEL_HEIGHT), new Vector2(0.5f, 0f)).Element;
        panel.AnchoredPosition = new Vector2(0f, PANEL_BOTTOM);
        _content = panel;
        _titleLabel = build.Header(panel, "");
        closeButton = build.CloseButton(panel);

        _paginationObject = UiBuilder.Panel(panel, "Pagination");
        // The arrows sit in the gap between the title strip and the tabs, beside the money line: drawn any lower, the
        // tab strip would cover their lower edge and take the taps there.
        _previousAreaButton = build.Button(_paginationObject, "PreviousAreaButton", "<", new Vector2(0f, 1f), ARROW_SIZE, theme.Secondary, new Vector2(40f, -ARROW_TOP));
        _nextAreaButton = build.Button(_paginationObject, "NextAreaButton", ">", new Vector2(1f, 1f), ARROW_SIZE, theme.Secondary, new Vector2(-40f, -ARROW_TOP));
        _moneyGeneratedValueLabel = build.Text(panel, "MoneyGenerated", "", new Vector2(0.5f, 1f), new Vector2(640f, 90f), theme.BodySize, theme.Positive, new Vector2(0f, -160f));
        _moneyGeneratedValueLabel.Bold = true;

        (_tabController, _generalTab, _epicTab) = TwoTabStrip.Build(Ui!, panel, TABS_WIDTH, TAB_TOP, ("GeneralTab", "GENERAL"), ("EpicTab", "RESEARCH"));

        // Parent of both the zone and the class content, so a tab slide moves whichever of the two
        // is active without asking which it is.
        _generalContentRect = UiBuilder.Panel(panel, "GeneralContent", 0f, 0f, 0f, BODY_TOP);
        // Preview is passed as a method and not as a value, so the renderer is looked up when the
        // widget asks for it. The services go in by reference here, which is why injection has to
        // come before building.
        _zoneGeneralContent = new ZoneGeneralContent(Ui!, _gymSystem!, _currency!, _generalContentRect, Preview);
        _classGeneralContent = new ClassGeneralContent(Ui!, _gymSystem!, _currency!, _generalContentRect, Preview);
        var epicPanel = UiBuilder.Panel(panel, "EpicResearchesContent", 0f, 0f, 0f, BODY_TOP);
        _epicResearchesContent = new AreaEpicResearchesContent(Ui!, _staticData!, epicPanel, _researchPool!);
        // Comes last because it reaches the tab strip and the contents through null-conditional
        // calls, which would silently do nothing if those were not yet built.
        SelectContentInstantly(true);
    }

    /// <summary>
    /// With no model, RefreshInfo and RefreshMoneyGenerated return early, so a late callback writes
    /// nothing.
    /// </summary>
    protected override void DisposeInternal() => _areaModel = null;

    /// <summary>
    /// The research cards are absent here because they subscribe in AssociateArea, each time
    /// RefreshInfo binds an area.
    /// </summary>
    protected override void SubscribeToEventsInternal()
    {
        _tabController?.Init(OnGeneralTabSelected, OnEpicTabSelected);
        _zoneGeneralContent?.SubscribeToEvents();
        _classGeneralContent?.SubscribeToEvents();
        _previousAreaButton?.onClick.AddListener(OnPreviousAreaButtonClicked);
        _nextAreaButton?.onClick.AddListener(OnNextAreaButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _zoneGeneralContent?.UnsubscribeToEvents();
        _classGeneralContent?.UnsubscribeToEvents();
        // Also drops the cards' purchase callback; the next RefreshInfo supplies it again.
        _epicResearchesContent?.UnsubscribeToEvents();
        _previousAreaButton?.onClick.RemoveListener(OnPreviousAreaButtonClicked);
        _nextAreaButton?.onClick.RemoveListener(OnNextAreaButtonClicked);
    }

    protected override void PreShow()
    {
        // Read on each showing, since PostHide disposes the renderer; both contents get the same
        // texture because paging can switch between them while the menu is open.
        var texture = Preview()?.Texture;
        if (_zoneGeneralContent is not null) _zoneGeneralContent.PreviewImage.Texture = texture;
        if (_classGeneralContent is not null) _classGeneralContent.PreviewImage.Texture = texture;
        // Each opening starts on the general tab, whichever was selected last, and this also
        // reactivates the class content that PostHide hides.
        SelectContentInstantly(true);
    }

    // The level upgraders render the area's machine or room there.
    private RendererController? Preview() => UiSystem?.RendererController;

    protected override Sequence ShowInternal(bool wasTransitioning)
    {
        // The widgets' own opening runs beside the menu's, a moment in.
        var content = Tweens.Sequence().SetOwner(this).AppendInterval(CONTENT_ANIMATION_DELAY);
        // Chosen when the opening starts and captured by the callback, so paging within the delay
        // does not redirect the animation.
        AreaGeneralContent? general = _isZone ? _zoneGeneralContent : _classGeneralContent;
        content.AppendCallback(() => general?.Animate());
        // Only the base sequence is returned, so whoever waits for the menu to open does not wait
        // for the widgets.
        return base.ShowInternal(wasTransitioning);
    }

    /// <summary>No preview renders while no menu shows it.</summary>
    protected override void PostHide()
    {
        Preview()?.Dispose();
        _classGeneralContent?.Hide();
    }

    /// <summary>
    /// Rebinds everything, which returns the research cards to the pool, takes cards anew and
    /// closes an open trophy panel.
    /// </summary>
    protected override void GainFocusInternal() => RefreshInfo();

    protected override void TickInternal(float deltaTime)
    {
        // The press matters only to the zone content, whose trophy panel closes on it; the class
        // content ignores the value.
        var pressed = _input.PointerPressed;
        if (_isZone) _zoneGeneralContent?.Tick(pressed);
        else _classGeneralContent?.Tick(pressed);
        // Runs on either tab, so the cards keep ticking while their panel is inactive.
        _epicResearchesContent?.Tick();
    }

    /// <summary>Money per minute of the area, in the short unit.</summary>
    public void RefreshMoneyGenerated()
    {
        if (_areaModel is null || _moneyGeneratedValueLabel is null) return;
        // Plain replacement, unlike string.Format, does not throw on stray braces in a translated
        // format. An amount written as "5K" turns "{0}/min" into "5K/min".
        _moneyGeneratedValueLabel.Text = _perMinFormat.Replace("{0}", _areaModel.TotalProductionPerMinute.ToShortUnit(Ui?.Localize), StringComparison.Ordinal);
    }

    private void RefreshInfo()
    {
        if (_areaModel is not { } area || _titleLabel is null) return;
        _titleLabel.Text = Ui?.Localization?.Get(area.NameKey, "ZONES") ?? area.NameKey;
        _epicResearchesContent?.AssociateArea(area.id, RefreshMoneyGenerated);
        // Both tests must hold: the pattern supplies the typed model that the trophies need, and
        // anything else goes to the class content.
        if (_isZone && area is ZoneModel zone) _zoneGeneralContent?.AssociateZone(zone, RefreshMoneyGenerated);
        else _classGeneralContent?.AssociateClass(area, RefreshMoneyGenerated);
        RefreshMoneyGenerated();
    }
}

using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Core.Assets;
using Tarvolin.Menus.Season.Statues;
using Tarvolin.Progression.Statues;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Info;

/// <summary>
/// What the season is about: a live preview of the season, how long it still runs, the season statue's four tiers with
/// the income multiplier of each (the pass's prize), and a button to the season pass. The tier rows are made once, for
/// the season current at the first initialisation; the preview is staged at each show and dropped at each hide, after
/// the close callback.
/// </summary>
public sealed class SeasonInfoPopup : GymPopup
{
    public const string OBJECT_NAME = "SeasonInfoPopup";

    private ISeasonSystem? _seasonSystem;
    private GymGameStaticModel? _gameStaticModel;
    private GymUISystem? _uiSystem;
    private IAssetProvider? _assetProvider;
    private Label? _timerLabel;
    private ButtonBase? _seePrizesButton;
    private UiElement? _rows;
    private RawImage? _preview;
    private readonly List<StatueInfoWidget> _statues = new();

    [Inject]
    public void LoadSeasonInfoPopup(ISeasonSystem seasonSystem, GymGameStaticModel gameStaticModel, GymUISystem? uiSystem = null,
        IAssetProvider? assetProvider = null)
    {
        _assetProvider = assetProvider;
        _seasonSystem = seasonSystem;
        _gameStaticModel = gameStaticModel;
        _uiSystem = uiSystem;
    }

    // The preview's card sits under the header; everything else keeps its place below it.
    private const float PREVIEW_HEIGHT = 380f;
    private const float BELOW_PREVIEW = PREVIEW_HEIGHT + 20f;

    protected override Vector2 PanelSize => new(900f, 1100f + BELOW_PREVIEW);

    /// <summary>Runs once the popup has gone, however it was closed; then forgotten.</summary>
    public Action? onClose { get; set; }

    /// <summary>What the see-prizes button opens once the popup has gone: the season pass.</summary>
    public Action? onSeePrizes { get; set; }

    public string TimerText => _timerLabel?.Text ?? "";
    public IReadOnlyList<string> TierRows => _statues.Select(row => row.TierText + " " + row.ValueText).ToList();
    public ButtonBase? SeePrizesButton => _seePrizesButton;

    /// <summary>The image that shows the season's preview.</summary>
    public RawImage? Preview => _preview;

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        var theme = build.Theme;
        var top = new Vector2(0.5f, 1f);
        build.Header(panel, WidgetLook.Text(ui, "UI_SEASON_INFO_TITLE", "UI", "The season"));
        var stage = WidgetLook.Card(ui, panel, "SeasonPreview", new Vector2(820f, PREVIEW_HEIGHT), new Vector2(40f, theme.HeaderHeight + 20f), theme.Panel).Element;
        _preview = UiBuilder.Panel(stage, "Render", 16f, 16f, 16f, 16f).AddComponent<RawImage>();
        // The preview camera draws a square: the wide card shows its middle band, unstretched.
        var band = (PREVIEW_HEIGHT - 32f) / (820f - 32f);
        _preview.UvRect = new UiRect(0f, (1f - band) * 0.5f, 1f, band);
        build.Text(panel, "TimerCaption", WidgetLook.Text(ui, "UI_SEASON_ENDS_IN", "UI", "Ends in"), top, new Vector2(820f, 50f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, -200f - BELOW_PREVIEW));
        _timerLabel = build.Text(panel, "Timer", "", top, new Vector2(820f, 80f), theme.TitleSize, theme.Accent, new Vector2(0f, -265f - BELOW_PREVIEW));
        _timerLabel.Bold = true;
        build.Text(panel, "StatueCaption", WidgetLook.Text(ui, "UI_SEASON_STATUE_INFO", "UI", "The pass's statue: each tier multiplies income"),
            top, new Vector2(820f, 50f), theme.CaptionSize, theme.Text, new Vector2(0f, -345f - BELOW_PREVIEW));
        _rows = UiBuilder.Panel(panel, "Statues", 40f, 210f, 40f, 400f + BELOW_PREVIEW);
        _seePrizesButton = build.Button(panel, "SeePrizesButton", WidgetLook.Text(ui, "UI_SEASON_SEE_PRIZES", "UI", "SEE THE PRIZES"), new Vector2(0.5f, 0f),
            new Vector2(820f, 130f), theme.Positive, new Vector2(0f, 100f));
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (_statues.Count > 0 || _rows is null || _seasonSystem?.GetSeasonID() is not { } seasonId) return;
        if (_gameStaticModel?.GetSeasonStatue(seasonId) is not { } record) return;
        for (var level = 0; level < StatueModel.TIER_KEYS.Length; level++)
        {
            var row = new StatueInfoWidget(Ui!, _rows, "Statue" + level, 820f, new Vector2(0f, level * 112f), _assetProvider);
            row.SetUp(record, level);
            _statues.Add(row);
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _seePrizesButton?.onClick.AddListener(OnSeePrizesButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        _seePrizesButton?.onClick.RemoveListener(OnSeePrizesButtonClicked);
    }

    protected override void PreShow()
    {
        RefreshTimer();
        // The season gym exists now: its preview is staged for as long as the popup shows.
        var renderer = _uiSystem?.RendererController;
        renderer?.RenderSeasonInfo();
        if (_preview is not null) _preview.Texture = renderer?.Texture;
    }

    protected override void TickInternal(float deltaTime) => RefreshTimer();

    protected override void PostHide()
    {
        var close = onClose;
        onClose = null;
        close?.Invoke();
        _uiSystem?.RendererController?.Dispose();
    }

    private void RefreshTimer()
    {
        if (_timerLabel is not null) _timerLabel.Text = Math.Max(0, _seasonSystem?.GetSeasonTimeLeft() ?? 0).ToShortReadableTime(3, TIME_UNIT.SECOND, TIME_UNIT.DAY);
    }

    private void OnSeePrizesButtonClicked()
    {
        if (_uiSystem is null) onSeePrizes?.Invoke();
        else _uiSystem.HidePopup(this, onSeePrizes);
    }

}

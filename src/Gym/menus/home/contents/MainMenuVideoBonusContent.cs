using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's video bonus button in the left column: collapsed while the video money multiplier is off,
/// expanded with its time left while it runs. A tap opens the video power-up menu.
/// </summary>
public sealed class MainMenuVideoBonusContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    public const float SIZE = 140f;
    public const float EXPANDED_WIDTH = 300f;
    public static readonly Vector2 POSITION = new(HomeLayout.COLUMN_X, -440f);

    private static readonly Color VIDEO_COLOR = new(236, 84, 120);

    private readonly VideoPowerUpController? _videoPowerUpController;
    private readonly GymUISystem? _uiSystem;
    private ButtonBase _videoBonusButton = null!;
    private UiElement _videoBonusActive = null!;
    private UiElement _videoBonusInactive = null!;
    private Label _videoBonusTimeLabel = null!;
    private UiElement _runningMark = null!;
    private bool _activeExpandedBar;
    private int _shownTimeLeft = int.MinValue;

    /// <param name="controller">The video money multiplier; a scene without it has no video bonus block at all.</param>
    public MainMenuVideoBonusContent(GymUISystem uiSystem, VideoPowerUpController? controller = null)
    {
        _videoPowerUpController = controller;
        _uiSystem = uiSystem;
    }

    /// <summary>Whether the block is on the home screen (the scene has the video money multiplier).</summary>
    public bool IsPresent => _videoPowerUpController is not null;

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        if (_videoPowerUpController is not { } controller) return;
        var ui = site.Ui;
        var parent = site.Content;
        var theme = ui.Theme;
        Root = UiBuilder.Panel(parent, "VideoBonusContent");
        var holder = UiBuilder.Panel(Root, "VideoBonus", 0f, 0f, 0f, 0f);
        // The button's left edge stays where the collapsed button's is; the expanded look grows to the right.
        holder.Place(new Vector2(0f, 1f), new Vector2(EXPANDED_WIDTH, SIZE), new Vector2(0f, 0.5f), POSITION - new Vector2(SIZE * 0.5f, 0f));
        var multiplier = "x" + controller.Multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);

        _videoBonusActive = WidgetLook.CentredImage(holder, "Expanded", new Vector2(0f, 0.5f), new Vector2(EXPANDED_WIDTH, SIZE - 20f), theme.Panel,
            new Vector2(EXPANDED_WIDTH * 0.5f, 0f), (SIZE - 20f) * 0.5f).Element;
        _videoBonusTimeLabel = WidgetLook.CentredLabel(_videoBonusActive, "TimeLeft", "", new Vector2(1f, 0.5f), new Vector2(EXPANDED_WIDTH - SIZE - 10f, 60f),
            theme.CaptionSize + 2f, theme.Text, new Vector2(-(EXPANDED_WIDTH - SIZE) * 0.5f, 0f));
        _videoBonusTimeLabel.Bold = true;

        _videoBonusButton = WidgetLook.Centred(new MenuBuilder(ui).Button(holder, "Button", "", new Vector2(0f, 0.5f), new Vector2(SIZE, SIZE), VIDEO_COLOR,
            new Vector2(SIZE * 0.5f, 0f)));
        _videoBonusButton.Background!.CornerRadius = SIZE * 0.5f;
        _videoBonusInactive = UiBuilder.Panel(_videoBonusButton.Element, "Collapsed");
        Play(ui, _videoBonusInactive, new Vector2(0f, 14f));
        WidgetLook.CentredLabel(_videoBonusInactive, "Caption", multiplier, new Vector2(0.5f, 0f), new Vector2(SIZE, 44f), theme.CaptionSize, theme.Text,
            new Vector2(0f, 30f)).Bold = true;
        _runningMark = UiBuilder.Panel(_videoBonusButton.Element, "Running");
        WidgetLook.CentredLabel(_runningMark, "Multiplier", multiplier, new Vector2(0.5f, 0.5f), new Vector2(SIZE, 80f), theme.TitleSize, theme.Text).Bold = true;
    }

    public UiElement Root { get; private set; } = null!;
    public ButtonBase VideoBonusButton => _videoBonusButton;
    public bool IsExpanded => _activeExpandedBar;
    public string TimeLeftText => _videoBonusTimeLabel.Text;

    public void Init() => SetVideoBonusInactive();

    public void SubscribeToEvents() => _videoBonusButton.onClick.AddListener(OnVideoBonusClicked);

    public void UnSubscribeToEvents() => _videoBonusButton.onClick.RemoveListener(OnVideoBonusClicked);

    /// <summary>While the multiplier runs: its time left, expanded; otherwise collapsed. Switches only on a change.</summary>
    public void Tick()
    {
        if (_videoPowerUpController!.IsActive())
        {
            // Ticked every home-screen frame: a new text only when the seconds change.
            var left = _videoPowerUpController.GetVideoMultiplierTimeLeft();
            if (left != _shownTimeLeft) _videoBonusTimeLabel.Text = (_shownTimeLeft = left).ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY);
            if (!_activeExpandedBar) SetVideoBonusActive();
        }
        else if (_activeExpandedBar)
        {
            SetVideoBonusInactive();
        }
    }

    void INotifyHomeInitialized.HomeInitialized()
    {
        if (IsPresent) Init();
    }

    void INotifyHomeSubscribed.HomeSubscribed()
    {
        if (IsPresent) SubscribeToEvents();
    }

    void INotifyHomeUnsubscribed.HomeUnsubscribed()
    {
        if (IsPresent) UnSubscribeToEvents();
    }

    void IHomeTick.HomeTick()
    {
        if (IsPresent) Tick();
    }

    public void SetVideoBonusInactive()
    {
        _videoBonusInactive.SetActive(true);
        _runningMark.SetActive(false);
        _videoBonusActive.SetActive(false);
        _activeExpandedBar = false;
    }

    public void SetVideoBonusActive()
    {
        _videoBonusInactive.SetActive(false);
        _runningMark.SetActive(true);
        _videoBonusActive.SetActive(true);
        _activeExpandedBar = true;
    }

    private void OnVideoBonusClicked() => _uiSystem?.ShowVideoPowerUpMenu();

    // A play mark drawn from shapes: a white disc with a darker stripe pointing right.
    private static void Play(UiContext ui, UiElement parent, Vector2 position)
    {
        var disc = WidgetLook.CentredImage(parent, "Play", new Vector2(0.5f, 0.5f), new Vector2(58f, 58f), ui.Theme.Text, position, 29f);
        WidgetLook.CentredImage(disc.Element, "Mark", new Vector2(0.5f, 0.5f), new Vector2(22f, 26f), VIDEO_COLOR, new Vector2(3f, 0f), 4f);
    }
}

/*
 * A menu that wraps a VideoCampaignWidget in a panel with a header, a close button and a
 * description. Injection supplies the controller, the videos and the tick pool, which must be
 * there before BuildContent creates the widget. After that the menu only forwards its own life
 * cycle: initialization, event subscription, showing and ticking each call the matching widget
 * method. Without a controller there is no widget, and those calls do nothing.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// Explains the video money multiplier (how much it multiplies, how long one video lasts) and holds the video
/// campaign widget, which shows its time left, adds time for a video and pays the gem prize.
/// </summary>
public sealed class VideoPowerUpMenu : GymMenu
{
    public const string OBJECT_NAME = "VideoPowerUpMenu";
    private const float PANEL_WIDTH = 960f;

    private VideoPowerUpController? _powerUpVideoController;
    /// <summary>
    /// Never null, even before injection, so the widget can use it without a check.
    /// </summary>
    private IRewardedVideos _videos = new NoRewardedVideos();
    private Label? _descriptionLabel;
    private VideoCampaignWidget? _campaignWidget;
    private TickWidgetPool? _tickPool;

    [Inject]
    public void LoadVideoPowerUpMenu(TickWidgetPool tickPool, VideoPowerUpController? controller, IRewardedVideos? videos)
    {
        _tickPool = tickPool;
        _powerUpVideoController = controller;
        // With no video system bound, the fallback reports ads as on and fails each video, so the
        // watch button shows but adds no time.
        _videos = videos ?? new NoRewardedVideos();
    }

    public VideoCampaignWidget? CampaignWidget => _campaignWidget;
    public string DescriptionText => _descriptionLabel?.Text ?? string.Empty;

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        // The 180 is the band for the description between header and widget; the widget's position
        // below uses the same number, so change both together.
        var height = theme.HeaderHeight + 180f + VideoCampaignWidget.HEIGHT + theme.Padding * 2f;
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, height)).Element;
        build.Header(panel, WidgetLook.Text(Ui!, "UI_VIDEO_POWERUP_TITLE", "UI", "VIDEO BONUS"));
        closeButton = build.CloseButton(panel);
        _descriptionLabel = WidgetLook.Line(Ui!, panel, "Description", "", theme.Padding, theme.HeaderHeight + 90f, PANEL_WIDTH - theme.Padding * 2f, 150f,
            theme.BodySize, theme.TextMuted);
        // The panel, header and close button are already built, so the menu still opens and
        // closes; its description stays empty.
        if (_powerUpVideoController is null) return;
        var width = PANEL_WIDTH - theme.Padding * 2f;
        _campaignWidget = new VideoCampaignWidget(Ui!, _powerUpVideoController, _videos, _tickPool!, panel, width);
        // The position is for the widget's centre, hence the halves: its top lies 180 under the
        // header, and the centre another 900 / 2 = 450 lower.
        _campaignWidget.Root.AnchoredPosition = new Vector2(theme.Padding + width * 0.5f, -(theme.HeaderHeight + 180f) - VideoCampaignWidget.HEIGHT * 0.5f);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // Needs the widget from BuildContent, and fills its ticks and fixed texts before any
        // opening.
        _campaignWidget?.Init();
    }

    protected override void SubscribeToEventsInternal() => _campaignWidget?.SubscribeToEvents();

    protected override void UnSubscribeToEventsInternal() => _campaignWidget?.UnSubscribeToEvents();

    protected override void PreShow() => RefreshVisual();

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        _campaignWidget?.Tick();
    }

    /// <summary>The description with the multiplier and one video's time, then the widget's buttons for the ads state.</summary>
    public void RefreshVisual()
    {
        // Written at each opening, so a changed language, multiplier or duration shows the next
        // time. {0} is the multiplier and {1} the time one video adds, not the maximum that the
        // widget shows.
        if (_descriptionLabel is not null && _powerUpVideoController is { } controller)
        {
            _descriptionLabel.Text = WidgetLook.Text(Ui!, "UI_MULTIPLY_EARNINGS_DESC", "UI",
                    "Watch a video and your gym earns x{0} for {1}. Watch more to add time!")
                .Replace("{0}", controller.Multiplier.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{1}", controller.Duration.ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY), StringComparison.Ordinal);
        }
        // Also clears the widget's remembered numbers, so its next Tick writes the time and prize
        // texts anew.
        _campaignWidget?.PreShow();
    }
}

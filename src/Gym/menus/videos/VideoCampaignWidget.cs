/*
 * Shows the state of a VideoPowerUpController and passes button presses on to it; the widget
 * itself holds no progress, only the numbers it last wrote. Init fills the fixed texts and the row
 * of ticks, PreShow picks the button for the ads state, and Tick then polls the controller and
 * switches the prize groups. Those groups are built once on the same prize panel and are shown or
 * hidden through their alpha. A press changes only the controller, directly or after a rewarded
 * video, and the next Tick makes the result visible.
 */
using System.Globalization;
using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// The video power-up menu's content: the money multiplier with its time left and a video that adds time, and the
/// gem prize earned by watching <see cref="MAX_VIDEOS"/> videos: the count so far, the claim button, or the cooldown.
/// </summary>
public sealed class VideoCampaignWidget
{
    /// <summary>
    /// Sets the number of ticks, the number in the description and the count at which Tick offers
    /// the claim button, so the three agree. It also sizes the tick row: 6 * 70 = 420 wide.
    /// </summary>
    public const int MAX_VIDEOS = 6;
    public const string VIDEO_CONTEXT = "VIDEO_POWERUP_MENU";
    public const float HEIGHT = 900f;

    private static readonly Platform.Graphics.Color GEM_COLOR = new(120, 220, 255);

    private readonly UiContext _ui;
    private readonly VideoPowerUpController _controller;
    private readonly IRewardedVideos _videos;
    private readonly ProgressBarWidget _progressBar;
    private readonly Label _maxDurationLabel;
    private readonly Label _timeLeftLabel;
    private readonly Label _multiplierLabel;
    private readonly CanvasGroup _gemsAmountGroup;
    private readonly Label _gemsAmountLabel;
    private readonly CanvasGroup _videoCountGroup;
    private readonly Label _obtainGemPackLabel;
    private readonly TickGroupWidget _tickGroup;
    private readonly CanvasGroup _claimPrizeGroup;
    private readonly ButtonBase _claimPrizeButton;
    private readonly CanvasGroup _comeBackGroup;
    private readonly Label _cooldownTimeLabel;
    private readonly ButtonBase _watchVideoButton;
    private readonly ButtonBase _noAdsClaimButton;
    /// <summary>
    /// The last number written to each label, so that Tick can skip unchanged texts. Time left is
    /// clamped to 0 or more, so -1 matches no real value and forces the first write.
    /// </summary>
    private int _shownTimeLeft = -1;
    /// <summary>
    /// The cooldown is compared as the controller returns it, without a clamp, so the marker is the
    /// lowest int rather than -1.
    /// </summary>
    private int _shownCooldown = int.MinValue;
    private int _shownPrize = -1;

    public VideoCampaignWidget(UiContext ui, VideoPowerUpController controller, IRewardedVideos videos, TickWidgetPool tickPool, UiElement parent, float width)
    {
        _ui = ui;
        _controller = controller;
        _videos = videos;
        var theme = ui.Theme;
        var build = new MenuBuilder(ui);
        Root = WidgetLook.Card(ui, parent, "VideoCampaign", new Vector2(width, HEIGHT), Vector2.Zero).Element;
        var inner = width - 80f;

        _multiplierLabel = WidgetLook.CentredLabel(Root, "Multiplier", "", new Vector2(0f, 1f), new Vector2(220f, 150f), theme.TitleSize * 1.6f,
            theme.Header, new Vector2(150f, -110f));
        _multiplierLabel.Bold = true;
        WidgetLook.Line(ui, Root, "Caption", WidgetLook.Text(ui, "UI_MULTIPLY_EARNINGS", "UI", "Money multiplier"), 280f, 80f, width - 320f, 56f,
            theme.BodySize + 4f, theme.Text, bold: true);
        _maxDurationLabel = WidgetLook.Line(ui, Root, "MaxDuration", "", 280f, 140f, width - 320f, 44f, theme.CaptionSize, theme.TextMuted);
        var (bar, fill) = WidgetLook.Bar(ui, Root, "TimeBar", 40f, 240f, inner, 40f, theme.Positive);
        _progressBar = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 0f };
        _timeLeftLabel = WidgetLook.CentredLabel(Root, "TimeLeft", "", new Vector2(0.5f, 1f), new Vector2(inner, 50f), theme.CaptionSize + 4f,
            theme.Text, new Vector2(0f, -300f));
        var buttonSize = new Vector2(520f, theme.ButtonHeight);
        // This button and the no-ads one below have the same size and position; PreShow activates
        // exactly one of them.
        _watchVideoButton = WidgetLook.Centred(build.Button(Root, "WatchVideoButton", WidgetLook.Text(ui, "UI_WATCH_VIDEO", "UI", "Watch a video"),
            new Vector2(0.5f, 1f), buttonSize, theme.Secondary, new Vector2(0f, -410f)));
        _noAdsClaimButton = WidgetLook.Centred(build.Button(Root, "NoAdsClaimButton", WidgetLook.Text(ui, "UI_CLAIM", "UI", "Claim"),
            new Vector2(0.5f, 1f), buttonSize, theme.Positive, new Vector2(0f, -410f)));

        // The four groups built next share this panel and overlap. Tick shows either the come-back
        // group alone, or the gem amount together with the video count or the claim button.
        var prize = WidgetLook.CentredImage(Root, "Prize", new Vector2(0.5f, 1f), new Vector2(inner, 360f), theme.Panel, new Vector2(0f, -680f),
            theme.PanelRadius * 0.5f).Element;
        _gemsAmountGroup = Group(prize, "GemsAmount");
        WidgetLook.CentredImage(_gemsAmountGroup.Element, "GemIcon", new Vector2(0f, 1f), new Vector2(64f, 64f), GEM_COLOR, new Vector2(80f, -70f), 18f);
        _gemsAmountLabel = WidgetLook.Line(ui, _gemsAmountGroup.Element, "GemsAmountLabel", "", 130f, 70f, inner - 170f, 60f, theme.BodySize + 8f, theme.Text, bold: true);
        _videoCountGroup = Group(prize, "VideoCount");
        _obtainGemPackLabel = WidgetLook.Line(ui, _videoCountGroup.Element, "ObtainGemPack", "", 40f, 160f, inner - 80f, 48f, theme.CaptionSize + 2f, theme.TextMuted);
        var ticks = WidgetLook.CentredImage(_videoCountGroup.Element, "Ticks", new Vector2(0.5f, 1f), new Vector2(MAX_VIDEOS * 70f, 60f),
            theme.Panel, new Vector2(0f, -260f)).Element;
        ticks.AddComponent(new HorizontalLayoutGroup { Spacing = 26f, ChildAlignment = TextAlignment.Center, ControlChildWidth = false, ControlChildHeight = false });
        _tickGroup = new TickGroupWidget(tickPool, ticks, theme.Positive, theme.Disabled);
        _claimPrizeGroup = Group(prize, "ClaimPrize");
        _claimPrizeButton = WidgetLook.Centred(build.Button(_claimPrizeGroup.Element, "ClaimPrizeButton",
            WidgetLook.Text(ui, "UI_CLAIM_GEMS", "UI", "Claim gems"), new Vector2(0.5f, 1f), buttonSize, theme.Accent, new Vector2(0f, -230f)));
        _comeBackGroup = Group(prize, "ComeBack");
        WidgetLook.CentredLabel(_comeBackGroup.Element, "ComeBackCaption", WidgetLook.Text(ui, "UI_MULTIPLY_COME_BACK", "UI", "Next gem pack in"),
            new Vector2(0.5f, 1f), new Vector2(inner - 80f, 50f), theme.CaptionSize + 2f, theme.TextMuted, new Vector2(0f, -170f));
        _cooldownTimeLabel = WidgetLook.CentredLabel(_comeBackGroup.Element, "CooldownTime", "", new Vector2(0.5f, 1f), new Vector2(inner - 80f, 70f),
            theme.BodySize + 8f, theme.Text, new Vector2(0f, -250f));
        _cooldownTimeLabel.Bold = true;
    }

    public UiElement Root { get; }
    public ButtonBase WatchVideoButton => _watchVideoButton;
    public ButtonBase NoAdsClaimButton => _noAdsClaimButton;
    public ButtonBase ClaimPrizeButton => _claimPrizeButton;
    public string TimeLeftText => _timeLeftLabel.Text;
    public string GemsAmountText => _gemsAmountLabel.Text;
    public string CooldownText => _cooldownTimeLabel.Text;
    /// <summary>
    /// Comparing with exactly 1 works because ShowGroup, HideGroup and Group write only 0 and 1.
    /// </summary>
    public bool IsVideoCountShown => _videoCountGroup.Alpha == 1f;
    public bool IsClaimPrizeShown => _claimPrizeGroup.Alpha == 1f;
    public bool IsComeBackShown => _comeBackGroup.Alpha == 1f;
    public bool IsGemsAmountShown => _gemsAmountGroup.Alpha == 1f;
    public int TicksMarked => _tickGroup.Ticks.Count(t => t.IsChecked);

    /// <summary>
    /// The ticks are set up before the first Tick, which may already mark some of them through
    /// SetTicks.
    /// </summary>
    public void Init()
    {
        _tickGroup.Init(MAX_VIDEOS);
        SetDescription();
        Tick();
    }

    /// <summary>
    /// Writes the texts that Tick does not touch. Placeholders are filled with Replace rather than
    /// string.Format, so a translation that lacks {0} or holds stray braces still shows instead of
    /// throwing.
    /// </summary>
    public void SetDescription()
    {
        _multiplierLabel.Text = "x" + _controller.Multiplier.ToString(CultureInfo.InvariantCulture);
        _maxDurationLabel.Text = WidgetLook.Text(_ui, "UI_MULTIPLY_MAX_TIME", "UI", "Up to {0}")
            .Replace("{0}", ReadableTime(_controller.MaxDuration), StringComparison.Ordinal);
        _obtainGemPackLabel.Text = WidgetLook.Text(_ui, "UI_MULTIPLY_OBTAIN_GEMPACK", "UI", "Watch {0} videos to get a gem pack")
            .Replace("{0}", MAX_VIDEOS.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>The time left on the bar and the prize's state: cooling down, counting videos, or ready to claim.</summary>
    public void Tick()
    {
        // A negative time counts as 0, which keeps the bar from going below empty and keeps -1
        // free as the marker for nothing shown yet.
        var left = Math.Max(0, _controller.GetVideoMultiplierTimeLeft());
        // The cast avoids integer division: 900 left of 3600 gives 0.25, where whole numbers would
        // give 0. A maximum of 0 gives an empty bar instead of a division by zero.
        _progressBar.UpdateProgress(_controller.MaxDuration > 0 ? left / (float)_controller.MaxDuration : 0f);
        // Ticked every frame while the menu is open: the texts are written again only when their numbers change.
        if (left != _shownTimeLeft) _timeLeftLabel.Text = ReadableTime(_shownTimeLeft = left);
        // The cooldown is tested first and returns early, so while it runs neither the count nor
        // the claim button shows, however many videos are counted.
        if (_controller.IsOnPrizeCooldown())
        {
            ShowGroup(_comeBackGroup);
            HideGroup(_gemsAmountGroup);
            HideGroup(_claimPrizeGroup);
            HideGroup(_videoCountGroup);
            var cooldown = _controller.GetBonusCooldownLeft();
            // The assignment inside the call stores the number and passes it on, so the label and
            // the remembered value cannot drift apart.
            if (cooldown != _shownCooldown) _cooldownTimeLabel.Text = ReadableTime(_shownCooldown = cooldown);
            return;
        }
        HideGroup(_comeBackGroup);
        ShowGroup(_gemsAmountGroup);
        var prize = _controller.GetGemPrize(false);
        // The text is looked up and built only when the amount changes or after PreShow has reset
        // the marker; the inner assignment remembers the new amount.
        if (prize != _shownPrize)
        {
            _gemsAmountLabel.Text = WidgetLook.Text(_ui, "UI_MULTIPLY_GEMPACK", "UI", "Gem pack: {0}")
                .Replace("{0}", (_shownPrize = prize).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        // With 5 videos watched the ticks still show, five of them to be marked; at 6 or more the
        // code falls through to the claim button.
        if (_controller.VideosWatched < MAX_VIDEOS)
        {
            ShowGroup(_videoCountGroup);
            HideGroup(_claimPrizeGroup);
            _tickGroup.SetTicks(_controller.VideosWatched);
            return;
        }
        ShowGroup(_claimPrizeGroup);
        HideGroup(_videoCountGroup);
    }

    /// <summary>The video button while ads are on, the claim button in the no-ads state.</summary>
    public void PreShow()
    {
        // Each opening writes the texts afresh (the language may have changed meanwhile).
        _shownTimeLeft = -1;
        _shownCooldown = int.MinValue;
        _shownPrize = -1;
        // Read once per opening: a change of the ads state while the menu is open reaches the
        // buttons only at the next PreShow.
        var adsDisabled = _videos.AdsDisabled;
        _watchVideoButton.Element.SetActive(!adsDisabled);
        _noAdsClaimButton.Element.SetActive(adsDisabled);
    }

    /// <summary>
    /// Must be paired with UnSubscribeToEvents: a second call without it would add the handlers
    /// again, and one press would then run them twice.
    /// </summary>
    public void SubscribeToEvents()
    {
        _watchVideoButton.onClick.AddListener(OnWatchVideoButtonClicked);
        _noAdsClaimButton.onClick.AddListener(OnClaimNoAdsButtonClicked);
        _claimPrizeButton.onClick.AddListener(OnClaimPrizeButtonClicked);
    }

    public void UnSubscribeToEvents()
    {
        // Removal works because the same methods of the same widget are passed as when adding;
        // lambdas written in both places would not match.
        _watchVideoButton.onClick.RemoveListener(OnWatchVideoButtonClicked);
        _noAdsClaimButton.onClick.RemoveListener(OnClaimNoAdsButtonClicked);
        _claimPrizeButton.onClick.RemoveListener(OnClaimPrizeButtonClicked);
    }

    /// <summary>
    /// The time is added in the callback, not here, because only the callback knows whether the
    /// video rewarded.
    /// </summary>
    public void OnWatchVideoButtonClicked() => _videos.ShowVideo(VIDEO_CONTEXT, OnVideoAdShown);

    // A video that did not reward changes nothing.
    public void OnVideoAdShown(bool success)
    {
        if (success) _controller.AddVideoPowerUp();
    }

    /// <summary>
    /// In the no-ads state a press gives the same power-up as a rewarded video, without asking the
    /// video system.
    /// </summary>
    public void OnClaimNoAdsButtonClicked() => _controller.AddVideoPowerUp();

    /// <summary>
    /// No group is switched here; the next Tick reads the controller again and shows whatever state
    /// the claim led to.
    /// </summary>
    public void OnClaimPrizeButtonClicked() => _controller.ClaimGemsReward();

    /// <summary>Shows a hidden group (alpha exactly 0); a group in between is left alone.</summary>
    public static void ShowGroup(CanvasGroup group)
    {
        // Tick calls this every frame, so a group already shown leaves at once and its properties
        // are not written again.
        if (group.Alpha != 0f) return;
        group.Alpha = 1f;
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    /// <summary>Hides a shown group (alpha exactly 1).</summary>
    public static void HideGroup(CanvasGroup group)
    {
        if (group.Alpha != 1f) return;
        group.Alpha = 0f;
        // Alpha 0 only makes the group invisible. Without these two lines a hidden claim button
        // could still take presses, or block them for what is shown in the same place.
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }

    // Every group starts hidden, so the first tick switches the right ones on.
    private static CanvasGroup Group(UiElement parent, string name)
    {
        var group = UiBuilder.Panel(parent, name).AddComponent<CanvasGroup>();
        // Must be exactly 0, since ShowGroup ignores a group with any other alpha and would never
        // switch it on.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        return group;
    }

    private static string ReadableTime(int seconds) => seconds.ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY);
}

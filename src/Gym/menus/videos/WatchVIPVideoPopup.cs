/*
 * Runs the popup in which a visiting VIP's reward is taken or given up. Injection supplies the
 * services, BuildContent lays out both reward areas and both action buttons, and PreShow then
 * picks one area by reward kind while Refresh picks the button by ads state. The video's result
 * and the no-ads button lead to ClaimVIPReward, and a failed video leads to a plain close. These
 * paths all go through OnCloseButtonClicked, so _hasWatchedVideo must be set beforehand: the close
 * hook reads it to decide whether the visitor is deactivated. gymId selects the visitor
 * throughout.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.VIP;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Purchases;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// Offers a VIP visitor's reward (money or gems) for a rewarded video. The game is saved before the video; a
/// rewarded video claims the reward, a failed one or a close sends the visitor away unpaid. In the no-ads state
/// the reward is claimed without a video and the close button is hidden.
/// </summary>
public sealed class WatchVIPVideoPopup : GymPopup, IVIPVideoPopup
{
    public const string OBJECT_NAME = "WatchVIPVideoPopup";
    public const string VIDEO_CONTEXT = "VIP";
    /// <summary>
    /// The main gym's colour is held under this key as it stands; a season's is looked up under the
    /// key, an underscore and the season id.
    /// </summary>
    public const string MONEY_COLOR_KEY = "VIP_MoneyTextColor";
    public const float GEMS_FLY_DELAY = 0.25f;
    private const float PANEL_WIDTH = 900f;

    private static readonly GraphicsColor VIP_GOLD = new(255, 196, 64);
    private static readonly GraphicsColor GEM_COLOR = new(120, 220, 255);

    /// <summary>
    /// May stay null: the amounts then read 0, the reward counts as money, and claiming or leaving
    /// does nothing beyond the close.
    /// </summary>
    private IVIPRewards? _vipSystem;
    private IRewardedVideos _videos = new NoRewardedVideos();
    private GymUISystem? _uiSystem;
    private IShellGymReadings? _gym;
    private IAssetProvider? _assetProvider;
    private IColorLibrary? _colorLibrary;
    private ISaveSystem? _saveSystem;
    private INoAdsOffer _noAdsOffer = new NoNoAdsOffer();
    private Image? _vipIcon;
    private UiElement? _moneyArea;
    private UiElement? _gemsArea;
    private Label? _moneyLabel;
    private Label? _gemsLabel;
    private Image? _moneyIcon;
    private ButtonBase? _watchVideoButton;
    private ButtonBase? _noAdsClaimButton;
    private NoAdsVIPWidget? _noAdsVIPWidget;
    /// <summary>
    /// True once a claim has begun, also for the no-ads claim that plays no video. It tells the
    /// close hook not to send the visitor away.
    /// </summary>
    private bool _hasWatchedVideo;

    /// <summary>The gym whose visitor the popup offers; set before showing.</summary>
    public string gymId { get; set; } = GymGeneralModel.MAIN_GYM_ID;

    /// <summary>
    /// Must run before BuildContent, which hands _noAdsOffer to the offer widget and chooses its
    /// feedback by whether _uiSystem is there; a later injection would not reach a widget already
    /// built. Null is accepted for each service, and the fields that are nullable are checked where
    /// they are used.
    /// </summary>
    [Inject]
    public void LoadVIPPopup(IVIPRewards? vipSystem, IRewardedVideos? videos, GymUISystem? uiSystem, IShellGymReadings? gym,
        IAssetProvider? assetProvider, IColorLibrary? colorLibrary, ISaveSystem? saveSystem, INoAdsOffer? noAdsOffer)
    {
        _vipSystem = vipSystem;
        _videos = videos ?? new NoRewardedVideos();
        _uiSystem = uiSystem;
        _gym = gym;
        _assetProvider = assetProvider;
        _colorLibrary = colorLibrary;
        _saveSystem = saveSystem;
        _noAdsOffer = noAdsOffer ?? new NoNoAdsOffer();
    }

    public ButtonBase? WatchVideoButton => _watchVideoButton;
    public ButtonBase? NoAdsClaimButton => _noAdsClaimButton;
    public NoAdsVIPWidget? NoAdsWidget => _noAdsVIPWidget;
    public bool IsMoneyShown => _moneyArea?.ActiveSelf == true;
    public bool IsGemsShown => _gemsArea?.ActiveSelf == true;
    public string MoneyText => _moneyLabel?.Text ?? string.Empty;
    public string GemsText => _gemsLabel?.Text ?? string.Empty;
    /// <summary>
    /// The name last asked for, kept even when the asset layer has no such sprite and the drawn
    /// shape stays.
    /// </summary>
    public string VipIconName { get; private set; } = string.Empty;
    public string MoneyIconName { get; private set; } = string.Empty;

    protected override Vector2 PanelSize => new(PANEL_WIDTH, 1180f);

    public void SetGym(string id) => gymId = id;

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        var theme = build.Theme;
        build.Header(panel, WidgetLook.Text(ui, "UI_VIP_TITLE", "UI", "VIP VISITOR"));
        closeButton = build.CloseButton(panel);
        _vipIcon = WidgetLook.CentredImage(panel, "VIPIcon", new Vector2(0.5f, 1f), new Vector2(200f, 200f), VIP_GOLD, new Vector2(0f, -280f), 100f);
        WidgetLook.CentredLabel(_vipIcon.Element, "VIPText", "VIP", new Vector2(0.5f, 0.5f), new Vector2(180f, 100f), theme.TitleSize, theme.Panel).Bold = true;
        WidgetLook.CentredLabel(panel, "Description", WidgetLook.Text(ui, "UI_VIP_DESC", "UI", "A famous visitor came to your gym! Watch a video to get their reward."),
            new Vector2(0.5f, 1f), new Vector2(PANEL_WIDTH - theme.Padding * 2f, 120f), theme.BodySize, theme.TextMuted, new Vector2(0f, -470f));
        var reward = WidgetLook.CentredImage(panel, "Reward", new Vector2(0.5f, 1f), new Vector2(620f, 150f), theme.PanelRaised, new Vector2(0f, -620f),
            theme.PanelRadius * 0.6f).Element;
        // Both areas lie on the same reward plate, so exactly one may be active; RewardMoney and
        // RewardGems switch them as a pair.
        _moneyArea = UiBuilder.Panel(reward, "MoneyArea");
        _moneyIcon = WidgetLook.CentredImage(_moneyArea, "MoneyIcon", new Vector2(0f, 0.5f), new Vector2(80f, 80f), theme.Positive, new Vector2(90f, 0f), 40f);
        WidgetLook.CentredLabel(_moneyIcon.Element, "MoneySign", "$", new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), theme.BodySize + 4f, theme.Text).Bold = true;
        _moneyLabel = WidgetLook.CentredLabel(_moneyArea, "MoneyLabel", "", new Vector2(0.5f, 0.5f), new Vector2(440f, 110f), theme.TitleSize, theme.Positive,
            new Vector2(50f, 0f));
        _moneyLabel.Bold = true;
        _gemsArea = UiBuilder.Panel(reward, "GemsArea");
        WidgetLook.CentredImage(_gemsArea, "GemIcon", new Vector2(0f, 0.5f), new Vector2(76f, 76f), GEM_COLOR, new Vector2(90f, 0f), 20f);
        _gemsLabel = WidgetLook.CentredLabel(_gemsArea, "GemsLabel", "", new Vector2(0.5f, 0.5f), new Vector2(440f, 110f), theme.TitleSize, GEM_COLOR,
            new Vector2(50f, 0f));
        _gemsLabel.Bold = true;
        var buttonSize = new Vector2(560f, theme.ButtonHeight);
        _watchVideoButton = WidgetLook.Centred(build.Button(panel, "WatchVideoButton", WidgetLook.Text(ui, "UI_WATCH_VIDEO", "UI", "Watch a video"),
            new Vector2(0.5f, 1f), buttonSize, theme.Secondary, new Vector2(0f, -790f)));
        // Takes the same spot and size as the video button, which works because Refresh activates
        // one of the two and deactivates the other.
        _noAdsClaimButton = WidgetLook.Centred(build.Button(panel, "NoAdsClaimButton", WidgetLook.Text(ui, "UI_CLAIM", "UI", "Claim"),
            new Vector2(0.5f, 1f), buttonSize, theme.Positive, new Vector2(0f, -790f)));
        var width = PANEL_WIDTH - theme.Padding * 2f;
        // Purchase results are shown through the game's popups when there is a UI system, and
        // otherwise go to the logged feedback.
        IPurchaseFeedback feedback = _uiSystem is { } popups ? new GymUiPurchaseFeedback(popups) : new LoggedPurchaseFeedback();
        _noAdsVIPWidget = new NoAdsVIPWidget(ui, _noAdsOffer, feedback, panel, width);
        // Across, the padding cancels out: padding + (900 - 2 × padding) / 2 = 450, half the
        // panel's width. Down, the offset is the panel height less the padding and half the
        // widget, which leaves one padding beneath it.
        _noAdsVIPWidget.Root.AnchoredPosition = new Vector2(theme.Padding + width * 0.5f, -(PanelSize.Y - theme.Padding - NoAdsVIPWidget.HEIGHT * 0.5f));
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _hasWatchedVideo = false;
    }

    /// <summary>
    /// The widget is null if the content was never built, so there may be nothing to dispose.
    /// </summary>
    protected override void DisposeInternal() => _noAdsVIPWidget?.Dispose();

    // The veil does not close this popup: only its close button, the back key or its own buttons do.
    protected override void SubscribeToEventsInternal()
    {
        _watchVideoButton?.onClick.AddListener(OnWatchVideoButtonClickedEvent);
        _noAdsClaimButton?.onClick.AddListener(OnNoAdsClaimButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        // Removes the same method groups that were added; a listener added without its removal
        // here would fire twice after the next subscription.
        _watchVideoButton?.onClick.RemoveListener(OnWatchVideoButtonClickedEvent);
        _noAdsClaimButton?.onClick.RemoveListener(OnNoAdsClaimButtonClicked);
    }

    protected override void PreShow()
    {
        // The popup can be shown again, and a flag left true by an earlier claim would let this
        // visitor's close skip MakeVIPLeave.
        _hasWatchedVideo = false;
        // Comparing with true sends a missing VIP system down the money branch, where the amount
        // shown is 0.
        if (_vipSystem?.IsGemsReward(gymId) == true) RewardGems();
        else RewardMoney();
        Refresh();
    }

    protected override void OnCloseButtonClickedInternal()
    {
        // Also reached by the closes that the code makes itself: a claim has set the flag and
        // passes, a failed video has cleared it and the visitor goes.
        if (!_hasWatchedVideo) MakeVIPLeave();
    }

    public void RewardGems()
    {
        _gemsArea?.SetActive(true);
        _moneyArea?.SetActive(false);
        if (_gemsLabel is not null) _gemsLabel.Text = (_vipSystem?.GetGemsReward(gymId) ?? 0).ToString(CultureInfo.InvariantCulture);
        SetVipIcon();
    }

    public void RewardMoney()
    {
        _moneyArea?.SetActive(true);
        _gemsArea?.SetActive(false);
        if (_moneyLabel is not null)
        {
            _moneyLabel.Text = (_vipSystem?.CalculateMoneyReward(gymId) ?? 0d).ToShortUnitWithUnits(Ui?.Localize);
            _moneyLabel.Color = MoneyColor();
        }
        // A season gym's icon carries the season id in lower case: an id of "Summer" gives
        // "icon_money_summer".
        MoneyIconName = IsMainGym ? "icon_money" : "icon_money_" + SeasonId.ToLowerInvariant();
        SetSprite(_moneyIcon, MoneyIconName);
        SetVipIcon();
    }

    /// <summary>
    /// The video button and the close button with ads, the claim button without; the no-ads offer only with ads. Run
    /// at each show and after the popup's own no-ads purchase (<see cref="GymUISystem.RefreshVIPVideoPopup"/>).
    /// </summary>
    public void Refresh()
    {
        var adsDisabled = _videos.AdsDisabled;
        _watchVideoButton?.Element.SetActive(!adsDisabled);
        closeButton?.Element.SetActive(!adsDisabled);
        _noAdsClaimButton?.Element.SetActive(adsDisabled);
        if (_noAdsVIPWidget is null) return;
        // Hide and Show run only when the widget's visibility disagrees with the ads state, so
        // repeated calls are harmless. With ads disabled and the offer already hidden, no branch
        // applies.
        if (adsDisabled && _noAdsVIPWidget.IsVisible) _noAdsVIPWidget.Hide();
        else if (!adsDisabled && !_noAdsVIPWidget.IsVisible) _noAdsVIPWidget.Show();
        // Shown before a disposal (an evolution), the offer's button is subscribed again.
        else if (!adsDisabled) _noAdsVIPWidget.Initialize();
    }

    public void MakeVIPLeave() => _vipSystem?.DeactivateVIP(gymId);

    /// <summary>The game is saved, then the video is asked for.</summary>
    public void OnWatchVideoButtonClickedEvent()
    {
        _saveSystem?.Save(false);
        _videos.ShowVideo(VIDEO_CONTEXT, OnVideoAdShown);
    }

    /// <summary>
    /// Goes straight to the claim, without the save and the video request of the other button.
    /// </summary>
    public void OnNoAdsClaimButtonClicked() => ClaimVIPReward();

    public void OnVideoAdShown(bool success)
    {
        if (success)
        {
            ClaimVIPReward();
            return;
        }
        // Cleared before the close so that the close hook deactivates the visitor.
        _hasWatchedVideo = false;
        OnCloseButtonClicked();
    }

    /// <summary>Closes the popup and pays: money with its burst, gems from the server behind the waiting popup.</summary>
    public void ClaimVIPReward()
    {
        // Has to precede the close: with the flag still false, the hook would deactivate the
        // visitor before the reward is claimed below.
        _hasWatchedVideo = true;
        OnCloseButtonClicked();
        if (_vipSystem is not { } vips) return;
        // Copied because gymId can be set again for another visitor before the callback runs.
        var id = gymId;
        if (!vips.IsGemsReward(id))
        {
            vips.ClaimVIPReward(id, () => _uiSystem?.Effects?.ShowMoneyExplosion(id, 0f));
            return;
        }
        // Read before the claim, so the flying gems show the amount offered and do not depend on
        // what the claim does to the reward.
        var gems = vips.GetGemsReward(id);
        // Put up before the request, so that whichever callback answers finds it there to hide. On
        // failure that is all that happens: no burst and no flying gems.
        _uiSystem?.ShowServerResponsePopup();
        vips.ClaimVIPReward(id, () =>
        {
            _uiSystem?.HideServerResponsePopup(0f, null);
            _uiSystem?.Effects?.ShowGemsExplosion();
            _uiSystem?.Effects?.AddGemsAnimated(gems, Vector2.Zero, GEMS_FLY_DELAY);
        }, () => _uiSystem?.HideServerResponsePopup(0f, null));
    }

    /// <summary>Never called by the game: the visitor leaves as on a close.</summary>
    public void DismissVIPReward() => MakeVIPLeave();

    private bool IsMainGym => gymId == GymGeneralModel.MAIN_GYM_ID;
    private string SeasonId => _gym?.SeasonId ?? string.Empty;

    private void SetVipIcon()
    {
        VipIconName = IsMainGym ? "icon_vip" : "icon_vip_" + SeasonId.ToLowerInvariant();
        SetSprite(_vipIcon, VipIconName);
    }

    // A season's own colour when the library has one, else the main gym's, else the theme's, so the amount always reads.
    private GraphicsColor MoneyColor()
    {
        // Needs Ui, unlike the amount's text, since the theme is the last resort. The season
        // lookup falls back to this value, so a season without a colour takes the main gym's.
        var main = Held(MONEY_COLOR_KEY) ?? Ui!.Theme.Positive;
        return IsMainGym ? main : Held(MONEY_COLOR_KEY + "_" + SeasonId) ?? main;
    }

    /// <summary>
    /// The library's default colour counts as "no entry" and becomes null, which lets the callers
    /// chain their fallbacks with ??.
    /// </summary>
    private GraphicsColor? Held(string key) =>
        _colorLibrary?.GetAssociatedColor(key) is { } color && color != ColorLibrary.DEFAULT_COLOR ? color : null;

    // Icons are drawn as shapes unless the asset layer has a picture of that name.
    private void SetSprite(Image? image, string name)
    {
        if (image is not null && _assetProvider?.ProvideResourceByName<Sprite>(name) is { } sprite) image.Sprite = sprite.Name;
    }
}

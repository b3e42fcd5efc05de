/*
 * Builds the booster offer popup and turns its buttons into calls on the booster system.
 * SetBoosterType prepares each offer: it stores the kind, draws the reward amount, resets the
 * watched flag, applies the look and picks the buttons. The watch and claim handlers both set that
 * flag, hand the stored kind and amount to the booster system and then close the popup. The close
 * hook reads the flag to decide whether the offer is withdrawn, so the order inside the handlers
 * matters.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Popups;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// Offers one booster (a bus full of customers, faster exercises or faster entries) for a rewarded video. Watching
/// asks the boosters for the video; in the no-ads state a claim button grants the booster at once and the close
/// button is hidden. Closing without either withdraws the offer. The veil does not close it.
/// </summary>
public sealed partial class WatchBoosterVideoPopup : GymPopup, IBoosterVideoPopup
{
    public const string OBJECT_NAME = "WatchBoosterVideoPopup";
    public const string SHEET = "UI";
    public const string WATCH_VIDEO_KEY = "UI_BOOSTER_WATCH_VIDEO";
    public const string CLAIM_KEY = "UI_BOOSTER_CLAIM";

    private IBoosterOffers? _boostersSystem;
    private IAssetProvider? _assetProvider;
    private TextLocalize? _titleLabel;
    private TextLocalize? _descriptionLabel;
    private Label? _bonusDescriptionLabel;
    private Image? _icon;
    private Label? _iconGlyph;
    private Image? _bonusIcon;
    private Label? _bonusGlyph;
    /// <summary>
    /// The bonus icon's theme colour, saved at build time because SetIcon turns the image white
    /// once a sprite is found.
    /// </summary>
    private Color _bonusStandInColor;
    private ButtonBase? _watchVideoButton;
    private ButtonBase? _noAdsClaimButton;
    private EBoosterType _boosterType;
    /// <summary>
    /// Drawn once per offer, so the amount in the text is the one granted by the video or the
    /// claim.
    /// </summary>
    private int _rewardAmount;
    /// <summary>
    /// True once the offer is taken, by the claim button as well as by the video; it keeps the
    /// close from dismissing the booster.
    /// </summary>
    private bool _hasWatchedVideo;

    [Inject]
    public void LoadWatchBoosterVideoPopup(IBoosterOffers? boostersSystem, IAssetProvider? assetProvider)
    {
        _boostersSystem = boostersSystem;
        _assetProvider = assetProvider;
    }

    public EBoosterType BoosterType => _boosterType;
    public int RewardAmount => _rewardAmount;
    public ButtonBase? WatchVideoButton => _watchVideoButton;
    public ButtonBase? NoAdsClaimButton => _noAdsClaimButton;
    public string TitleText => Text(_titleLabel);
    public string DescriptionText => Text(_descriptionLabel);
    public string BonusText => _bonusDescriptionLabel?.Text ?? string.Empty;
    /// <summary>The sprite names the icons ask for (a drawn stand-in shows while the art is missing).</summary>
    public string IconName { get; private set; } = string.Empty;
    public string BonusIconName { get; private set; } = string.Empty;

    protected override Vector2 PanelSize => new(900f, 1040f);

    /// <summary>Before showing: the kind, its customers drawn once (the bus), its texts and icons, and the buttons of the ads state.</summary>
    public void SetBoosterType(EBoosterType boosterType)
    {
        // The look is written into widgets made by BuildContent; without them ApplyLook would skip
        // them all and leave the popup blank.
        if (!IsInitialized) Initialize();
        _boosterType = boosterType;
        // Must come before ApplyLook, which prints the amount in the bus text. Without a booster
        // system the amount is 0.
        _rewardAmount = _boostersSystem?.CalculateRandomRewardAmount(boosterType) ?? 0;
        // The flag may still be true from an earlier offer, and then closing this one would not
        // withdraw it.
        _hasWatchedVideo = false;
        ApplyLook(BoosterPopupLook.For(boosterType));
        // Without a booster system the popup falls back to the ads state: watch and close buttons
        // shown, claim button hidden.
        var noAds = _boostersSystem?.IsNoAdsState ?? false;
        _watchVideoButton?.Element.SetActive(!noAds);
        closeButton?.Element.SetActive(!noAds);
        _noAdsClaimButton?.Element.SetActive(noAds);
    }

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        _titleLabel = PopupContent.Title(build, Ui!, panel, string.Empty);
        closeButton = build.CloseButton(panel);
        _icon = UiBuilder.Image(panel, "Icon", new Vector2(0.5f, 1f), new Vector2(220f, 220f), theme.Accent, new Vector2(0f, -theme.HeaderHeight - 40f), 110f);
        _iconGlyph = UiBuilder.Panel(_icon.Element, "Glyph").AddComponent(new Label { Text = "", FontSize = 64f, Bold = true, Color = theme.Text });
        var description = build.Text(panel, "Description", string.Empty, new Vector2(0.5f, 1f), new Vector2(800f, 190f), theme.BodySize, theme.TextMuted,
            new Vector2(0f, -theme.HeaderHeight - 290f));
        description.WordWrap = true;
        // Starts with an empty key; SetKey gives it the kind's key and localises it again.
        _descriptionLabel = description.Element.AddComponent(new TextLocalize(Ui!.Localization, string.Empty));
        var bonus = build.Panel(panel, "Bonus", new Vector2(760f, 120f), new Vector2(0.5f, 0f), theme.PanelRaised).Element;
        // The height is the button height plus two paddings: one is the buttons' own offset from
        // the bottom, the other leaves a gap above them.
        bonus.AnchoredPosition = new Vector2(0f, theme.ButtonHeight + theme.Padding * 2f);
        _bonusIcon = UiBuilder.Image(bonus, "BonusIcon", new Vector2(0f, 0.5f), new Vector2(84f, 84f), theme.Secondary, new Vector2(24f, 0f), 42f);
        // Read here while the image still has its theme colour, before any look is applied.
        _bonusStandInColor = _bonusIcon.Color;
        _bonusGlyph = UiBuilder.Panel(_bonusIcon.Element, "Glyph").AddComponent(new Label { Text = "", FontSize = 30f, Bold = true, Color = theme.Text });
        _bonusDescriptionLabel = UiBuilder.Label(bonus, "BonusDescription", string.Empty, new Vector2(1f, 0.5f), new Vector2(620f, 100f),
            theme.BodySize, theme.Positive, new Vector2(-24f, 0f));
        _bonusDescriptionLabel.Bold = true;
        var buttonSize = new Vector2(560f, theme.ButtonHeight);
        _watchVideoButton = PopupContent.Button(build, Ui!, panel, "WatchVideoButton", WATCH_VIDEO_KEY, new Vector2(0.5f, 0f), buttonSize, theme.Accent,
            new Vector2(0f, theme.Padding));
        // Same place and size as the watch button, so only one of the two may be active at a time.
        _noAdsClaimButton = PopupContent.Button(build, Ui!, panel, "NoAdsClaimButton", CLAIM_KEY, new Vector2(0.5f, 0f), buttonSize, theme.Positive,
            new Vector2(0f, theme.Padding));
        _noAdsClaimButton.Element.SetActive(false);
    }

    // The veil does not close this popup: no call to the base's subscription.
    protected override void SubscribeToEventsInternal()
    {
        // The handlers are named methods so that UnSubscribeToEventsInternal can remove the same
        // listeners; one left behind could run a handler twice for a single click.
        _watchVideoButton?.onClick.AddListener(OnWatchVideoButtonClicked);
        _noAdsClaimButton?.onClick.AddListener(OnNoAdsClaimButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _watchVideoButton?.onClick.RemoveListener(OnWatchVideoButtonClicked);
        _noAdsClaimButton?.onClick.RemoveListener(OnNoAdsClaimButtonClicked);
    }

    /// <summary>Closing without the video or the claim withdraws the offer.</summary>
    protected override void OnCloseButtonClickedInternal()
    {
        if (!_hasWatchedVideo) _boostersSystem?.DismissBooster(_boosterType);
    }

    private void OnWatchVideoButtonClicked()
    {
        // Set before the close call, since the close hook dismisses the booster while the flag is
        // false.
        _hasWatchedVideo = true;
        _boostersSystem?.WatchVideoForBooster(_boosterType, _rewardAmount);
        OnCloseButtonClicked();
    }

    private void OnNoAdsClaimButtonClicked()
    {
        // No video plays here, but the flag must be set all the same, or closing would dismiss the
        // booster just activated.
        _hasWatchedVideo = true;
        _boostersSystem?.ActivateBooster(_boosterType, _rewardAmount);
        OnCloseButtonClicked();
    }

    /// <summary>
    /// The shown text is in the Label on the same element as the TextLocalize; a missing label or
    /// component gives an empty string.
    /// </summary>
    private static string Text(TextLocalize? label) => label?.Element.GetComponent<Label>()?.Text ?? string.Empty;
}

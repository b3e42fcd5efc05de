/*
 * Keeps three season buttons behind one gate, CheckIfShouldEnableButtons, which both Init and Tick
 * pass before doing anything else. The built step has to run first, because it creates the
 * buttons, badge and pulse that the other steps use without null checks. Init then sets the icons
 * and clears the badge, ticks keep visibility and badge current, and the subscription steps
 * connect taps to the menus taken from the build site. Without gym readings the gate stays closed
 * and the buttons are hidden.
 */
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's season block, a row at the bottom left: the season gym's prestige button (with a badge and
/// the focus pulse while a prestige would reach the season's minimum multiplier), the season pass button and the
/// pass offer button. All three show only while the season gym can be shown; the offer also needs the premium
/// pass not owned. The season's icons are set at initialisation only.
/// </summary>
public sealed class MainMenuSeasonContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    public const string PRESTIGE_BUTTON = "SeasonPrestigeButton";
    public const string PRESTIGE_ICON = "icon_prestige_";
    public const string PASS_ICON = "icon_prizes_";
    public const string OFFER_ICON = "icon_season_offer_";

    private readonly IGymReadings? _gymSystem;
    private readonly GymEvolutionSystem? _evolution;
    private readonly IAssetProvider? _assetProvider;
    private ButtonBase _evolutionButton = null!;
    private UiElement _canEvolveIndicator = null!;
    private ButtonBase _seasonPassButton = null!;
    private ButtonBase _seasonPassOfferButton = null!;
    private FocusPulse _focusSequence = null!;
    /// <summary>
    /// Taken from the site in the built step; while it is null a tap only writes a log line.
    /// </summary>
    private HomeGymMenus? _menus;

    public MainMenuSeasonContent(IGymReadings? gymSystem = null, GymEvolutionSystem? evolution = null, IAssetProvider? assets = null)
    {
        _gymSystem = gymSystem;
        _evolution = evolution;
        _assetProvider = assets;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var build = site.Build;
        var parent = site.Content;
        var tweens = site.Tweens;
        _menus = site.Menus;
        _evolutionButton = HomeLayout.SeasonRowButton(build, parent, PRESTIGE_BUTTON, "PRESTIGE", build.Theme.Header, 0);
        _canEvolveIndicator = HomeLayout.Badge(build, _evolutionButton.Element, "CanPrestigeIndicator", "!", build.Theme.Positive).Element;
        _seasonPassButton = HomeLayout.SeasonRowButton(build, parent, "SeasonPassButton", "PASS", build.Theme.Secondary, 1);
        _seasonPassOfferButton = HomeLayout.SeasonRowButton(build, parent, "SeasonPassOfferButton", "OFFER", build.Theme.Positive, 2);
        _focusSequence = new FocusPulse(tweens, _evolutionButton.Element);
    }

    public ButtonBase PrestigeButton => _evolutionButton;
    public ButtonBase SeasonPassButton => _seasonPassButton;
    public ButtonBase SeasonPassOfferButton => _seasonPassOfferButton;
    public bool IndicatorShown => _canEvolveIndicator.ActiveSelf;
    public bool PulseRunning => _focusSequence.IsRunning;

    public void Init()
    {
        if (!CheckIfShouldEnableButtons()) return;
        RefreshIcons();
        // The badge starts hidden; the prestige condition is first read in Tick.
        _canEvolveIndicator.SetActive(false);
    }

    /// <summary>Sets the three buttons by whether the season gym can be shown; returns that.</summary>
    public bool CheckIfShouldEnableButtons()
    {
        // Missing readings give null, and null == true is false, so the buttons are then disabled.
        var enable = _gymSystem?.CanShowSeasonGym.CurrentValue == true;
        EnableButton(_evolutionButton, enable);
        EnableButton(_seasonPassButton, enable);
        // Ownership hides the offer alone: with the gym showable and the pass bought, this is true
        // && false, while the other two buttons stay on. The null case of the "!= true" test
        // cannot show the offer, because enable is already false without readings.
        EnableButton(_seasonPassOfferButton, enable && _gymSystem?.PremiumSeasonPassPurchased.CurrentValue != true);
        return enable;
    }

    public void SubscribeToEvents()
    {
        // Named methods rather than lambdas, so that UnSubscribeToEvents can pass delegates equal
        // to these. A handler added here needs its matching removal there.
        _evolutionButton.onClick.AddListener(OnEvolutionButtonClicked);
        _seasonPassButton.onClick.AddListener(OnSeasonPassButtonClicked);
        _seasonPassOfferButton.onClick.AddListener(OnSeasonPassOfferButtonClicked);
    }

    public void UnSubscribeToEvents()
    {
        _evolutionButton.onClick.RemoveListener(OnEvolutionButtonClicked);
        _seasonPassButton.onClick.RemoveListener(OnSeasonPassButtonClicked);
        _seasonPassOfferButton.onClick.RemoveListener(OnSeasonPassOfferButtonClicked);
    }

    public void Tick()
    {
        if (!CheckIfShouldEnableButtons()) return;
        // Without an evolution system the comparison is false, so the badge and pulse are told
        // that no prestige is ready.
        _focusSequence.FollowIndicator(_canEvolveIndicator, _evolution?.HasMinimunPrestigeMultiplier() == true);
    }

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => Tick();

    private void RefreshIcons()
    {
        // Sprite names are a prefix plus the lower-case season id: an id of "Summer" gives
        // "icon_prestige_summer". Invariant lowering keeps the names the same under every device
        // culture, and a null id leaves the bare prefix.
        var id = (_gymSystem?.SeasonId.CurrentValue ?? string.Empty).ToLowerInvariant();
        SetIcon(_evolutionButton, PRESTIGE_ICON + id);
        SetIcon(_seasonPassButton, PASS_ICON + id);
        SetIcon(_seasonPassOfferButton, OFFER_ICON + id);
    }

    // A sprite the asset provider lacks leaves the button's own look.
    private void SetIcon(ButtonBase button, string spriteName)
    {
        // Needs both a sprite that was found and a button with a background; with either missing,
        // nothing is changed.
        if (_assetProvider?.ProvideResourceByName<Sprite>(spriteName) is { } sprite && button.Background is { } background)
            background.Sprite = sprite.Name;
    }

    private static void EnableButton(ButtonBase button, bool enable)
    {
        // Runs for each button on every tick, so SetActive is called only when the state really
        // differs.
        if (button.Element.ActiveSelf != enable) button.Element.SetActive(enable);
    }

    private void OnEvolutionButtonClicked()
    {
        if (_menus is null) Debug.Log("#UI# The season office is not in this scene.");
        else _menus.ShowSeasonPrestige();
    }

    private void OnSeasonPassButtonClicked()
    {
        if (_menus is null) Debug.Log("#UI# The season pass menu is not in this scene.");
        else _menus.ShowSeasonPass();
    }

    private void OnSeasonPassOfferButtonClicked()
    {
        if (_menus is null) Debug.Log("#UI# The season pass offer is not in this scene.");
        else _menus.ShowSeasonPassOffer();
    }
}

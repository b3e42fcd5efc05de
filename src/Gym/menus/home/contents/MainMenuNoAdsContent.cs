using Platform.Graphics;
using Platform.UI;
using Tarvolin.Menus.Offers;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's no-ads button: shown in the no-ads mode once enough videos were watched, while ads are not
/// removed; it switches only when its condition changes, so no show restarts on every tick.
/// </summary>
public sealed class MainMenuNoAdsContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    public const float Y = -920f;

    private ButtonBase _noAdsButton = null!;
    private readonly GymUISystem? _uiSystem;
    private readonly IOfferGym? _gymSystem;
    private bool _buttonShowing;

    public MainMenuNoAdsContent(GymUISystem uiSystem, IOfferGym? gymSystem = null)
    {
        _uiSystem = uiSystem;
        _gymSystem = gymSystem;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        _noAdsButton = HomeColumnButton.Build(site.Build, site.Content, "NoAdsButton", "AD", "NO ADS", new Color(236, 84, 120), Y);
    }

    public ButtonBase Button => _noAdsButton;
    public bool IsShowingButton => _buttonShowing;

    public void ShowButton()
    {
        _noAdsButton.Element.SetActive(true);
        _buttonShowing = true;
    }

    public void HideButton()
    {
        _noAdsButton.Element.SetActive(false);
        _buttonShowing = false;
    }

    public void Tick() => RefreshNoAdsButton();

    /// <summary>Hides the button once it is not wanted; shows it when wanted and enough videos were seen (counted only then).</summary>
    public void RefreshNoAdsButton()
    {
        var wanted = _gymSystem is { NoAdsMode: true, AdsDisabled: false };
        if (_buttonShowing && !wanted) HideButton();
        else if (!_buttonShowing && wanted && _gymSystem!.HasSeenEnoughAdsForNoAds()) ShowButton();
    }

    public void SubscribeToEvents() => _noAdsButton.onClick.AddListener(OnNoAdsButtonClicked);

    public void UnSubscribeToEvents() => _noAdsButton.onClick.RemoveListener(OnNoAdsButtonClicked);

    void INotifyHomeInitialized.HomeInitialized() => HideButton();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => RefreshNoAdsButton();

    private void OnNoAdsButtonClicked() => _uiSystem?.ShowNoAdsMenu(overrideContext: false, hidePrevious: false);
}

using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Offers;

/// <summary>
/// The game as the ad policy sees it: the owned purchases and the saved offer fields of the gym, the
/// tutorial, the menu stack, and the offer menus of the game UI system, which the policy opens.
/// </summary>
public sealed class GymAdPolicyGame : IAdPolicyGame
{
    private readonly IGymReadings _gymSystem;
    private readonly IGymOfferRecord _record;
    private readonly GymUISystem? _uiSystem;
    private readonly ITutorialSystem? _tutorial;

    public GymAdPolicyGame(IGymReadings gymSystem, IGymOfferRecord record, GymUISystem? uiSystem, ITutorialSystem? tutorial)
    {
        _gymSystem = gymSystem;
        _record = record;
        _uiSystem = uiSystem;
        _tutorial = tutorial;
    }

    public bool AdsDisabled => _gymSystem.AdsDisabled.CurrentValue;
    public bool HasGoldenStatue => _gymSystem.HasGoldenStatue.CurrentValue;
    public bool HasGeneralManager => _gymSystem.HasGeneralManager.CurrentValue;
    public bool IsAnyTutorialRunning => _tutorial?.IsAnyTutorialRunning == true;
    public bool IsAnyMenuVisible => _uiSystem?.HasMenuVisible == true;
    public bool IsVideoPromotionMenuVisible => _uiSystem?.IsVideoPromotionMenuVisible() == true;

    public bool NoAdsMode
    {
        get => _record.NoAdsMode;
        set => _record.NoAdsMode = value;
    }

    public int VideosWatchedForNoAdsPopup
    {
        get => _record.VideosWatchedForNoAdsPopup;
        set => _record.VideosWatchedForNoAdsPopup = value;
    }

    public int NoAdsPopupTimestamp
    {
        get => _record.NoAdsPopupTimestamp;
        set => _record.NoAdsPopupTimestamp = value;
    }

    public int GoldenStatueTimestamp
    {
        get => _record.GoldenStatueTimestamp;
        set => _record.GoldenStatueTimestamp = value;
    }

    public int GeneralManagerTimestamp
    {
        get => _record.GeneralManagerTimestamp;
        set => _record.GeneralManagerTimestamp = value;
    }

    public void RefreshAdBannerVisibility(bool show) => _uiSystem?.RefreshAdBannerVisibility(show);

    public void ShowNoAdsMenu() => _uiSystem?.ShowNoAdsMenu(overrideContext: false, hidePrevious: false);

    // Without the UI the offer counts as closed at once, so the policy's caller goes on.
    public void ShowGoldenStatueMenu(Action? onHide)
    {
        if (_uiSystem is null) onHide?.Invoke();
        else _uiSystem.ShowGoldenStatueMenu(null, onHide);
    }

    public void ShowGeneralManagerMenu(Action? onHide)
    {
        if (_uiSystem is null) onHide?.Invoke();
        else _uiSystem.ShowGeneralManagerMenu(null, onHide);
    }

    public void ShowVideoPromotionMenu() => _uiSystem?.ShowVideoPromotionMenu();
}

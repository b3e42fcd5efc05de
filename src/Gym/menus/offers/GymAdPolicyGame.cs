using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Offers;

/// <summary>
/// The game as the ad policy sees it: the owned purchases and the saved offer fields of the gym system, the
/// tutorial, the menu stack, and the offer menus of the game UI system, which the policy opens.
/// </summary>
public sealed class GymAdPolicyGame : IAdPolicyGame
{
    private readonly GymSystem _gymSystem;
    private readonly GymUISystem? _uiSystem;
    private readonly ITutorialSystem? _tutorial;

    public GymAdPolicyGame(GymSystem gymSystem, GymUISystem? uiSystem, ITutorialSystem? tutorial)
    {
        _gymSystem = gymSystem;
        _uiSystem = uiSystem;
        _tutorial = tutorial;
    }

    public bool AdsDisabled => _gymSystem.AdsDisabled;
    public bool HasGoldenStatue => _gymSystem.HasGoldenStatue;
    public bool HasGeneralManager => _gymSystem.HasGeneralManager;
    public bool IsAnyTutorialRunning => _tutorial?.IsAnyTutorialRunning == true;
    public bool IsAnyMenuVisible => _uiSystem?.HasMenuVisible == true;
    public bool IsVideoPromotionMenuVisible => _uiSystem?.IsVideoPromotionMenuVisible() == true;

    public bool NoAdsMode
    {
        get => _gymSystem.Model.noAdsMode;
        set => _gymSystem.Model.noAdsMode = value;
    }

    public int VideosWatchedForNoAdsPopup
    {
        get => _gymSystem.Model.videosWatchedForNoAdsPopup;
        set => _gymSystem.Model.videosWatchedForNoAdsPopup = value;
    }

    public int NoAdsPopupTimestamp
    {
        get => _gymSystem.Model.noAdsPopupTimestamp;
        set => _gymSystem.Model.noAdsPopupTimestamp = value;
    }

    public int GoldenStatueTimestamp
    {
        get => _gymSystem.Model.goldenStatueTimestamp;
        set => _gymSystem.Model.goldenStatueTimestamp = value;
    }

    public int GeneralManagerTimestamp
    {
        get => _gymSystem.Model.generalManagerTimestamp;
        set => _gymSystem.Model.generalManagerTimestamp = value;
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

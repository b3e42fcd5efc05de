namespace Tarvolin.Services.Ads.Policy;

public sealed partial class GymVideoAdSystem
{
    private void OnMenuOpenEvent(MenuOpentEvent opened) => CheckBanner();

    private void OnMenuClosedEvent(MenuClosedEvent closed)
    {
        if (_game.IsAnyTutorialRunning || closed.IsVideoPromotionMenu) return;
        if (!CheckInterstitial()) CheckPopups(null);
    }

    /// <summary>Plays an interstitial when the policy allows one now; true when it allowed it (even if the home screen's wait kept it back).</summary>
    public bool CheckInterstitial()
    {
        if (!_dynamicSettings.IsInterstitialEnabled || !_dynamicSettings.EnoughSessionForInterstitial || _game.AdsDisabled
            || _game.IsAnyTutorialRunning || !_videoAdSystem.IsInterstitialAvailable() || !HasPassedMinTimeForInterstitial())
            return false;
        if (_game.IsAnyMenuVisible || HasPassedEnoughTimeForMainMenuInterstitial()) ShowInterstitial();
        return true;
    }

    /// <summary>The own promotion video when it is due, otherwise a network interstitial, whose end restarts the interstitial clock.</summary>
    public void ShowInterstitial()
    {
        if (TryShowOwnInterstitial()) return;
        _videoAdSystem.ShowInterstitial(_ => UpdateLastInterstitialTime());
    }

    public bool TryShowOwnInterstitial()
    {
        if (_videoAdSystem.RewardedsAndInterstitialsWatched - _lastOwnVideoShowCount < _dynamicSettings.VideosToShowOwnNoAds
            || _game.IsAnyMenuVisible || !InterstitialRevenueRequirementPassed())
            return false;
        _game.ShowVideoPromotionMenu();
        _lastOwnVideoShowCount = _videoAdSystem.RewardedsAndInterstitialsWatched;
        return true;
    }

    public bool HasPassedMinTimeForInterstitial()
    {
        int now = _serverTimeController.GetServerTimestamp();
        long min = _dynamicSettings.MinInterstitialTime;
        return now - _videoAdSystem.LastVideoWatchTime > min && now - _lastInterstitialTime > min;
    }

    public bool HasPassedEnoughTimeForMainMenuInterstitial() =>
        _serverTimeController.GetServerTimestamp() - _lastInterstitialTime > _dynamicSettings.EnableInterstitialTime;

    /// <summary>True when no next interstitial is known, else when it announces less revenue than the threshold.</summary>
    public bool InterstitialRevenueRequirementPassed() =>
        _videoAdSystem.NextInterstitial is not { } next || next.Revenue < _dynamicSettings.MinInterstitialRevenueToSkipVideo;

    /// <summary>Shows at most one due offer (no-ads, then golden statue, then general manager); the callback runs when it closes, or at once.</summary>
    public void CheckPopups(Action? onPopupClosed)
    {
        if (_game.IsAnyMenuVisible || _game.IsAnyTutorialRunning)
        {
            onPopupClosed?.Invoke();
            return;
        }
        int now = _serverTimeController.GetServerTimestamp();
        if (_canShowPopup)
        {
            _canShowPopup = false;
            _game.VideosWatchedForNoAdsPopup = 0;
            _game.NoAdsPopupTimestamp = now;
            _game.ShowNoAdsMenu();
            onPopupClosed?.Invoke();
            return;
        }
        bool managerDue = !_game.HasGeneralManager && _dynamicSettings.ShouldShowManagerOffer && now > _game.GeneralManagerTimestamp + _dynamicSettings.TimeBetweenManager;
        if (!_game.HasGoldenStatue && _dynamicSettings.ShouldShowDuplicateOffer && now > _game.GoldenStatueTimestamp + _dynamicSettings.TimeBetweenDuplicate)
        {
            _game.GoldenStatueTimestamp = now;
            _game.ShowGoldenStatueMenu(onPopupClosed);
            return;
        }
        if (managerDue)
        {
            _game.GeneralManagerTimestamp = now;
            _game.ShowGeneralManagerMenu(onPopupClosed);
            return;
        }
        onPopupClosed?.Invoke();
    }
}

namespace Tarvolin.Services.Ads.Policy;

/// <summary>
/// The ad policy's view of the game, which lives longer than the game's scene: it answers through the game the
/// Game scene attached, and through the neutral stand-in while none is attached (before the game starts, after it ends).
/// </summary>
public sealed class AdPolicyGameRelay : IAdPolicyGame
{
    private readonly IAdPolicyGame _fallback;
    private IAdPolicyGame? _game;

    public AdPolicyGameRelay(IAdPolicyGame fallback) => _fallback = fallback;

    private IAdPolicyGame Game => _game ?? _fallback;

    /// <summary>The game scene's own view takes over.</summary>
    public void Attach(IAdPolicyGame game) => _game = game;

    /// <summary>Back to the stand-in, unless another game was attached since.</summary>
    public void Detach(IAdPolicyGame game)
    {
        if (_game == game) _game = null;
    }

    public bool AdsDisabled => Game.AdsDisabled;
    public bool HasGoldenStatue => Game.HasGoldenStatue;
    public bool HasGeneralManager => Game.HasGeneralManager;
    public bool IsAnyTutorialRunning => Game.IsAnyTutorialRunning;
    public bool IsAnyMenuVisible => Game.IsAnyMenuVisible;
    public bool IsVideoPromotionMenuVisible => Game.IsVideoPromotionMenuVisible;

    public bool NoAdsMode
    {
        get => Game.NoAdsMode;
        set => Game.NoAdsMode = value;
    }

    public int VideosWatchedForNoAdsPopup
    {
        get => Game.VideosWatchedForNoAdsPopup;
        set => Game.VideosWatchedForNoAdsPopup = value;
    }

    public int NoAdsPopupTimestamp
    {
        get => Game.NoAdsPopupTimestamp;
        set => Game.NoAdsPopupTimestamp = value;
    }

    public int GoldenStatueTimestamp
    {
        get => Game.GoldenStatueTimestamp;
        set => Game.GoldenStatueTimestamp = value;
    }

    public int GeneralManagerTimestamp
    {
        get => Game.GeneralManagerTimestamp;
        set => Game.GeneralManagerTimestamp = value;
    }

    public void RefreshAdBannerVisibility(bool show) => Game.RefreshAdBannerVisibility(show);
    public void ShowNoAdsMenu() => Game.ShowNoAdsMenu();
    public void ShowGoldenStatueMenu(Action? onHide) => Game.ShowGoldenStatueMenu(onHide);
    public void ShowGeneralManagerMenu(Action? onHide) => Game.ShowGeneralManagerMenu(onHide);
    public void ShowVideoPromotionMenu() => Game.ShowVideoPromotionMenu();
}

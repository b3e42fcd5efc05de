/*
 * Links an ad network adapter and the video ad system in both directions: the system calls the
 * abstract operations, and the adapter reports back through the public callback fields. Each Set
 * method overwrites its whole group, so installing a second receiver replaces the first. Nothing
 * here invokes a field; that is left to the derived adapter, which must raise the one matching
 * what happened.
 */
namespace Tarvolin.Services.Ads;

/// <summary>
/// Base of the ad network adapters: the reports the video ad system installs (set by the
/// <c>Set...Callbacks</c> groups) and the operations each adapter implements.
/// </summary>
public abstract class VideoAdProvider : IVideoAdProvider
{
    /// <summary>
    /// Stays None (-1) until the derived adapter assigns its own id.
    /// </summary>
    public EProvider AdProvider { get; protected set; } = EProvider.None;

    /// <summary>
    /// Null until SetCallbacks runs, as are the other groups before their own Set method, so a
    /// report raised earlier has to tolerate a missing receiver.
    /// </summary>
    public Action? OnVideoReceivedAction;
    public Action? OnVideoNotReceivedAction;
    public Action<string, bool>? OnVideoFinishedAction;
    public Action? OnVideoCanceledAction;
    public Action? OnVideoPlaybackFailed;
    public Action? OnOfferwallOpened, OnOfferwallClosed;
    public Action? OnBannerLoaded, OnBannerLoadFialed, OnBannerClicked, OnBannerRevenuePaid, OnBannerExpanded, OnBannerCollapsed;
    public Action? OnInterstitialLoaded, OnInterstitialLoadFialed, OnInterstitialDisplayed, OnInterstitialClicked, OnInterstitialHidden, OnInterstitialFailedToDisplay;

    public void SetCallbacks(Action received, Action notReceived, Action<string, bool> finished, Action dismissed, Action failedToRender)
    {
        OnVideoReceivedAction = received;
        OnVideoNotReceivedAction = notReceived;
        OnVideoFinishedAction = finished;
        OnVideoCanceledAction = dismissed;
        OnVideoPlaybackFailed = failedToRender;
    }

    public void SetOfferwallCallbacks(Action opened, Action closed) => (OnOfferwallOpened, OnOfferwallClosed) = (opened, closed);

    /// <summary>
    /// The six parameters share one type, so the compiler accepts swapped arguments; the order at
    /// the call decides which report reaches which handler.
    /// </summary>
    public void SetBannerCallbacks(Action loaded, Action loadFailed, Action clicked, Action revenuePaid, Action expanded, Action collapsed) =>
        (OnBannerLoaded, OnBannerLoadFialed, OnBannerClicked, OnBannerRevenuePaid, OnBannerExpanded, OnBannerCollapsed) = (loaded, loadFailed, clicked, revenuePaid, expanded, collapsed);

    public void SetInterstitialCallbacks(Action loaded, Action loadFailed, Action displayed, Action clicked, Action hidden, Action failedToDisplay) =>
        (OnInterstitialLoaded, OnInterstitialLoadFialed, OnInterstitialDisplayed, OnInterstitialClicked, OnInterstitialHidden, OnInterstitialFailedToDisplay) = (loaded, loadFailed, displayed, clicked, hidden, failedToDisplay);

    public abstract string UserId { get; set; }
    public abstract bool IsVideoAvailable { get; protected set; }
    public abstract bool IsInterstitialAvailable { get; protected set; }
    public abstract bool IsBannerAvailable { get; protected set; }
    public abstract AdInfo? NextInterstitial { get; protected set; }
    public abstract AdInfo? NextRewarded { get; protected set; }

    public abstract void Initialize();
    public abstract void Dispose();
    public abstract void PreloadVideo();
    /// <summary>
    /// True makes the video ad system stop at this adapter and wait for a report that ends the
    /// video; false makes it try the next candidate.
    /// </summary>
    public abstract bool ShowVideo();
    public abstract void ShowBanner(BannerPosition position);
    public abstract void HideBanner();
    public abstract void ShowInterstitial();
    public abstract float GetBannerHeight();
    /// <summary>True when the network opened its offerwall; the networks without one answer false.</summary>
    public virtual bool ShowOfferWall() => false;
    /// <summary>
    /// The false defaults let an adapter without an offerwall be passed over without overriding
    /// anything.
    /// </summary>
    public virtual bool IsOfferwallAvailable() => false;
}

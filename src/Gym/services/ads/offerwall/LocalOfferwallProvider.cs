using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Ads.Offerwall;

/// <summary>
/// A desktop ad network that only has an offerwall: each request takes the next queued outcome (the wall
/// opens when the queue is empty), reports it opened at once and closed after its seconds on the delayed
/// calls. It never loads a video, an interstitial or a banner. The game's own list of networks does not
/// hold it (its configuration names no network to open an offerwall with); callers of the offerwall use it
/// to see both of their paths.
/// </summary>
public sealed class LocalOfferwallProvider : VideoAdProvider
{
    public const float DEFAULT_OPEN_SECONDS = 5f;

    private readonly IDelayedCalls _delayedCalls;
    private readonly Queue<(OfferwallOutcome Outcome, float Seconds)> _outcomes = new();
    private IDisposable? _close;

    public LocalOfferwallProvider(IDelayedCalls delayedCalls, EProvider id = EProvider.OtherNetwork)
    {
        _delayedCalls = delayedCalls;
        AdProvider = id;
    }

    public void Enqueue(OfferwallOutcome outcome, float seconds = DEFAULT_OPEN_SECONDS) => _outcomes.Enqueue((outcome, seconds));

    /// <summary>Whether the wall is open now.</summary>
    public bool IsOpen => _close is not null;

    public override string UserId { get; set; } = "";
    public override bool IsVideoAvailable { get => false; protected set { } }
    public override bool IsInterstitialAvailable { get => false; protected set { } }
    public override bool IsBannerAvailable { get => false; protected set { } }
    public override AdInfo? NextInterstitial { get => null; protected set { } }
    public override AdInfo? NextRewarded { get => null; protected set { } }

    public override bool IsOfferwallAvailable() => !IsOpen && (_outcomes.Count == 0 || _outcomes.Peek().Outcome == OfferwallOutcome.OpensThenCloses);

    public override bool ShowOfferWall()
    {
        if (IsOpen) return false;
        var (outcome, seconds) = _outcomes.Count > 0 ? _outcomes.Dequeue() : (OfferwallOutcome.OpensThenCloses, DEFAULT_OPEN_SECONDS);
        if (outcome == OfferwallOutcome.Unavailable)
        {
            Debug.Log("#Video# Local offerwall has no offers.");
            return false;
        }
        _close = _delayedCalls.After(seconds, Close);
        OnOfferwallOpened?.Invoke();
        return true;
    }

    private void Close()
    {
        _close = null;
        OnOfferwallClosed?.Invoke();
    }

    public override void Initialize() { }

    public override void Dispose()
    {
        _close?.Dispose();
        _close = null;
    }

    public override void PreloadVideo() { }
    public override bool ShowVideo() => false;
    public override void ShowBanner(BannerPosition position) { }
    public override void HideBanner() { }
    public override void ShowInterstitial() { }
    public override float GetBannerHeight() => 0f;
}

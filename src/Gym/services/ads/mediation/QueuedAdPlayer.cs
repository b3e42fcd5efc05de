using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Ads.Mediation;

/// <summary>
/// The headless player: each ad takes the next queued outcome and answers after its duration on
/// the injected delayed calls (completed after <see cref="DEFAULT_SECONDS"/> when the queue is empty).
/// </summary>
public sealed class QueuedAdPlayer(IDelayedCalls delayedCalls) : IAdPlayer
{
    public const float DEFAULT_SECONDS = 5f;

    private readonly Queue<(AdPlayResult Result, float Seconds)> _outcomes = new();

    public void Enqueue(AdPlayResult result, float seconds = DEFAULT_SECONDS) => _outcomes.Enqueue((result, seconds));

    public bool BannerShown { get; private set; }

    public float BannerHeight => BannerShown ? 150f : 0f;

    public void Play(AdFormat format, Action<AdPlayResult> onEnd)
    {
        var (result, seconds) = _outcomes.Count > 0 ? _outcomes.Dequeue() : (AdPlayResult.Completed, DEFAULT_SECONDS);
        if (result == AdPlayResult.NoAnswer) return;
        if (seconds <= 0f) onEnd(result);
        else delayedCalls.After(seconds, () => onEnd(result));
    }

    public void ShowBanner(BannerPosition position) => BannerShown = true;

    public void HideBanner() => BannerShown = false;
}

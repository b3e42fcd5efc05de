using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Ads.Mediation;

/// <summary>
/// The desktop's ad-mediation SDK: an ad loads after <see cref="LOAD_DELAY_SECONDS"/>, or fails when
/// the load queue says so; a loaded ad plays through the <see cref="IAdPlayer"/> (the overlay in the
/// window, a queue headless); a rewarded video asked for while none is loaded fails to play. Every
/// call is recorded in <see cref="Calls"/>.
/// </summary>
public sealed class LocalMediationSdk : IMediationSdk
{
    public const float LOAD_DELAY_SECONDS = 1.5f;
    public const string NETWORK = "LocalNetwork";
    public const int NO_FILL = 204;
    public const int NOTHING_LOADED = -24;

    private readonly IDelayedCalls _delayedCalls;
    private readonly IAdPlayer _player;
    private readonly Dictionary<AdFormat, Queue<bool>> _loadOutcomes = new();
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    public LocalMediationSdk(IDelayedCalls delayedCalls, IAdPlayer player)
    {
        _delayedCalls = delayedCalls;
        _player = player;
    }

    public IMediationSdkListener? Listener { get; set; }

    /// <summary>Every SDK call, in order ("LoadRewarded rewarded", "ShowRewarded rewarded", ...).</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Queues the outcomes of later rewarded loads (true loaded, false no fill); loads succeed when the queue is empty.</summary>
    public void EnqueueLoad(params bool[] outcomes) => EnqueueLoad(AdFormat.Rewarded, outcomes);

    /// <summary>Queues the outcomes of later loads of one format.</summary>
    public void EnqueueLoad(AdFormat format, params bool[] outcomes)
    {
        if (!_loadOutcomes.TryGetValue(format, out var queue)) _loadOutcomes[format] = queue = new Queue<bool>();
        foreach (bool outcome in outcomes) queue.Enqueue(outcome);
    }

    public float BannerHeight => _player.BannerHeight;

    /// <summary>The revenue the next loaded ads announce.</summary>
    public double NextRevenue { get; set; } = 0.01;

    public void Initialize(string sdkKey, string userId, IReadOnlyList<string> adUnits, Action onInitialized)
    {
        Calls.Add("Initialize " + string.Join(",", adUnits));
        _delayedCalls.After(0f, onInitialized);
    }

    public void SetUserId(string userId) => Calls.Add("SetUserId");

    public void LoadRewarded(string adUnit) => Load("LoadRewarded", adUnit, AdFormat.Rewarded,
        info => Listener?.OnRewardedLoaded(info), () => Listener?.OnRewardedLoadFailed(NO_FILL));

    public void LoadInterstitial(string adUnit) => Load("LoadInterstitial", adUnit, AdFormat.Interstitial,
        info => Listener?.OnInterstitialLoaded(info), () => Listener?.OnInterstitialLoadFailed(" no fill"));

    public bool IsInterstitialReady(string adUnit) => _loaded.Contains(adUnit);

    public void ShowRewarded(string adUnit)
    {
        Calls.Add("ShowRewarded " + adUnit);
        if (!_loaded.Remove(adUnit))
        {
            Listener?.OnRewardedDisplayFailed(NOTHING_LOADED);
            return;
        }
        Listener?.OnRewardedDisplayed();
        _player.Play(AdFormat.Rewarded, result =>
        {
            Calls.Add("Rewarded " + result);
            if (result == AdPlayResult.Failed)
            {
                Listener?.OnRewardedDisplayFailed(NOTHING_LOADED);
                return;
            }
            if (result == AdPlayResult.Completed) Listener?.OnRewardedReceivedReward(Info(adUnit, AdFormat.Rewarded));
            Listener?.OnRewardedHidden();
        });
    }

    public void ShowInterstitial(string adUnit)
    {
        Calls.Add("ShowInterstitial " + adUnit);
        if (!_loaded.Remove(adUnit))
        {
            Listener?.OnInterstitialDisplayFailed();
            return;
        }
        Listener?.OnInterstitialDisplayed();
        _player.Play(AdFormat.Interstitial, result =>
        {
            Calls.Add("Interstitial " + result);
            if (result == AdPlayResult.Failed) Listener?.OnInterstitialDisplayFailed();
            else Listener?.OnInterstitialHidden();
        });
    }

    public void CreateBanner(string adUnit, BannerPosition position) => Load("CreateBanner", adUnit, AdFormat.Banner,
        _ => Listener?.OnBannerLoaded(), () => Listener?.OnBannerLoadFailed("no fill"));

    public void ShowBanner(string adUnit, BannerPosition position)
    {
        Calls.Add("ShowBanner " + adUnit + " " + position);
        _player.ShowBanner(position);
        Listener?.OnBannerExpanded();
    }

    public void HideBanner(string adUnit)
    {
        Calls.Add("HideBanner " + adUnit);
        _player.HideBanner();
        Listener?.OnBannerCollapsed();
    }

    private void Load(string call, string adUnit, AdFormat format, Action<AdInfo> loaded, Action failed)
    {
        Calls.Add(call + " " + adUnit);
        bool fills = !_loadOutcomes.TryGetValue(format, out var queue) || queue.Count == 0 || queue.Dequeue();
        _delayedCalls.After(LOAD_DELAY_SECONDS, () =>
        {
            if (!fills)
            {
                failed();
                return;
            }
            _loaded.Add(adUnit);
            loaded(Info(adUnit, format));
        });
    }

    private AdInfo Info(string adUnit, AdFormat format) =>
        new(adUnit, format.ToString().ToUpperInvariant(), NETWORK, "local", "", "local-creative", NextRevenue, "estimated", (long)(LOAD_DELAY_SECONDS * 1000), "");
}

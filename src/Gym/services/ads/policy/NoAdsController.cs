/*
 * Keeps a running total of finished videos in the integer preferences and compares it with a
 * minimum read from the game's dynamic variables. The total grows only through the message bus,
 * from construction until Dispose; GymVideoAdSystem reads both numbers to decide whether the
 * no-ads offer is due.
 */
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Ads.Policy;

/// <summary>Counts every finished rewarded video ("ADS_SEEN") towards the no-ads offer.</summary>
public sealed class NoAdsController : IDisposable
{
    /// <summary>
    /// Renaming this key would lose the stored count.
    /// </summary>
    public const string ADS_SEEN_KEY = "ADS_SEEN";
    public const string MIN_ADS_TO_SHOW_NO_ADS_ID = "min_ads_to_show_noads";
    public const int DEFAULT_MIN_ADS = 50;

    private readonly IMessageBus _messageBus;
    private readonly IGameDynamicModel _gameDynamicModel;
    private readonly IIntPreferences _preferences;

    public NoAdsController(IMessageBus messageBus, IGameDynamicModel gameDynamicModel, IIntPreferences preferences)
    {
        _messageBus = messageBus;
        _gameDynamicModel = gameDynamicModel;
        _preferences = preferences;
        Setup();
    }

    /// <summary>Subscribes to the finished videos; run once when the controller is made.</summary>
    private void Setup() => _messageBus.Subscribe<VideoPlaybackFinishedEvent>(OnVideoFinished);

    /// <summary>
    /// Reaching the minimum is enough: with a minimum of 50, the 50th video makes this true.
    /// </summary>
    public bool HasSeenEnoughAdsForNoAds() => GetTotalVideosSeen() >= GetMinAdsToShowNoAds();

    public int GetTotalVideosSeen() => _preferences.GetInt(ADS_SEEN_KEY);

    /// <summary>
    /// Read afresh at each call, so a changed variable applies at once.
    /// </summary>
    public int GetMinAdsToShowNoAds() => (int)_gameDynamicModel.GetVariableLong(MIN_ADS_TO_SHOW_NO_ADS_ID, DEFAULT_MIN_ADS);

    public void Dispose() => _messageBus.UnSubscribe<VideoPlaybackFinishedEvent>(OnVideoFinished);

    private void OnVideoFinished(VideoPlaybackFinishedEvent finished) => _preferences.SetInt(ADS_SEEN_KEY, GetTotalVideosSeen() + 1);
}

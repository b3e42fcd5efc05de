/*
 * Records an action on a video ad with a zone and a provider, either of which may be null.
 * Instances share the name "VIDEO", so action tells them apart; the attribution adapter's Map
 * returns null for them.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>What happened to a video ad in a context ("zone") of the game.</summary>
public sealed class VideoAdEvent : IAnalyticsEvent
{
    public enum VIDEO_AD_EVENT_ACTION
    {
        Printed = 0,
        Cancelled = 1,
        Saw = 2,
        Available = 3,
        NoVideos = 4,
        MaxVideos = 5,
    }

    public const string NAME = "VIDEO";

    public string Name => NAME;
    public VIDEO_AD_EVENT_ACTION action { get; }
    public string? zone { get; }
    public string? adProvider { get; }

    public VideoAdEvent(VIDEO_AD_EVENT_ACTION action, string? zone, string? adProvider)
    {
        this.action = action;
        this.zone = zone;
        this.adProvider = adProvider;
    }
}

using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Ads;

/// <summary>A rewarded video finished (rewarded or not); the counts include it.</summary>
public sealed class VideoPlaybackFinishedEvent(bool success, int videoCountToday, int videoCountTotal) : IMessageBusEvent
{
    public bool success { get; } = success;
    public int videoCountToday { get; } = videoCountToday;
    public int videoCountTotal { get; } = videoCountTotal;
}

using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Ads;

/// <summary>A rewarded video started; the counts are those before it.</summary>
public sealed class VideoPlaybackStartedEvent(int videoCountToday, int videoCountTotal) : IMessageBusEvent
{
    public int videoCountToday { get; } = videoCountToday;
    public int videoCountTotal { get; } = videoCountTotal;
}

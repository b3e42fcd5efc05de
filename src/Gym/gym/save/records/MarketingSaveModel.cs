using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Save;

/// <summary>The marketing campaigns' timers and the last campaign run.</summary>
public sealed class MarketingSaveModel
{
    public int finishBikeCampaignTimestamp;
    public int finishCooldownBikeCampaignTimestamp;
    public int finishMarketingTimestamp;
    public MarketingType lastMarketingId = MarketingType.NONE;
}

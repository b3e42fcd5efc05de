using Tarvolin.Gym.Configuration;

namespace Tarvolin.Progression.Marketing;

/// <summary>The campaigns' clock: when the bike campaign and its cooldown end, when the running campaign ends, and its kind.</summary>
public sealed class MarketingModel
{
    public int finishBikeCampaignTimestamp;
    public int finishCooldownBikeCampaignTimestamp;
    public int finishMarketingTimestamp;
    public MarketingType lastMarketingId = MarketingType.NONE;
}

using Tarvolin.Gym.Configuration;

namespace Tarvolin.Progression.Marketing;

/// <summary>
/// The paid timed campaigns of the main gym as the office's campaign chooser sees them: one of the four
/// kinds runs at a time, bought with main-gym money; and the parking's bike campaign, started free, with its cooldown.
/// </summary>
public interface IMarketingCampaigns
{
    bool IsCampaignActive { get; }

    /// <summary>The kind running now; <see cref="MarketingType.NONE"/> when none runs.</summary>
    MarketingType ActiveCampaign { get; }

    /// <summary>Main-gym money the kind costs now (its production per second × the kind's cost factor).</summary>
    double GetCampaignCost(MarketingType kind);

    int GetMarketingCampaignDuration(MarketingType kind);

    /// <summary>The customer factor of the kind (its extra people + 1).</summary>
    float GetMarketingCampaignExtraPeople(MarketingType kind);

    int GetMarketingCampaignTimeLeft();

    /// <summary>The elapsed fraction of the running campaign; 0 when none runs.</summary>
    float GetMarketingCampaignProgress();

    /// <summary>Pays and starts the kind when no campaign runs and the money covers it; false, with nothing spent, otherwise.</summary>
    bool StartMarketingCampaign(MarketingType kind);

    /// <summary>Starts the kind without paying (after a rewarded video) when its slot is free; bikes also wait for their cooldown.</summary>
    bool StartFreeMarketingCampaign(MarketingType kind);

    bool IsBikeCampaignActive { get; }

    bool IsBikeCampaignCooldownActive { get; }

    int GetBikeCampaignTimeLeft();

    int GetBikeCampaignCooldownTimeLeft();

    float GetBikeCampaignProgress();
}

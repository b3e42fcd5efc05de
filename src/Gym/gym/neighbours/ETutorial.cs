namespace Tarvolin.Gym.Neighbours;

/// <summary>The guided tutorials, in the order the game tries to start them.</summary>
public enum ETutorial
{
    Basic,
    UpgradeShop,
    VendingMachine,
    UpgradeLockerRoom,
    BikeCampaign,
    MarketingCampaign,
    BuildFirstArea,
    Evolution,
    FinishEvolution,
    Elite,
    SeasonStart,
    UpgradeSeasonMarketing,
    SeasonPrestige,
    SeasonStatue,
}

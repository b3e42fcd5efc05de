namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// The guided tutorials. The numbers are the order of play (a tutorial starts only once every lower one from
/// <see cref="Basic"/> up is completed) and the name is the tutorial's progress key, server chapter and analytics
/// category, so neither may change: 1 to 10 are the main gym's, 11 to 16 the season gym's.
/// </summary>
public enum ETutorial
{
    None = 0,
    Basic = 1,
    UpgradeShop = 2,
    VendingMachine = 3,
    UpgradeLockerRoom = 4,
    BikeCampaign = 5,
    MarketingCampaign = 6,
    BuildFirstArea = 7,
    Evolution = 8,
    FinishEvolution = 9,
    Elite = 10,
    SeasonStart = 11,
    UpgradeSeasonMarketing = 12,
    SeasonPrestige = 13,
    FinishSeasonPrestige = 14,
    SeasonStatue = 15,
    SeasonPass = 16,
}

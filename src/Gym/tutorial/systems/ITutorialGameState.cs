namespace Tarvolin.Tutorial.Systems;

/// <summary>What the tutorial's start and completion rules read of the game.</summary>
public interface ITutorialGameState
{
    /// <summary>The level of the gym's generator (zone, class or rink); 0 when the gym has none of that id.</summary>
    int GetGeneratorLevel(string gymId, string generatorId);

    int MainLockerRoomLevel { get; }

    int MainGymEvolution { get; }

    float BikeCampaignProgress { get; }

    float MarketingCampaignProgress { get; }

    int EliteHiredCount { get; }

    bool CanHireElite(string eliteId);

    bool CanShowSeasonGym { get; }

    string SeasonId { get; }

    /// <summary>The level of the season gym's first area; 0 without one.</summary>
    int SeasonFirstAreaLevel { get; }

    /// <summary>The level of the gym's street; 0 without one.</summary>
    int GetStreetLevel(string gymId);

    double SeasonPrestigeAmount { get; }

    double SeasonPrestigeMultiplier { get; }

    double SeasonMinMultiplier { get; }

    bool HasStatue(string statueId);

    /// <summary>The statue's boost was started at least once.</summary>
    bool WasStatueActivated(string statueId);

    bool IsInEvolution { get; }

    bool CanBuildNewAreaOnMainGym { get; }

    bool CanEvolveMainGym { get; }

    bool HasMinimumPrestigeMultiplier { get; }

    double MainGymMoney { get; }
}

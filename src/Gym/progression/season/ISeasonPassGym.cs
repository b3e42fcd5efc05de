namespace Tarvolin.Progression.Season;

/// <summary>What the season pass reads and changes of the game around it.</summary>
public interface ISeasonPassGym
{
    /// <summary>The season gym's lifetime money.</summary>
    double SeasonLifetimeMoney { get; }

    /// <summary>The premium pass ("PREMIUM_SEASON") is owned.</summary>
    bool PremiumPassOwned { get; }

    /// <summary>No tutorial runs and no evolution is under way.</summary>
    bool IsFreeToClaim { get; }

    /// <summary>Recomputes the main gym's trophy multipliers from the profile's trophies.</summary>
    void RecalculateTrophies();
}

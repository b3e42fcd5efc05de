namespace Tarvolin.Gym.Neighbours;

/// <summary>The season of the season gym as the gym simulation reads it.</summary>
public interface ISeasonSystem
{
    /// <summary>Loads the current season (none when no season runs).</summary>
    void Init();

    /// <summary>A season is loaded.</summary>
    bool IsSeasonAvailable();

    /// <summary>The main gym has reached evolution 2, is not about to evolve, and a season is loaded.</summary>
    bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve);

    /// <summary>The season's id; null without season.</summary>
    string? GetSeasonID();

    /// <summary>Prestige multiplier gained per prestige point; 0 without season.</summary>
    float GetPrestigeFactor();

    /// <summary>Smallest multiplier gain that allows a prestige; 0 without season.</summary>
    double GetMinMultiplier();

    /// <summary>"Gym" for "MAIN" or without season; "Gym_" + the season id for another gym.</summary>
    string GetResourcesFolder(string gymId);

    /// <summary>The running season; null without season.</summary>
    Season.SeasonModel? GetCurrentSeason() => null;

    /// <summary>The season pass steps; null without season.</summary>
    IReadOnlyList<Season.SeasonPrizeBundleModel>? GetSeasonPrizes() => null;

    /// <summary>Seconds until the season ends on the server clock (negative after it); 0 without season.</summary>
    int GetSeasonTimeLeft() => 0;

    /// <summary>The season's calendar decorations and their windows; null where nothing dresses the world.</summary>
    Season.SeasonCosmeticController? GetCosmeticController() => null;
}

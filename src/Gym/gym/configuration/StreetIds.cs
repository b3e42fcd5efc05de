namespace Tarvolin.Gym.Configuration;

/// <summary>The street records' ids in the game data: the main gym's street, and each season gym's by its season id.</summary>
public static class StreetIds
{
    public const string MAIN_STREET_ID = "WALK";
    public const string SEASON_STREET_PREFIX = MAIN_STREET_ID + "_";
}

namespace GameServer.Competitions;

/// <summary>The result codes of the competition commands: the numbers the game declares under the same names (a test ties the two).</summary>
public static class CompetitionErrorCodes
{
    public const int COMPETITION_NOT_FOUND = 11001;
    public const int COMPETITION_NOT_ACTIVE = 11003;
    public const int COMPETITION_ELITE_NOT_HIRED = 11005;
    public const int COMPETITION_ELITE_TRAINING = 11006;
    public const int COMPETITION_ALREADY_COMPETING = 11007;
}

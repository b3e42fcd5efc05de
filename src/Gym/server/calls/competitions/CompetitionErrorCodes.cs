namespace Tarvolin.Server;

/// <summary>The result codes of the competition commands; the game declares them and shows one error for all.</summary>
public static class CompetitionErrorCodes
{
    public const int COMPETITION_OK = 11000;
    public const int COMPETITION_NOT_FOUND = 11001;
    public const int COMPETITION_ALREADY_CREATED = 11002;
    public const int COMPETITION_NOT_ACTIVE = 11003;
    public const int COMPETITION_FINISHED = 11004;
    public const int COMPETITION_ELITE_NOT_HIRED = 11005;
    public const int COMPETITION_ELITE_TRAINING = 11006;
    public const int COMPETITION_ALREADY_COMPETING = 11007;
    public const int COMPETITION_ALREADY_CLAIM = 11008;
}

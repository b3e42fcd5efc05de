namespace Tarvolin.Server;

/// <summary>The season pass claims' result codes; the game names them and branches on none (every refusal is retried later).</summary>
public static class SeasonPassErrorCodes
{
    public const int SEASON_OK = 12000;
    public const int SEASON_NOT_FOUND = 11001;
    public const int SEASON_NOT_ACTIVE = 11003;
    public const int SEASON_FREE_NOT_CLAIMED = 12007;
    public const int SEASON_ALREADY_CLAIM = 11008;
    public const int SEASON_CLAIM_ERROR = 12009;
}

/*
 * Numbers the refusals that ClanCommands imports statically and passes to Replies.Error by bare
 * name; the client reads the same numbers, so a value cannot change on the server alone.
 */
namespace GameServer.Commands;

/// <summary>The server's clan refusals (the client's clan result codes).</summary>
public static class ClanErrorCodes
{
    public const int INVALID_NAME = 1701;
    public const int NAME_ALREADY_IN_USE = 1702;
    public const int NOT_ENOUGH_LEVEL = 1703;
    public const int NOT_ENOUGH_RESOURCES = 1704;
    public const int ALREADY_IN_CLAN = 1705;
    public const int EXIT_DELAY_NOT_EXPIRED = 1706;
    public const int NOT_IN_CLAN = 1707;
    public const int NOT_ENOUGH_PERMISSIONS = 1708;
    public const int NO_CLAN_FOUND = 1709;
    public const int MEMBER_LIMIT_REACHED = 1710;
}

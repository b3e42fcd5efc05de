namespace GameServer.Protocol;

/// <summary>The error codes this server answers with (the same numbers the client names).</summary>
public static class ServerErrorCodes
{
    public const int NOT_IMPLEMENTED = -1;
    public const int UNEXPECTED_EXCEPTION = 3;
    public const int USER_BANNED = 6;
    public const int BAD_SIGN = 10;
    public const int BAD_PARAMETERS = 11;
    public const int CLIENT_VERSION_REQUIRE_UPDATE = 12;
    public const int SESSION_NOT_FOUND = 100;
    public const int UNABLE_TO_LOAD_USER = 400;
    public const int USED_OR_INVALID_NICK = 900;
    public const int USER_ALREADY_HAS_NICK = 901;
    public const int USER_UNKNOWN_RESOURCE = 902;
    public const int USER_RESOURCE_PREMIUM_NOT_FOUND = 903;
    /// <summary>Not enough premium currency (the client names it for filling a warehouse; conversions use it too).</summary>
    public const int INSUFFICIENT_PREMIUM = 904;
    public const int USER_FILL_ALREADY_MAX = 905;
}

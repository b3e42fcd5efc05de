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
    /// <summary>A video or VIP gem prize asked for inside the wait after the last one or past the day's maximum, or a VIP prize claimed with none drawn.</summary>
    public const int VIDEO_PRIZE_NOT_AVAILABLE = 906;
    public const int BUILDINGS_INVALID_TEMPLATE_ID = 211;
    public const int BUILDINGS_INVALID_INSTANCE_ID = 213;
    public const int BUILDINGS_INVALID_ID = 214;
    public const int ITEMS_INVALID_INSTANCE_ID = 313;
    public const int INVENTORY_INVALID_INSTANCE_ID = 513;
    public const int CHARACTER_INVALID_INSTANCE_ID = 613;
    public const int SPIN_NOT_FOUND = 703;
    public const int SPIN_NOT_ENOUGH_RESOURCES = 704;
    public const int SPIN_NOT_ACTIVE = 705;
    public const int SPIN_INVALID_DATE = 706;
    public const int QUESTS_NOT_FOUND = 1100;
    public const int QUESTS_UNABLE_TO_CLAIM_UNKNOWN = 1102;
    public const int QUESTS_ALREADY_CLAIMED = 1103;
    public const int IN_BOX_MESSAGE_NOT_FOUND = 1201;
    public const int INCREMENTAL_SALE_NOT_FOUND = 1401;
    public const int FRIENDS_INVALID_USER = 1500;
    public const int FRIENDS_USER_ALREADY_FRIEND = 1502;
    public const int FRIENDS_USER_ALREADY_PENDING = 1503;
    public const int FRIENDS_USER_NOT_PENDING = 1504;
    public const int FRIENDS_NOT_FRIENDS = 1506;
    public const int CHESTS_INVALID_INSTANCE_ID = 1813;
    public const int SOCIAL_NETWORK_LINK_ALREADY_EXISTS = 1901;
    public const int SOCIAL_NETWORK_LINK_DOES_NOT_EXIST = 1902;
}

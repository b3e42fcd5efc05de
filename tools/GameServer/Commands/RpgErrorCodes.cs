namespace GameServer.Commands;

/// <summary>The item, inventory and chest refusals of the template's entity commands (the client's error codes).</summary>
public static class RpgErrorCodes
{
    public const int ITEMS_INVALID_OPERATION = 302;
    public const int ITEMS_NO_QUANTITY = 304;
    public const int ITEMS_INVALID_TEMPLATE_ID = 311;
    public const int ITEMS_CRAFTING_INSUFFICIENT_ITEMS = 351;
    public const int ITEMS_SOURCE_ITEM_NOT_FOUND = 352;
    public const int ITEMS_CRAFTING_NOT_ENOUGH_RESOURCES = 353;
    public const int INVENTORY_FULL = 507;
    public const int INVENTORY_INVALID_SLOT = 512;
    public const int CHESTS_NOT_ENOUGH_RESOURCES = 1801;
    public const int CHESTS_INVALID_STATE = 1816;
    public const int CHESTS_INVALID_TIME = 1850;
}

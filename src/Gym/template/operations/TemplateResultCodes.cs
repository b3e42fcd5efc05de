namespace Tarvolin.Template;

/// <summary>
/// The server's error codes that the template's item and chest services answer with; they are the
/// same numbers as the server connection's error codes, which the template cannot name from below.
/// </summary>
public static class TemplateResultCodes
{
    public const int ResultCallError = 2;

    public const int ItemsNone = 300;
    public const int ItemsInvalidOperation = 302;
    public const int ItemsNoQuantity = 304;
    public const int ItemsInvalidTemplateId = 311;
    public const int ItemsInvalidInstanceId = 313;
    public const int ItemsCraftingInsufficientItems = 351;
    public const int ItemsSourceItemNotFound = 352;
    public const int ItemsCraftingNotEnoughResources = 353;

    public const int InventoryFull = 507;
    public const int InventoryInvalidSlot = 512;
    public const int InventoryInvalidInstanceId = 513;

    public const int ChestsNotEnoughResources = 1801;
    public const int ChestsInvalidInstanceId = 1813;
    public const int ChestsInvalidState = 1816;
    public const int ChestsInvalidTime = 1850;
}

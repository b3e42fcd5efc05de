namespace Tarvolin.Core.Data;

/// <summary>One purchasable pack of the static game data; an empty resource slot holds "-".</summary>
public class InAppStaticModel
{
    public const string EMPTY_SLOT = "-";

    public string id = "";
    /// <summary>Price in whole dollars, shown with "$" while the store gives none.</summary>
    public int pseudoprice;
    public string code = "";
    /// <summary>The store product.</summary>
    public string sku = "";
    public string resource1 = EMPTY_SLOT;
    public int amount1;
    public string resource2 = EMPTY_SLOT;
    public int amount2;
    public string resource3 = EMPTY_SLOT;
    public int amount3;
    public string gacha = "";
    public string event_name = "";
    public bool show_in_shop;
    public string featured = "";
    public int category_id;
    /// <summary>Resources whose warehouses the pack fills.</summary>
    public List<string> fill_warehouses = new();

    /// <summary>3 when the third slot is used, else 2 when the second is, else 1 when the first is, else 0.</summary>
    public int GetResourcesCount()
    {
        if (resource3 != EMPTY_SLOT)
            return 3;
        if (resource2 != EMPTY_SLOT)
            return 2;
        return resource1 != EMPTY_SLOT ? 1 : 0;
    }

    public string? GetResourceType(int index) => index switch
    {
        0 => resource1,
        1 => resource2,
        2 => resource3,
        _ => null,
    };

    public int GetResourceAmount(int index) => index switch
    {
        0 => amount1,
        1 => amount2,
        2 => amount3,
        _ => 0,
    };

    public bool IsWarehouseFilled(string resourceId) => fill_warehouses.Contains(resourceId, StringComparer.Ordinal);
}

namespace SeasonSale;

/// <summary>A sale's purchase as the save keeps it: the server time of the last purchase (0 = never bought).</summary>
public sealed class SeasonSalePersistentModel
{
    public string id = "";
    public int lastPurchaseTimestamp;
}

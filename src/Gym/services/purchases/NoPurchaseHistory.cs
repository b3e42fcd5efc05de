namespace Tarvolin.Services.Purchases;

/// <summary>A store that keeps no history: nothing was bought before.</summary>
public sealed class NoPurchaseHistory : IStorePurchaseHistory
{
    public bool HasPurchasedBefore(string sku) => false;
}

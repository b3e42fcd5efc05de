namespace Tarvolin.Services.Purchases;

/// <summary>What the store knows of the player's earlier purchases: whether a product was ever bought.</summary>
public interface IStorePurchaseHistory
{
    bool HasPurchasedBefore(string sku);
}

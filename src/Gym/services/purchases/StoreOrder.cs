namespace Tarvolin.Services.Purchases;

/// <summary>
/// A charged store order: its id, the product and the store's signed token. Kept by the store until
/// the game acknowledges it after the server's grant, so no charged order is lost.
/// </summary>
public sealed record StoreOrder(string OrderId, string Sku, string Token)
{
    /// <summary>Never prints the token.</summary>
    public override string ToString() => "order " + OrderId + " (" + Sku + ")";
}

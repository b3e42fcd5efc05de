using Tarvolin.Server;

namespace Tarvolin.Services.Purchases;

/// <summary>The sales the server assigned to the player, and their purchase through the store.</summary>
public interface ISalesSystem
{
    void Purchase(string id, Action<CallPurchaseSale>? onSuccess, Action? onFailure);
    void Refresh(Action? onSuccess, Action? onFailure);
    void RefreshWarehouses();
}

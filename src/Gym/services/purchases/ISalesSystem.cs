using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Services.Purchases;

/// <summary>The sales the server assigned to the player, and their purchase through the store.</summary>
public interface ISalesSystem : ISalesWarehouseRefresh
{
    void Purchase(string id, Action<CallPurchaseSale>? onSuccess, Action? onFailure);
    void Refresh(Action? onSuccess, Action? onFailure);
}

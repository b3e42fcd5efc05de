using Tarvolin.Core.Data;

namespace Tarvolin.Services.Purchases;

/// <summary>The packs and exchanges of the static game data, as the purchases look them up.</summary>
public interface IInAppCatalog
{
    InAppStaticModel? GetInApp(string id);

    /// <summary>The pack sold under a store id, or null.</summary>
    InAppStaticModel? FindBySku(string sku);

    InGameStaticModel? GetInGame(string id);
}

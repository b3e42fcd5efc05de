using SeasonSale;
using Tarvolin.Gym.Configuration;
using Tarvolin.Services.Purchases;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>
/// Makes the sale engine once per scene over the game: before it starts, a sale that is not repeatable and has no
/// purchase in the save is recorded as bought when the store says its pack was bought before.
/// </summary>
public sealed class SeasonSaleCoreAdapter
{
    private readonly SeasonSaleEngineBridge _bridge;
    private readonly IStorePurchaseHistory _store;
    private readonly GymGameStaticModel _staticModel;
    private SeasonSaleSystem? _engine;

    public SeasonSaleCoreAdapter(SeasonSaleEngineBridge bridge, IStorePurchaseHistory store, GymGameStaticModel staticModel)
    {
        _bridge = bridge;
        _store = store;
        _staticModel = staticModel;
    }

    /// <summary>The engine; made and started at the first call, the same one at every later game initialisation.</summary>
    public SeasonSaleSystem Initialize()
    {
        if (_engine is not null) return _engine;
        _bridge.Initialize();
        CheckPreviouslyBought();
        _engine = new SeasonSaleSystem(line => Debug.LogWarning("#SeasonSale# " + line));
        _engine.Initialize(_bridge, _bridge, _bridge, _bridge, _bridge, _bridge);
        return _engine;
    }

    private void CheckPreviouslyBought()
    {
        foreach (var sale in _bridge.GetSeasonSaleStaticModelList())
        {
            if (sale.repeatable || _bridge.Load(sale.id).lastPurchaseTimestamp != 0) continue;
            if (_staticModel.inApps.GetValueOrDefault(sale.in_app) is not { } pack) continue;
            if (_store.HasPurchasedBefore(pack.sku))
                _bridge.Save(new SeasonSalePersistentModel { id = sale.id, lastPurchaseTimestamp = _bridge.GetCurrentTimestamp() });
        }
    }
}

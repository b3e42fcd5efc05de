using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The game's season sales: started at each game initialisation, refreshed every tick, told of a bought sale.</summary>
public sealed class GymSeasonSaleSystem
{
    private readonly SeasonSaleCoreAdapter _adapter;
    private SeasonSaleSystem? _engine;

    public GymSeasonSaleSystem(SeasonSaleCoreAdapter adapter) => _adapter = adapter;

    public SeasonSaleSystem? Engine => _engine;

    public void Init() => _engine = _adapter.Initialize();

    public void Tick(float deltaTime) => _engine?.Refresh();

    /// <summary>Records the purchase and refreshes at once, so a sale bought for good stops showing on this call.</summary>
    public void Pucharse(string inAppId)
    {
        if (_engine is null) return;
        _engine.Purchased(inAppId);
        _engine.Refresh();
    }
}

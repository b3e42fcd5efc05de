using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template;

/// <summary>
/// The statistics the server keeps for the player: each is looked up in the warehouse first and otherwise read
/// straight from the dynamic data (wrapped, not registered), so a raise always lands on the server's record.
/// </summary>
public sealed class StatisticsSystem : IStatisticsProvider
{
    private readonly Statistic.Factory _factory;
    private readonly IWarehouse<Statistic> _warehouse;
    private readonly ITemplateDynamicModel _dynamicData;

    public StatisticsSystem(Statistic.Factory factory, IWarehouse<Statistic> warehouse, ITemplateDynamicModel dynamicData)
    {
        _factory = factory;
        _warehouse = warehouse;
        _dynamicData = dynamicData;
    }

    /// <summary>Raises the statistic; a negative amount counts as none. Throws for a statistic the server never made.</summary>
    public void AddProgress(string statisticId, int amount)
    {
        Statistic statistic = Find(statisticId) ?? throw new ArgumentException("No statistic found with id " + statisticId
            + ". Make sure it's being created by the server and loaded in the game dynamic model during login/register.");
        statistic.Data.int_value += Math.Max(0, amount);
    }

    public int GetProgressValue(string statisticId, int defaultValue) => Find(statisticId)?.Data.int_value ?? defaultValue;

    public string? GetProgressValueAsString(string statisticId, string? defaultValue) => GetProgressMessage(statisticId, defaultValue);

    public string? GetProgressMessage(string statisticId, string? defaultValue) =>
        Find(statisticId) is { } statistic ? statistic.Data.string_value : defaultValue;

    private Statistic? Find(string statisticId)
    {
        if (_warehouse.Find(statisticId) is { } held)
            return held;
        return _dynamicData.GetStatistic(statisticId) is { } data ? _factory.Create(data) : null;
    }
}

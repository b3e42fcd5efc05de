using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live statistics by id; they refer to nothing, so every resolution succeeds.</summary>
public class StatisticsWarehouse : DataWarehouse<Statistic>
{
}

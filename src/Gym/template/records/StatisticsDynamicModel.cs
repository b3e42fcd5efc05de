using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One named statistic the server keeps for the player.</summary>
public class StatisticsDynamicModel : ServerRecord
{
    public string id = "";
}

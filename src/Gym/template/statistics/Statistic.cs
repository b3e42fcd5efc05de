namespace Tarvolin.Template;

/// <summary>The live model of one statistic the server keeps for the player.</summary>
public class Statistic
{
    public Statistic(StatisticsDynamicModel data) => Data = data;

    public StatisticsDynamicModel Data { get; }
}

namespace Tarvolin.Template;

/// <summary>The live model of one statistic the server keeps for the player; it shares its record with the dynamic data.</summary>
public class Statistic
{
    public Statistic(StatisticsDynamicModel data)
    {
        Data = data;
        Id = data.id;
    }

    public string Id { get; set; }

    public StatisticsDynamicModel Data { get; set; }

    /// <summary>Makes a statistic over a record of the dynamic data.</summary>
    public sealed class Factory
    {
        public Statistic Create(StatisticsDynamicModel data) => new(data);
    }
}

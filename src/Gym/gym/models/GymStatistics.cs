namespace Tarvolin.Gym.Models;

/// <summary>The statistics kept in the general model's map; the gym system adds the quest refresh on top.</summary>
public sealed class GymStatistics : IGymStatistics
{
    private readonly Func<Dictionary<string, double>> _statistics;

    /// <param name="statistics">The live map (read each time: the general model is rebuilt at every initialisation).</param>
    public GymStatistics(Func<Dictionary<string, double>> statistics) => _statistics = statistics;

    public void SetStatistic(string name, double value) => _statistics()[name] = value;

    public void AddToStatistic(string name, double value)
    {
        var map = _statistics();
        map[name] = map.GetValueOrDefault(name) + value;
    }

    public double GetStatistic(string name, double defaultValue = 0d) =>
        _statistics().TryGetValue(name, out var value) ? value : defaultValue;
}

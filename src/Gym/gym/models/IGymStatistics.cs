namespace Tarvolin.Gym.Models;

/// <summary>The named statistics that the quests read ("REACH_MONEY", "BUILD_" + id, ...).</summary>
public interface IGymStatistics
{
    /// <summary>Sets the absolute value (adds the name when absent).</summary>
    void SetStatistic(string name, double value);

    /// <summary>Adds to the value; a new name starts at the added value.</summary>
    void AddToStatistic(string name, double value);

    /// <summary>The value, or the default when absent.</summary>
    double GetStatistic(string name, double defaultValue = 0d);
}

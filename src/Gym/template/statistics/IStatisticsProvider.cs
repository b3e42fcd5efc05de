namespace Tarvolin.Template;

/// <summary>Reads and raises the statistics the server created for the player.</summary>
public interface IStatisticsProvider
{
    void AddProgress(string statisticId, int amount);
    int GetProgressValue(string statisticId, int defaultValue);
    string? GetProgressValueAsString(string statisticId, string? defaultValue);
    string? GetProgressMessage(string statisticId, string? defaultValue);
}

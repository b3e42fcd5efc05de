namespace Tarvolin.Template;

/// <summary>The statistic keys a game may list for itself; the statistics themselves are the server's.</summary>
public class StatisticsSettings
{
    public string[] keys = [];
}

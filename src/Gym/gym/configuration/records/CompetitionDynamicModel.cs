namespace Tarvolin.Gym.Configuration;

/// <summary>The current competition as the server sends it; empty when none runs.</summary>
public sealed class CompetitionDynamicModel
{
    public string id = "";
    public int startTime;
    public int endTime;
}

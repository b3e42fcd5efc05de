namespace Tarvolin.Gym.Configuration;

/// <summary>A premium research the user owns (server data).</summary>
public sealed class PremiumResearchDynamicModel
{
    public string templateId = "";
    public int level;
}

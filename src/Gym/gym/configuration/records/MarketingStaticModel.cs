namespace Tarvolin.Gym.Configuration;

/// <summary>One marketing campaign kind.</summary>
public sealed class MarketingStaticModel
{
    public MarketingType id;
    /// <summary>The price in seconds of main-gym production.</summary>
    public float cost_factor;
    /// <summary>Seconds the campaign runs.</summary>
    public int duration;
    /// <summary>The extra customer factor minus 1.</summary>
    public float extra_people;
    /// <summary>Seconds before the campaign can run again (bike campaign).</summary>
    public int cooldown;
}

namespace Tarvolin.Gym.Configuration;

/// <summary>The kinds of marketing campaign, read by name in the "marketing" table.</summary>
public enum MarketingType
{
    NEWSPAPER = 0,
    RADIO = 1,
    TV = 2,
    SOCIAL = 3,
    BIKES = 4,
    NONE = 5,
}

namespace Tarvolin.Template.Seasons;

/// <summary>How often a ranking season restarts.</summary>
public enum ESeasonPeriod
{
    DAILY = 0,
    WEEKLY = 1,
    MONTHLY = 2,
}

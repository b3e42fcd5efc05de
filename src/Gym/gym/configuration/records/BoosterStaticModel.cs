namespace Tarvolin.Gym.Configuration;

/// <summary>A video booster ("BUS", "EXERCISES", "ENTRIES"): when it is offered, for how long, and what it gives.</summary>
public sealed class BoosterStaticModel
{
    public string id = string.Empty;
    /// <summary>Bounds of the random wait between two offers, in seconds.</summary>
    public int min_delay;
    public int max_delay;
    /// <summary>The bus: the bounds of its customers (the upper one excluded). The others: the boost's seconds (<see cref="max_value"/> unread).</summary>
    public int min_value;
    public int max_value;
    /// <summary>How long an offer stays open, in seconds.</summary>
    public int show_time;
    /// <summary>The wait's bounds while the player owns the no-ads purchase.</summary>
    public int min_delay_no_ads;
    public int max_delay_no_ads;

    /// <summary>The shortest wait between offers, with or without the no-ads purchase.</summary>
    public float GetMinDelay(bool adsDisabled) => adsDisabled ? min_delay_no_ads : min_delay;

    /// <summary>The longest wait between offers, with or without the no-ads purchase.</summary>
    public float GetMaxDelay(bool adsDisabled) => adsDisabled ? max_delay_no_ads : max_delay;
}

namespace Tarvolin.Gym.Configuration;

/// <summary>One season of the "seasons" table.</summary>
public sealed class SeasonStaticModel
{
    /// <summary>Season id; also the suffix of the season gym's resources folder and street.</summary>
    public string id = "";
    public string start_date = "";
    /// <summary>Prestige multiplier gained per prestige point.</summary>
    public float prestige_factor;
    /// <summary>Smallest gain of the prestige multiplier that allows a prestige.</summary>
    public double min_multiplier;
    /// <summary>Divisor of the accumulated season money in the prestige earnings.</summary>
    public float reductor = 1f;
    public int duration_in_days;
    /// <summary>Season pass goals in season lifetime money, one per step.</summary>
    public double[] points = Array.Empty<double>();
    public string[] free_prizes = Array.Empty<string>();
    public string[] premium_prizes = Array.Empty<string>();
    public string[] cosmetic_ids = Array.Empty<string>();
    public string[] cosmetic_start_dates = Array.Empty<string>();
    public int[] cosmetic_duration_in_days = Array.Empty<int>();
    /// <summary>The season gym's generators, ids of "seasonGenerators".</summary>
    public string[] generators = Array.Empty<string>();
    /// <summary>Generators already built in a new season gym.</summary>
    public string[] initial_generators = Array.Empty<string>();
}

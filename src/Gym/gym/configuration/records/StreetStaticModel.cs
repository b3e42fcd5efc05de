namespace Tarvolin.Gym.Configuration;

/// <summary>One street of the "streetGenerators" table: "WALK" for the main gym, "WALK_" + season id for the season gym.</summary>
public sealed class StreetStaticModel
{
    public string id = "";
    public int max_level = 1;
    /// <summary>Entry i is the price of going from level i + 1 to i + 2.</summary>
    public List<float> level_up_price = new();
    /// <summary>Entry i is the customers per minute at level i + 1.</summary>
    public List<float> generation_per_min = new();
    /// <summary>Share of the customer rate that comes by bike.</summary>
    public float bike_percent = 0.1f;
    public float metro_percent = 0.5f;
    public float vehicle_generation_time = 6f;
    public float vehicle_separation_time = 2f;
    public float vehicle_speed = 6f;

    /// <summary>
    /// Customers per minute at a level: 0 at level 0 or below; levels past the table keep its last
    /// rate (the table has one entry per level, so level − 1 is clamped into it).
    /// </summary>
    public float GetGenerationPerMinute(int level)
    {
        if (level <= 0 || generation_per_min.Count == 0) return 0f;
        return generation_per_min[Math.Min(level - 1, generation_per_min.Count - 1)];
    }
}

/*
 * Pairs a season booster's id with its factor, 1 by default.
 */
namespace Tarvolin.Gym.Configuration;

/// <summary>One season booster.</summary>
public sealed class SeasonBoosterStaticModel
{
    public string id = "";
    public float multiplier = 1f;
}

/*
 * Describes a prize whose type decides how its text fields are read.
 */
namespace Tarvolin.Gym.Configuration;

/// <summary>One season pass prize.</summary>
public sealed class SeasonPrizeStaticModel
{
    public enum ePrizeType
    {
        TROPHY = 0,
        STATUE = 1,
        GEMS = 2,
        BOOSTER = 3,
    }

    public string id = "";
    public ePrizeType type;
    public string type_id = "";
    /// <summary>
    /// For a TROPHY, the id of a zone generator.
    /// </summary>
    public string value = "";
    public int amount;
}

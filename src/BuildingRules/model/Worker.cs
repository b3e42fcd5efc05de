namespace BuildingRules;

/// <summary>A worker assigned to a room; its factor adds that share of the room's production.</summary>
public class Worker
{
    public string character_id;
    public double production_boost_factor;

    public Worker(string characterId, double productionBoostFactor)
    {
        character_id = characterId;
        production_boost_factor = productionBoostFactor;
    }
}

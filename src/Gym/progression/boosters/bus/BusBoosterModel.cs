namespace Tarvolin.Progression.Boosters;

/// <summary>One booster bus: its id ("BUS_" and a counter) and the customers on board.</summary>
public sealed class BusBoosterModel
{
    public BusBoosterModel(string id, int peopleInsideCount)
    {
        Id = id;
        PeopleInsideCount = peopleInsideCount;
    }

    public string Id { get; }

    public int PeopleInsideCount { get; }
}

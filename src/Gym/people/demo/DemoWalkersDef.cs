namespace Tarvolin.People.Demo;

/// <summary>The demonstration walkers' data (content/people/demo_walkers.json): how many, where they come from, what they walk.</summary>
public sealed class DemoWalkersDef
{
    public string about = "";

    /// <summary>People to spawn, one every <see cref="spawnInterval"/> seconds.</summary>
    public int count;

    public float spawnInterval = 1.5f;

    /// <summary>Authored routes from the street into the gym, as node names of the gym's walkable graph 0.</summary>
    public List<List<string>> routes = new();

    /// <summary>Node names people then walk to by path finding, one after another at random.</summary>
    public List<string> goals = new();

    /// <summary>Seconds a person spends at a goal (playing its place clip) before the next walk.</summary>
    public float stayAtGoal = 2.5f;
}

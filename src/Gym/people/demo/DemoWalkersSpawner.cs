/*
 * Spawns people one at a time from a data file and keeps each of them walking between named nodes
 * of graph 0. Load has to run before Start, which reads the data through the injected resources;
 * without data Update does nothing. Update only counts down and spawns until the list reaches the
 * wanted count. From then on callbacks carry each person: the end of the street route starts the
 * first goal walk, and each arrival schedules the next.
 */
using System.Numerics;
using Newtonsoft.Json;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Navigation;
using Platform.Resources;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.People.Person;
using Tarvolin.People.Templates;
using Tarvolin.People.View;

namespace Tarvolin.People.Demo;

/// <summary>
/// TEMPORARY demonstration until the customers and their generators exist (they replace it): spawns the people of
/// content/people/demo_walkers.json, walks each along an authored route from the street into the gym (rounded
/// corners), then from goal to goal by path finding around the places, changing into gym clothes on the way in.
/// </summary>
public sealed class DemoWalkersSpawner : Component
{
    public const string DATA_PATH = "people/demo_walkers.json";

    private readonly List<PeopleController> _people = new();
    private readonly RandomSource _random = new(7);
    private ResourceFolder? _resources;
    private Pathfinder? _pathfinder;
    private IPeopleSystem? _peopleSystem;
    private DemoWalkersDef? _def;
    private float _nextSpawn;

    [Inject]
    public void Load(ResourceFolder resources, Pathfinder pathfinder, IPeopleSystem peopleSystem)
    {
        _resources = resources;
        _pathfinder = pathfinder;
        _peopleSystem = peopleSystem;
    }

    public IReadOnlyList<PeopleController> People => _people;

    protected override void Start()
    {
        var text = _resources?.LoadText(DATA_PATH);
        try
        {
            _def = text is null ? null : JsonConvert.DeserializeObject<DemoWalkersDef>(text);
        }
        catch (JsonException exception)
        {
            Debug.LogError("#People# " + DATA_PATH + " cannot be read: " + exception.Message);
        }
        if (_def is null) Debug.LogWarning("#People# No demonstration walkers: " + DATA_PATH + " is missing or empty");
    }

    protected override void Update()
    {
        // The countdown stands still until graph 0 exists, because routes and goals are resolved
        // by its node names.
        if (_def is null || _people.Count >= _def.count || _pathfinder?.GetGraph(0) is null) return;
        _nextSpawn -= Host.Time.DeltaTime;
        if (_nextSpawn > 0f) return;
        // Reset before the attempt, so a spawn that gives up also waits a full interval; the list
        // has not grown then, so the same route is tried again.
        _nextSpawn = _def.spawnInterval;
        Spawn();
    }

    private void Spawn()
    {
        // Routes are taken in turn: with 3 routes the fourth person finds 3 people in the list,
        // and 3 % 3 gives route 0 again.
        var route = Points(_def!.routes.Count > 0 ? _def.routes[_people.Count % _def.routes.Count] : []);
        if (route.Count < 2) return;
        var copy = Host.Templates.Instantiate(PersonTemplateBuilder.TEMPLATE_NAME, Transform);
        var view = copy?.GetComponent<PeopleView>();
        if (view is null || _peopleSystem is null) return;
        var person = new PeopleController(new PeopleModel { id = _people.Count + 1, gymId = "MAIN" }, view, _peopleSystem);
        person.Initialize();
        person.StartFromStreet(route[0]);
        _people.Add(person);
        person.GoThroughPath(route, () =>
        {
            person.ForceClothes(false);
            WalkToNextGoal(person);
        });
    }

    /// <summary>
    /// Calls itself again through the delay after each stay, so a person goes on until a picked
    /// goal is not in the graph, which ends its chain where it stands.
    /// </summary>
    private void WalkToNextGoal(PeopleController person)
    {
        var goal = Point(_random.Pick(_def!.goals) ?? "");
        if (goal is null) return;
        person.GoToPosition(goal.Value, () =>
        {
            person.PlayEnterZoneAnimation(1f);
            Host.Routines.Delay(this, _def.stayAtGoal, () => WalkToNextGoal(person));
        });
    }

    /// <summary>
    /// Skips names the graph lacks, so the result can be shorter than the route; Spawn needs at
    /// least two points.
    /// </summary>
    private List<Vector3> Points(List<string> nodes)
    {
        var points = new List<Vector3>();
        foreach (var node in nodes)
            if (Point(node) is { } point) points.Add(point);
        return points;
    }

    private Vector3? Point(string node)
    {
        var graph = _pathfinder?.GetGraph(0);
        var index = graph?.IndexOf(node) ?? -1;
        if (index < 0)
        {
            Debug.LogWarning("#People# The demonstration names node '" + node + "', which graph 0 lacks");
            return null;
        }
        return graph!.PositionOf(index);
    }
}

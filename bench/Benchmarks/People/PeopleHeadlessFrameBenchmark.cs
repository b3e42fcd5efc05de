/*
 * Measures a host step with a large crowd that never stops walking. Setup installs the people
 * services in a scene, takes the path finder's graph from it, and creates each person from the
 * template at a random node. Every arrival asks for the next walk, so the load continues through
 * the benchmark without outside control. The host runs for a while before measuring, and Cleanup
 * disposes of it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Navigation;
using Tarvolin.Core.Audio;
using Tarvolin.People.Composition;
using Tarvolin.People.Looks;
using Tarvolin.People.Person;
using Tarvolin.People.Templates;
using Tarvolin.People.View;

namespace Benchmarks.People;

/// <summary>
/// One headless host frame with 1500 people walking from node to node by path finding: the people's own cost
/// per frame (characters, poses and clips, path requests, the walk job and its read-back), without drawing.
/// </summary>
[MemoryDiagnoser]
public class PeopleHeadlessFrameBenchmark
{
    private const int PEOPLE = 1500;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The scene's services exist only once Load has run this callback, so they are fetched
        // from the loaded scene below.
        _host.Scenes.Register("People", scene => scene.Install(new DIPeopleInstaller(),
            new DelegateInstaller(services =>
            {
                services.AddSingleton<ISoundService>(new SilentSounds());
                // The people alone: the registry's and the season's stand-ins.
                services.AddSingleton<IPeopleSystem, StandInPeopleSystem>();
                services.AddSingleton<ISeasonGymQuery, NoSeasonGym>();
                services.BindInterfacesAndSelf<WalkFrameDriver>();
            })));
        var services = _host.Scenes.Load("People")!.Services!;
        var graph = services.GetRequiredService<Pathfinder>().GetGraph(0)!;
        var registry = services.GetRequiredService<IPeopleSystem>();
        // A fixed seed gives the same sequence of nodes in each run.
        var random = new Random(3);
        for (var i = 0; i < PEOPLE; i++)
        {
            var view = _host.Templates.Instantiate(PersonTemplateBuilder.TEMPLATE_NAME)!.GetComponent<PeopleView>()!;
            // Ids start at 1, so the last person has id 1,500.
            var person = new PeopleController(new PeopleModel { id = i + 1 }, view, registry);
            person.Initialize();
            person.StartFromStreet(graph.PositionOf(random.Next(graph.NodeCount)));
            Walk(person);
        }
        // Two seconds of host time pass before measuring, so the burst of 1,500 first path
        // requests is not all in the result.
        _host.RunFor(2f);

        // Passes itself on as the arrival callback, which keeps a person walking from node to
        // node. Starts and targets draw from the same random sequence.
        void Walk(PeopleController person) => person.GoToPosition(graph.PositionOf(random.Next(graph.NodeCount)), () => Walk(person));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "headless frame of 1500 people walking by path finding")]
    public void Frame() => _host.Step();

    private sealed class SilentSounds : ISoundService
    {
        public bool IsMuted { get; set; }
        public float Volume { get; set; }
        public void PlaySound(string soundName)
        {
        }
    }
}

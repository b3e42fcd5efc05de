/*
 * Sets up a scene in which tests can walk and steer people. The constructor registers and loads
 * the scene, resolves the pathfinder and walk system from it and steps one frame, so a test starts
 * with everything in place. Sounds, Season and Registry are registered as instances, so the test
 * and the services share the same objects: the test flips Season and reads back what the other two
 * recorded. Spawn adds people, and Node supplies positions from the walkable graph.
 */
using System.Numerics;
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
using Tarvolin.People.Walk;

namespace Gym.Tests.People.Support;

/// <summary>
/// A headless Game-like scene with the people's services as the game installs them (the walk job inline), the
/// main gym's authored walkable graphs, and people made from the authored person template.
/// </summary>
public sealed class PeopleWorld : IDisposable
{
    public PeopleWorld()
    {
        Host = new HeadlessHost();
        // The lambda can use Sounds, Season and Registry because property initializers run before
        // the constructor's body.
        Host.Scenes.Register("People", scene => scene.Install(new DIPeopleInstaller(), new DelegateInstaller(services =>
        {
            services.AddSingleton(_ => new UnitWalkSystem(runJobInline: true));
            services.AddSingleton<ISoundService>(Sounds);
            services.AddSingleton<ISeasonGymQuery>(Season);
            services.AddSingleton<IPeopleSystem>(Registry);
            services.BindInterfacesAndSelf<WalkFrameDriver>();
        })));
        Services = Host.Scenes.Load("People")!.Services!;
        Pathfinder = Services.GetRequiredService<Pathfinder>();
        Walk = Services.GetRequiredService<UnitWalkSystem>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public IServiceProvider Services { get; }

    public Pathfinder Pathfinder { get; }

    public UnitWalkSystem Walk { get; }

    public RecordingSounds Sounds { get; } = new();

    public SwitchableSeason Season { get; } = new();

    public RecordingPeopleSystem Registry { get; } = new();

    /// <summary>A person made from the template, standing at <paramref name="at"/>.</summary>
    public PeopleController Spawn(Vector3 at, float random = 1f, string gymId = "MAIN")
    {
        var view = Host.Templates.Instantiate(PersonTemplateBuilder.TEMPLATE_NAME)!.GetComponent<PeopleView>()!;
        // The constant lambda makes every random draw of this person equal to random, which lets a
        // test force an outcome. Each person gets id 1, so the Registry's entries cannot tell two
        // spawned people apart.
        var person = new PeopleController(new PeopleModel { id = 1, gymId = gymId }, view, Registry, () => random);
        person.Initialize();
        person.StartFromStreet(at);
        return person;
    }

    /// <summary>The position of a node of the main gym's graph 0.</summary>
    public Vector3 Node(string name)
    {
        var graph = Pathfinder.GetGraph(0)!;
        return graph.PositionOf(graph.IndexOf(name));
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// Names are recorded in call order whatever IsMuted and Volume hold.
/// </summary>
public sealed class RecordingSounds : ISoundService
{
    public List<string> Played { get; } = new();
    public bool IsMuted { get; set; }
    public float Volume { get; set; } = 1f;
    public void PlaySound(string soundName) => Played.Add(soundName);
}

/// <summary>
/// One flag drives both answers, so a season id is available exactly while the season gym can be
/// shown.
/// </summary>
public sealed class SwitchableSeason : ISeasonGymQuery
{
    public bool Shown { get; set; }
    public bool CanShowSeasonGym() => Shown;
    public string? GetSeasonID() => Shown ? "WINTER" : null;
}

/// <summary>
/// Calls are kept as text, the method name and then its arguments, for example "ExitFromGym 1 True
/// False". Nothing is acted on, so a person gets no response beyond the fixed ClientSpeed.
/// </summary>
public sealed class RecordingPeopleSystem : IPeopleSystem
{
    public List<string> Calls { get; } = new();
    public float ClientSpeed => 2f;
    public void SetInWaitingZone(int id) => Calls.Add("SetInWaitingZone " + id);
    public void RemoveFromWaitingZone(int id) => Calls.Add("RemoveFromWaitingZone " + id);
    public void ExitFromGym(int id, bool angry, bool instantly) => Calls.Add($"ExitFromGym {id} {angry} {instantly}");
    public void TryGoToVendingMachine(int id) => Calls.Add("TryGoToVendingMachine " + id);
    public void EnterLockers(int id) => Calls.Add("EnterLockers " + id);
    public void EnterEntry(int id) => Calls.Add("EnterEntry " + id);
}

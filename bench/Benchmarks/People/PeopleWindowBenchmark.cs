/*
 * Draws a growing crowd in a real window and prints one row of timings per crowd size. Run opens
 * the host, loads the people scene, builds a camera and floor, and checks after one frame that a
 * window exists. For each size it then grows the Crowd and times the frames. The people keep
 * themselves moving, because each arrival starts the next walk. The return value is 0 on success
 * and 1 when no window could be opened.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Navigation;
using Platform.Raylib;
using Platform.Rendering;
using Tarvolin.Core.Audio;
using Tarvolin.People.Composition;
using Tarvolin.People.Looks;
using Tarvolin.People.Person;
using Tarvolin.People.Templates;
using Tarvolin.People.View;
using Benchmarks.Rendering;

namespace Benchmarks.People;

/// <summary>
/// Window frames of the main gym's floor with 1500 people from the person template walking from node to node of
/// the authored walkable graph by path finding: the whole people stack (path requests, unit walk and its job,
/// characters, poses, looks) drawn through the real window backend under a display.
/// <c>dotnet run -c Release --project bench/Benchmarks -- --people [--frames N] [--shot file.png]</c>
/// </summary>
public static class PeopleWindowBenchmark
{
    public const string SWITCH = "--people";

    /// <summary>
    /// Must stay in ascending order, because the crowd can only grow: a smaller size after a larger
    /// one would be measured with the larger crowd.
    /// </summary>
    private static readonly int[] SIZES = [500, 1500];
    /// <summary>
    /// Run before the timed frames of each size, so the newly created people and their first path
    /// requests weigh less on the figures.
    /// </summary>
    private const int WARM_UP_FRAMES = 90;
    private const float STEP = 1f / 60f;

    public static int Run(string[] args)
    {
        var frames = WindowBenchArgs.ReadInt(args, "--frames", 300);
        var shot = WindowBenchArgs.ReadString(args, "--shot");
        var folder = Directory.CreateTempSubdirectory("people-bench");
        // The leading 1 is the window check's frame. With the default 300 frames this is 1 + 2 *
        // (90 + 300) = 781, which places the screenshot at the end of the run with the full crowd.
        var totalFrames = 1 + SIZES.Length * (WARM_UP_FRAMES + frames);
        var backend = new RaylibBackend(new RaylibWindowOptions { Title = "People", ScreenshotPath = shot, ScreenshotFrames = totalFrames });
        using var host = new Host(backend, new HostOptions { DataDirectory = folder.FullName, TargetFrameRate = 0 });
        host.Scenes.Register("People", scene => scene.Install(new DIPeopleInstaller(),
            new DelegateInstaller(services =>
            {
                services.AddSingleton<ISoundService>(new SilentSounds());
                // The people alone: the registry's and the season's stand-ins.
                services.AddSingleton<IPeopleSystem, StandInPeopleSystem>();
                services.AddSingleton<ISeasonGymQuery, NoSeasonGym>();
                services.BindInterfacesAndSelf<WalkFrameDriver>();
            })));
        var services = host.Scenes.Load("People")!.Services!;
        BuildFloor(host);
        // WindowOpened is read only after this frame has run, and the crowd is not created until
        // the check has passed.
        host.RunFrame(STEP);
        if (!backend.WindowOpened)
        {
            Console.Error.WriteLine("No window: run under a display (DISPLAY=:90 with the virtual display).");
            return 1;
        }
        var crowd = new Crowd(host, services.GetRequiredService<Pathfinder>().GetGraph(0)!, services.GetRequiredService<IPeopleSystem>());

        Console.WriteLine($"People (three body primitives and a shadow each) walking by path finding in a {host.Screen.Width}x{host.Screen.Height} window, {frames} frames a size");
        Console.WriteLine($"software GL: {(backend.Statistics.SoftwareGl ? "yes" : "no")}, multisampling: {(backend.Statistics.Multisampled ? "on" : "off")}");
        // The leading space makes the new word seven characters long like the old one, so the
        // columns still line up with the rows.
        Console.WriteLine(WalkerFigures.HEADER.Replace("walkers", " people"));
        foreach (var size in SIZES)
        {
            crowd.GrowTo(size);
            var times = WindowBenchArgs.TimeFrames(host, WARM_UP_FRAMES, frames, STEP, out var cpu);
            Console.WriteLine(WalkerFigures.Row(size, times, backend.Statistics, cpu));
        }
        // Shut down before the delete, because the host uses this folder as its data directory.
        host.Shutdown();
        folder.Delete(recursive: true);
        return 0;
    }

    private static void BuildFloor(Host host)
    {
        var eye = host.CreateObject("Camera");
        eye.Transform.Position = new Vector3(0f, 24f, -20.5f);
        eye.Transform.LookAt(new Vector3(0f, 0f, -1.8f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 46f;
        camera.Background = new Color(44, 50, 68);
        var floor = host.CreateObject("Floor");
        // The slab is 0.2 thick and centred at -0.1, so its top lies at height 0, where the people
        // walk.
        floor.Transform.Position = new Vector3(0f, -0.1f, -1.5f);
        var renderer = floor.AddComponent<PrimitiveRenderer>();
        renderer.Size = new Vector3(20f, 0.2f, 22f);
        renderer.Color = new Color(214, 200, 176);
    }

    /// <summary>People sent from node to node of the graph, the next walk asked for as each one arrives.</summary>
    private sealed class Crowd(Host host, NavGraph graph, IPeopleSystem registry)
    {
        private readonly Random _random = new(3);
        /// <summary>
        /// Serves both as the crowd size and as the last id given out.
        /// </summary>
        private int _count;

        /// <summary>
        /// Adds only the difference: going from 500 to 1,500 creates 1,000 people, and the first
        /// 500 walk on. A count at or below the present size does nothing.
        /// </summary>
        public void GrowTo(int count)
        {
            while (_count < count) Add();
        }

        private void Add()
        {
            var view = host.Templates.Instantiate(PersonTemplateBuilder.TEMPLATE_NAME)!.GetComponent<PeopleView>()!;
            // The count rises before it is used, so ids start at 1 and the parity test below sees
            // the new person's own number.
            var person = new PeopleController(new PeopleModel { id = ++_count, gymId = "MAIN" }, view, registry);
            person.Initialize();
            // Applies to every second person, those with an even id, so the crowd is drawn with a
            // mix of both cases.
            if (_count % 2 == 0) person.ForceClothes(false);
            person.StartFromStreet(RandomNode() + Jitter());
            Walk(person);
        }

        /// <summary>
        /// The lambda runs on arrival and picks a new node and offset, so no frame loop has to
        /// steer the crowd.
        /// </summary>
        private void Walk(PeopleController person) => person.GoToPosition(RandomNode() + Jitter(), () => Walk(person));

        /// <summary>
        /// The upper bound of Next is exclusive, so the index runs from 0 to NodeCount - 1.
        /// </summary>
        private Vector3 RandomNode() => graph.PositionOf(_random.Next(graph.NodeCount));

        /// <summary>
        /// Shifts a point by up to half a unit either way on X and Z and leaves the height alone,
        /// so people sent to the same node don't all stand on one spot.
        /// </summary>
        private Vector3 Jitter() => new((float)_random.NextDouble() - 0.5f, 0f, (float)_random.NextDouble() - 0.5f);
    }

    private sealed class SilentSounds : ISoundService
    {
        public bool IsMuted { get; set; }
        public float Volume { get; set; }
        public void PlaySound(string soundName)
        {
        }
    }
}

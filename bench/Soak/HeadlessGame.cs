using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Soak;

/// <summary>
/// The real game started headless as a player starts it (the embedded server, the kernel and its login, the Game
/// scene), stepped at a fixed frame step; the Game scene's systems that the soak and its tests read.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const int MAX_START_FRAMES = 10_000;

    private HeadlessGame(HeadlessHost host, float step)
    {
        Host = host;
        Step = step;
    }

    public HeadlessHost Host { get; }
    public float Step { get; }
    /// <summary>Why the Game scene was not reached; null once it was.</summary>
    public string? Failure { get; private set; }
    /// <summary>Frames stepped until "Game" was entered.</summary>
    public int StartFrames { get; private set; }
    public PeopleSystem People { get; private set; } = null!;
    public GymSystem Gym { get; private set; } = null!;
    public StreetSystem Street { get; private set; } = null!;
    public GameplaySystem Gameplay { get; private set; } = null!;

    /// <summary>Starts the game in <paramref name="dataDirectory"/> (a fresh temporary one for null) and steps until "Game" is entered.</summary>
    public static HeadlessGame Start(string? dataDirectory, float step)
    {
        var names = AppIdentity.HostOptions() with { DataDirectory = dataDirectory };
        var game = new HeadlessGame(new HeadlessHost(names), step);
        MarkTutorialsDone(game.Host);
        var stage = new GameStartupStage();
        stage.Begin(game.Host);
        for (var frame = 0; frame < MAX_START_FRAMES && !stage.IsComplete; frame++)
        {
            game.Host.Step(step);
            stage.AwaitOutsideWork();
            game.StartFrames++;
        }
        var services = game.Host.Scenes.ActiveScene?.Services;
        var people = services?.GetService<PeopleSystem>();
        var gym = services?.GetService<GymSystem>();
        var street = services?.GetService<StreetSystem>();
        var gameplay = services?.GetService<GameplaySystem>();
        if (stage.Failure is not null || people is null || gym is null || street is null || gameplay is null)
        {
            game.Failure = stage.Failure ?? "the Game scene was not entered within " + MAX_START_FRAMES + " frames";
            return game;
        }
        (game.People, game.Gym, game.Street, game.Gameplay) = (people, gym, street, gameplay);
        return game;
    }

    // The soak plays the game past its guided tutorial, which would otherwise hold the first customers back.
    private static void MarkTutorialsDone(HeadlessHost host)
    {
        var catalogue = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(host.Resources.Root, "tutorials", "catalogue.json")));
        foreach (var entry in catalogue["tutorials"]!) host.Preferences.SetInt((string)entry["id"]!, (int)entry["steps"]!);
    }

    /// <summary>Runs <paramref name="frames"/> frames; the bytes the calling thread allocated inside them.</summary>
    public long StepCountingBytes(int frames)
    {
        var bytes = 0L;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(Step);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    public void Dispose()
    {
        Host.Shutdown();
        Host.Dispose();
    }
}

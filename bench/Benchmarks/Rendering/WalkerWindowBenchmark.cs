using Platform.Hosting;
using Platform.Raylib;
using Platform.Rendering.Models;

namespace Benchmarks.Rendering;

/// <summary>
/// Frames of a crowd of walkers drawn through the real window backend (run it under a display; the CI's
/// virtual display draws with software GL). One window for the whole run: the crowd grows from one size to
/// the next, and each size is warmed up, then timed over whole host frames (update, draw and buffer swap).
/// The last row gives every walker of the largest crowd a mark over its head and every fourth a puff of smoke
/// particles, and says how many sprites and particles were drawn, in how many texture batches.
/// <c>dotnet run -c Release --project bench/Benchmarks -- --walkers [--people-figure [--people-as-objects]] [--frames N] [--shot file.png] [--no-effects]</c>
/// </summary>
public static class WalkerWindowBenchmark
{
    public const string SWITCH = "--walkers";

    private static readonly int[] SIZES = [200, 500, 1500];
    private const int WARM_UP_FRAMES = 60;
    private const float STEP = 1f / 60f;

    public static int Run(string[] args)
    {
        var frames = WindowBenchArgs.ReadInt(args, "--frames", 300);
        var shot = WindowBenchArgs.ReadString(args, "--shot");
        var folder = Directory.CreateTempSubdirectory("walkers-bench");
        // --no-effects leaves out the last row, so a screenshot shows the largest crowd alone (its walkers are placed
        // by a seeded random and a fixed step: two builds' pictures can be compared pixel by pixel).
        var effects = !args.Contains("--no-effects");
        // The screenshot, when asked for, is the very last frame.
        var totalFrames = 1 + (SIZES.Length + (effects ? 1 : 0)) * (WARM_UP_FRAMES + frames);
        var backend = new RaylibBackend(new RaylibWindowOptions { Title = "Walkers", ScreenshotPath = shot, ScreenshotFrames = totalFrames });
        using var host = new Host(backend, new HostOptions { DataDirectory = folder.FullName, TargetFrameRate = 0 });
        // --people-figure builds the walkers as the game's people: the person model with its limbs swinging.
        var person = args.Contains("--people-figure") ? new ModelLibrary(host.Resources).Get("person") : null;
        // --people-as-objects builds them as they were drawn before: one scene object a part and one for the shadow.
        var crowd = new WalkerCrowd(host, person, asObjects: args.Contains("--people-as-objects"));
        host.RunFrame(STEP);
        if (!backend.WindowOpened)
        {
            Console.Error.WriteLine("No window: run under a display (DISPLAY=:90 with the virtual display).");
            return 1;
        }

        Console.WriteLine($"Walkers ({(person is null ? "a capsule and two boxes each" : "the game's person model, limbs swinging")}) drawn in a {host.Screen.Width}x{host.Screen.Height} window, {frames} frames a size");
        Console.WriteLine($"software GL: {(backend.Statistics.SoftwareGl ? "yes" : "no")}, multisampling: {(backend.Statistics.Multisampled ? "on" : "off")}");
        Console.WriteLine(WalkerFigures.HEADER);
        foreach (var size in SIZES)
        {
            crowd.GrowTo(size);
            var times = WindowBenchArgs.TimeFrames(host, WARM_UP_FRAMES, frames, STEP, out var cpu);
            Console.WriteLine(WalkerFigures.Row(size, times, backend.Statistics, cpu));
        }
        if (!effects)
        {
            host.Shutdown();
            folder.Delete(recursive: true);
            return 0;
        }
        crowd.AddEffects();
        var withEffects = WindowBenchArgs.TimeFrames(host, WARM_UP_FRAMES, frames, STEP, out var effectsCpu);
        Console.WriteLine(WalkerFigures.Row(crowd.Count, withEffects, backend.Statistics, effectsCpu) + " | with effects:");
        Console.WriteLine($"        {backend.Statistics.Quads} sprites and particles in {backend.Statistics.QuadBatches} texture batches");
        Console.WriteLine();
        Console.WriteLine(WalkerFigures.BEFORE);
        host.Shutdown();
        folder.Delete(recursive: true);
        return 0;
    }
}

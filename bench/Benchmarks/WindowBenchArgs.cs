using System.Diagnostics;
using Platform.Hosting;

namespace Benchmarks;

/// <summary>What the window benchmarks share: their options (<c>--frames N</c>, <c>--shot file.png</c>) and the timing of whole host frames.</summary>
public static class WindowBenchArgs
{
    public static int ReadInt(string[] args, string name, int fallback) =>
        ReadString(args, name) is { } text && int.TryParse(text, out var value) && value > 0 ? value : fallback;

    public static string? ReadString(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    /// <summary>Runs <paramref name="warmUp"/> frames, then times <paramref name="frames"/> whole frames (milliseconds each).</summary>
    public static double[] TimeFrames(Host host, int warmUp, int frames, float step)
    {
        for (var i = 0; i < warmUp; i++) host.RunFrame(step);
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            host.RunFrame(step);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return times;
    }
}

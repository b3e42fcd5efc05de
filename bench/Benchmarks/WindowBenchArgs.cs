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

    /// <summary>
    /// <see cref="TimeFrames"/>, also giving the process's CPU time a timed frame over all its threads (the
    /// rasteriser's included), which a busy shared machine moves far less than the frames' wall time.
    /// </summary>
    public static double[] TimeFrames(Host host, int warmUp, int frames, float step, out double cpuMilliseconds)
    {
        for (var i = 0; i < warmUp; i++) host.RunFrame(step);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var before = process.TotalProcessorTime;
        var times = TimeFrames(host, 0, frames, step);
        process.Refresh();
        cpuMilliseconds = (process.TotalProcessorTime - before).TotalMilliseconds / frames;
        return times;
    }
}

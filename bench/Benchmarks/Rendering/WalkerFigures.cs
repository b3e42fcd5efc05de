namespace Benchmarks.Rendering;

/// <summary>How the walker benchmark prints its figures, and the figures the drawing had before meshes were built once.</summary>
public static class WalkerFigures
{
    public const string HEADER = "walkers | mean ms | p95 ms | fps | objects drawn | culled | vertices | draw calls | cpu ms";

    /// <summary>
    /// Measured on the benchmark machine under the virtual display (software GL) with the drawing as it was:
    /// immediate mode, a native call per vertex, shading on the CPU, MSAA 4x.
    /// </summary>
    public const string BEFORE =
        "before (immediate mode, per-vertex calls, CPU shading, MSAA 4x; two runs, 120 frames a size):\n"
        + "    200 |    57   |   66   |    17\n"
        + "    500 |    81   |   95   |    12\n"
        + "   1500 |   217-236 | 328-333 |   4-5";

    /// <param name="cpuMilliseconds">The process's CPU time a frame over all threads (the software rasteriser's too).</param>
    public static string Row(int walkers, double[] frameMilliseconds, Platform.Raylib.WorldStatistics drawn, double cpuMilliseconds)
    {
        var sorted = (double[])frameMilliseconds.Clone();
        Array.Sort(sorted);
        var mean = sorted.Average();
        var p95 = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        return $"{walkers,7} | {mean,7:F1} | {p95,6:F1} | {1000.0 / mean,3:F0} | {drawn.Objects,13} | {drawn.Culled,6} | {drawn.Vertices,8} | {drawn.DrawCalls,10} | {cpuMilliseconds,6:F1}";
    }
}

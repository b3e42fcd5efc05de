namespace Benchmarks;

/// <summary>The options of the window benchmarks: <c>--frames N</c>, <c>--shot file.png</c>.</summary>
public static class WindowBenchArgs
{
    public static int ReadInt(string[] args, string name, int fallback) =>
        ReadString(args, name) is { } text && int.TryParse(text, out var value) && value > 0 ? value : fallback;

    public static string? ReadString(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}

/*
 * Turns the command line into a record of options, with a default for each one left out. TryParse
 * walks the arguments once from left to right and copies the record with one property changed at a
 * time, so an option given twice keeps its last value. It stops at the first argument it cannot
 * take and returns false with an error naming it, which the program prints above the usage text.
 */
using System.Globalization;

namespace Soak;

/// <summary>What a soak runs: how long, at which frame step, whether every street sends its top rate, and where the data lives.</summary>
public sealed record SoakOptions
{
    /// <summary>
    /// The defaults quoted here are plain text that repeats the property initialisers below, so the
    /// two must change together.
    /// </summary>
    public const string USAGE = """
        usage: Soak [--seconds N] [--step S] [--street-rate max] [--built] [--allocation-frames N] [--data-dir PATH]
          --seconds N        simulated seconds to play (default 3600)
          --step S           the frame step in seconds (default 1/60)
          --street-rate max  every street at its top level
          --built            every area of the main gym built at start, with all its machines and spots
          --allocation-frames N  the last frames whose allocations are counted (default 600)
          --data-dir PATH    the game's data folder (default: a fresh temporary folder, removed afterwards)
        """;

    public double Seconds { get; init; } = 3600d;

    /// <summary>
    /// At this step the default 3600 seconds come to 216,000 frames.
    /// </summary>
    public float Step { get; init; } = 1f / 60f;

    public bool MaxStreetRate { get; init; }

    /// <summary>Every area of the main gym built before the first measured frame (<see cref="EveryAreaBuilder"/>).</summary>
    public bool BuildEverything { get; init; }

    /// <summary>How many of the last frames the main thread's allocations are counted over.</summary>
    public int AllocationFrames { get; init; } = 600;

    public string? DataDirectory { get; init; }

    public static bool TryParse(IReadOnlyList<string> args, out SoakOptions options, out string? error)
    {
        options = new SoakOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            // Null at the end of the list. Null fails every guard that needs a value, so a
            // trailing "--seconds" ends in the error.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                // The guard both parses the value and checks its range, and a value that fails it
                // drops to the default case. The extra i++ skips the value so that it is not read
                // as an option itself.
                case "--seconds" when TryNumber(value, out var seconds) && seconds > 0d:
                    options = options with { Seconds = seconds };
                    i++;
                    break;
                case "--step" when TryNumber(value, out var step) && step > 0d:
                    options = options with { Step = (float)step };
                    i++;
                    break;
                case "--street-rate" when value == "max":
                    options = options with { MaxStreetRate = true };
                    i++;
                    break;
                case "--built":
                    options = options with { BuildEverything = true };
                    break;
                case "--allocation-frames" when int.TryParse(value, out var frames) && frames > 0:
                    options = options with { AllocationFrames = frames };
                    i++;
                    break;
                case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                    options = options with { DataDirectory = value };
                    i++;
                    break;
                default:
                    error = "unknown or incomplete option '" + args[i] + "'";
                    return false;
            }
        }
        return true;
    }

    // "1/60" is accepted for the step as well as a plain number.
    private static bool TryNumber(string? text, out double number)
    {
        number = 0d;
        if (text is null) return false;
        var slash = text.IndexOf('/');
        if (slash < 0) return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
        if (!double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)) return false;
        // A zero divisor is refused. "1/60" splits at the first slash into 1 and 60 and gives
        // 0.01667, while "1/60/2" fails because "60/2" is no number.
        if (!double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom) || bottom == 0d) return false;
        number = top / bottom;
        return true;
    }
}

using Tarvolin.SelfCheck.Harness;

namespace Tarvolin.SelfCheck;

/// <summary>
/// The developer command that runs both self-check suites, the building suite then the room suite,
/// and prints every check with its position and each suite's summary.
/// Arguments: [--selfcheck] [--base-path DIR] [--scenario NAME]. Without --base-path the data files
/// are read from the working directory, or from its "content" folder when that is where they are.
/// </summary>
public static class SelfCheckCommand
{
    public const string SELFCHECK_FLAG = "--selfcheck";
    public const string BASE_PATH_OPTION = "--base-path";
    public const string SCENARIO_OPTION = "--scenario";

    public const int EXIT_ALL_SUCCEEDED = 0;
    /// <summary>A scenario failed, raised an error, or made no check.</summary>
    public const int EXIT_NOT_ALL_SUCCEEDED = 1;
    public const int EXIT_BAD_ARGUMENTS = 2;

    /// <summary>Runs the suites and gives the exit code: 0 only when every scenario that ran succeeded.</summary>
    public static int Run(string[] args, TextWriter output)
    {
        string? basePath = null;
        string? scenario = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case SELFCHECK_FLAG:
                    break;
                case BASE_PATH_OPTION when i + 1 < args.Length:
                    basePath = args[++i];
                    break;
                case SCENARIO_OPTION when i + 1 < args.Length:
                    scenario = args[++i];
                    break;
                default:
                    output.WriteLine($"Unknown or incomplete argument \"{args[i]}\".");
                    output.WriteLine($"Usage: {SELFCHECK_FLAG} [{BASE_PATH_OPTION} DIR] [{SCENARIO_OPTION} NAME]");
                    return EXIT_BAD_ARGUMENTS;
            }
        }

        var files = basePath != null
            ? new SelfCheckDataFiles(basePath)
            : SelfCheckDataFiles.Detect(Directory.GetCurrentDirectory());
        output.WriteLine($"Self-check data read from \"{Path.GetFullPath(files.BasePath.Length == 0 ? "." : files.BasePath)}\"");
        // Every scenario will report the missing file as its error; say it once up front as well.
        foreach (var missing in files.MissingFiles()) output.WriteLine($"Missing data file: {missing}");

        var runner = new SelfCheckRunner(output);
        runner.Add(new Buildings.UnitTests(files));
        runner.Add(new Rooms.UnitTests(files));
        var reports = runner.Run(scenario == null ? null : name => name == scenario);

        if (scenario != null && reports.All(report => report.Run == 0))
        {
            output.WriteLine($"No scenario is named \"{scenario}\".");
            return EXIT_BAD_ARGUMENTS;
        }
        return reports.All(report => report.AllSucceeded) ? EXIT_ALL_SUCCEEDED : EXIT_NOT_ALL_SUCCEEDED;
    }
}

/*
 * Runs the self-check command in process and checks its exit code and printed text. Run passes the
 * arguments on and captures the output in a writer of its own, so no process is started and the
 * tests share no output. The cases cover a full pass, missing data, a single named scenario and
 * refused arguments.
 */
using Tarvolin.SelfCheck;

namespace Gym.Tests.SelfCheck;

public class SelfCheckCommandTests
{
    private static (int ExitCode, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var exitCode = SelfCheckCommand.Run(args, output);
        return (exitCode, output.ToString());
    }

    [Fact]
    public void Both_suites_pass_on_the_reference_data_and_print_their_summaries()
    {
        // The --selfcheck switch is given here and left out in the other tests; the command
        // accepts both forms.
        var (exitCode, output) = Run("--selfcheck", "--base-path", SelfCheckContent.Folder);

        Assert.Equal(SelfCheckCommand.EXIT_ALL_SUCCEEDED, exitCode);
        Assert.Contains("=== tarvolin.buildings.test.UnitTests ===", output);
        // The totals 56 and 5 are the scenario counts of the building and room suites. Adding or
        // removing a scenario means changing them here and in the other tests that state them.
        Assert.Contains("Scenarios run: 56, failed: 0, errors: 0, without checks: 0, succeeded: 56", output);
        Assert.Contains("=== tarvolin.rooms.test.UnitTests ===", output);
        Assert.Contains("Scenarios run: 5, failed: 0, errors: 0, without checks: 0, succeeded: 5", output);
        Assert.Matches(@"  pass assertEquals: <96>  at UnitTests:\d+", output);
    }

    [Fact]
    public void Missing_data_files_give_a_non_zero_exit_code_and_say_which_file_is_missing()
    {
        using var empty = new TempFolder();

        var (exitCode, output) = Run("--base-path", empty.Path);

        Assert.Equal(SelfCheckCommand.EXIT_NOT_ALL_SUCCEEDED, exitCode);
        // The resources file is named by the scenario errors and the buildings file by a line of
        // its own, so one run reveals both gaps.
        Assert.Contains($"Self-check data file \"{SelfCheckDataFiles.RESOURCES_PATH}\" is missing", output);
        Assert.Contains("Missing data file: " + Path.Combine(empty.Path, SelfCheckDataFiles.BUILDINGS_PATH), output);
        Assert.Contains("Scenarios run: 56, failed: 0, errors: 56, without checks: 0, succeeded: 0", output);
        Assert.Contains("Scenarios run: 5, failed: 0, errors: 5, without checks: 0, succeeded: 0", output);
    }

    [Fact]
    public void A_single_scenario_can_be_run_by_name()
    {
        var (exitCode, output) = Run("--base-path", SelfCheckContent.Folder, "--scenario", "testProductionWithOneWorker");

        Assert.Equal(SelfCheckCommand.EXIT_ALL_SUCCEEDED, exitCode);
        // The name belongs to the room suite, so the building suite runs nothing, and that empty
        // run must not spoil the exit code.
        Assert.Contains("Scenarios run: 0,", output);
        Assert.Contains("Scenarios run: 1, failed: 0, errors: 0, without checks: 0, succeeded: 1", output);
    }

    [Theory]
    [InlineData("--base-path")]
    [InlineData("--verbose")]
    [InlineData("--scenario", "testNoSuchScenario")]
    public void Unknown_arguments_and_scenarios_are_refused_with_their_own_exit_code(params string[] args)
    {
        // The valid base path comes first, so the refusal is due to the added arguments. In the
        // first case the second --base-path is last and has no value.
        var (exitCode, _) = Run(["--base-path", SelfCheckContent.Folder, .. args]);

        Assert.Equal(SelfCheckCommand.EXIT_BAD_ARGUMENTS, exitCode);
    }
}

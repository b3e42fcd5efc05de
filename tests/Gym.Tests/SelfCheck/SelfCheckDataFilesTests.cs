/*
 * Checks what happens when the self-check data files are missing, malformed or incomplete, and how
 * their folder is detected. The data tests build a damaged copy in a temporary folder and pass it
 * to RunBoth, which runs the building and room suites on it. A problem with the data has to come
 * back as scenario errors in the reports and must not escape from the run.
 */
using Tarvolin.SelfCheck;
using Tarvolin.SelfCheck.Harness;
using BuildingSuite = Tarvolin.SelfCheck.Buildings.UnitTests;
using RoomSuite = Tarvolin.SelfCheck.Rooms.UnitTests;

namespace Gym.Tests.SelfCheck;

public class SelfCheckDataFilesTests
{
    /// <summary>
    /// Reports come back in the order of the Add calls, buildings first, which the callers rely on.
    /// The suites are constructed before Run, so their constructors must not fail on bad data, or
    /// the exception would leave this method.
    /// </summary>
    private static IReadOnlyList<SuiteReport> RunBoth(string basePath)
    {
        var files = new SelfCheckDataFiles(basePath);
        var runner = new SelfCheckRunner(new StringWriter());
        runner.Add(new BuildingSuite(files));
        runner.Add(new RoomSuite(files));
        return runner.Run();
    }

    [Theory]
    [InlineData(SelfCheckDataFiles.RESOURCES_PATH)]
    [InlineData(SelfCheckDataFiles.BUILDINGS_PATH)]
    public void A_missing_data_file_makes_every_scenario_of_both_suites_an_error_that_names_it(string present)
    {
        using var folder = new TempFolder();
        folder.CopyFromContent(present);
        // The parameter is the file that is present, so the missing one is the other: with the
        // resources file copied, the errors must name the buildings file.
        var missing = present == SelfCheckDataFiles.RESOURCES_PATH ? SelfCheckDataFiles.BUILDINGS_PATH : SelfCheckDataFiles.RESOURCES_PATH;

        var reports = RunBoth(folder.Path);

        Assert.Equal(new[] { 56, 5 }, reports.Select(report => report.Errors));
        Assert.All(reports.SelectMany(report => report.Scenarios), scenario =>
        {
            Assert.Equal(ScenarioOutcome.Error, scenario.Outcome);
            Assert.IsType<FileNotFoundException>(scenario.Error);
            Assert.Contains($"\"{missing}\" is missing", scenario.Error!.Message);
            Assert.Contains(folder.Path, scenario.Error.Message);
        });
    }

    /// <summary>
    /// The first text is valid JSON but an object, the second is no JSON at all; both must lead to
    /// the same message.
    /// </summary>
    [Theory]
    [InlineData(SelfCheckDataFiles.RESOURCES_PATH, "{\"id\": \"wood\"}")]
    [InlineData(SelfCheckDataFiles.BUILDINGS_PATH, "not json")]
    public void A_data_file_that_is_no_json_array_makes_every_scenario_an_error(string broken, string text)
    {
        using var folder = new TempFolder();
        folder.CopyFromContent(SelfCheckDataFiles.RESOURCES_PATH);
        folder.CopyFromContent(SelfCheckDataFiles.BUILDINGS_PATH);
        // Both good files are in place first, so the overwritten one is the sole cause of the
        // errors.
        folder.Write(broken, text);

        var reports = RunBoth(folder.Path);

        Assert.All(reports.SelectMany(report => report.Scenarios), scenario =>
        {
            Assert.Equal(ScenarioOutcome.Error, scenario.Outcome);
            Assert.Contains($"\"{broken}\" is not a JSON array", scenario.Error!.Message);
        });
    }

    /// <summary>
    /// Both suites set up the main building, so its loss breaks all 61 scenarios. The room suite
    /// does without the builders' guild and keeps 0 errors.
    /// </summary>
    [Theory]
    [InlineData("MAIN_BUILDING", 56, 5)]
    [InlineData("BUILDERS_GUILD", 56, 0)]
    public void A_template_missing_from_the_data_makes_the_suites_that_set_it_up_raise(string template, int buildingErrors, int roomErrors)
    {
        using var folder = new TempFolder();
        folder.CopyFromContent(SelfCheckDataFiles.RESOURCES_PATH);
        var buildings = File.ReadAllText(Path.Combine(SelfCheckContent.Folder, SelfCheckDataFiles.BUILDINGS_PATH));
        // Renames the template by plain text replacement, which depends on the exact spacing after
        // "id" in the data file. If that formatting changes, nothing is replaced and the expected
        // errors do not appear.
        folder.Write(SelfCheckDataFiles.BUILDINGS_PATH, buildings.Replace($"\"id\": \"{template}\"", "\"id\": \"RENAMED\""));

        var reports = RunBoth(folder.Path);

        Assert.Equal(new[] { buildingErrors, roomErrors }, reports.Select(report => report.Errors));
        Assert.Contains($"Template \"{template}\" is missing", reports[0].Scenarios[0].Error!.Message);
    }

    [Fact]
    public void Detection_prefers_the_working_directory_and_falls_back_to_its_content_folder()
    {
        using var root = new TempFolder();
        var content = Path.Combine(root.Path, SelfCheckDataFiles.CONTENT_FOLDER);
        // The three steps build on one another: with no data file the given folder is returned,
        // with one only under content that folder wins, and with one in both places the given
        // folder wins again. The order of the writes therefore matters.
        Assert.Equal(root.Path, SelfCheckDataFiles.Detect(root.Path).BasePath);

        root.Write(Path.Combine(SelfCheckDataFiles.CONTENT_FOLDER, SelfCheckDataFiles.RESOURCES_PATH), "[]");
        Assert.Equal(content, SelfCheckDataFiles.Detect(root.Path).BasePath);

        root.Write(SelfCheckDataFiles.RESOURCES_PATH, "[]");
        Assert.Equal(root.Path, SelfCheckDataFiles.Detect(root.Path).BasePath);
    }
}

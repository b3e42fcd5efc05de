/*
 * Holds the sources under src/Gym to a fixed one-way folder order, and tests the checker that does
 * so. Three tests read the real tree through GameSources, which finds the repository by walking up
 * from the test binaries. The other three pass LayerCheck small in-memory path and text pairs, so
 * their results do not depend on the tree.
 */
namespace Gym.Tests.Architecture;

/// <summary>
/// The folders of src/Gym depend one way, bottom to top:
/// core, template, server, engines, services, gym, people, progression, ui, menus, tutorial, then selfcheck beside composition.
/// </summary>
public sealed class LayerTests
{
    /// <summary>
    /// An entry's position is its rank, and a using must point to a lower one. Folders joined by
    /// '|' share a rank, so neither may use the other. A top folder missing here is itself reported
    /// as a problem.
    /// </summary>
    public static readonly string[] LAYERS =
        ["core", "template", "server", "engines", "services", "gym", "people", "progression", "ui", "menus", "tutorial", "selfcheck|composition"];

    private readonly LayerCheck _check = new(LAYERS);

    [Fact]
    public void No_file_of_src_Gym_uses_a_folder_above_or_beside_its_own()
    {
        var files = GameSources();
        var problems = _check.Violations(files).ToList();

        Assert.True(problems.Count == 0, "Upward usings:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void No_two_folders_use_each_other()
    {
        // Works from the crossings alone, without LAYERS, so rearranging the order does not affect
        // it.
        var usings = LayerCheck.CrossingUsings(GameSources());

        Assert.Empty(LayerCheck.TwoWayEdges(usings));
    }

    [Fact]
    public void Each_namespace_root_is_declared_in_one_folder_only()
    {
        // LayerCheck maps a namespace root to the first folder declaring it, so a root split over
        // two folders would have its usings blamed on the wrong one. Distinct collapses the many
        // files of one folder before counting.
        var roots = GameSources()
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(f.Text, @"^namespace Tarvolin\.(\w+)", System.Text.RegularExpressions.RegexOptions.Multiline)
                .Select(m => (Root: m.Groups[1].Value, Folder: LayerCheck.TopFolder(f.Path))))
            .Distinct().GroupBy(r => r.Root).Where(g => g.Count() > 1).Select(g => g.Key + ": " + string.Join(", ", g.Select(r => r.Folder)));

        Assert.Empty(roots);
    }

    [Fact]
    public void An_upward_using_is_caught_and_named_and_a_downward_or_own_folder_one_is_not()
    {
        var files = new List<(string, string)>
        {
            ("core/util/Clock.cs", "namespace Tarvolin.Core.Util;\n"),
            ("core/data/Model.cs", "using System;\nusing Tarvolin.Core.Util;\nusing Tarvolin.Gym.Save;\nnamespace Tarvolin.Core.Data;\n"),
            ("gym/save/Save.cs", "using Tarvolin.Core.Data;\nusing Tarvolin.Gym.Other;\nnamespace Tarvolin.Gym.Save;\n"),
        };

        var problems = new LayerCheck(["core", "gym"]).Violations(files);

        Assert.Equal(["core/data/Model.cs:3 uses Tarvolin.Gym.Save (core -> gym)"], problems);
    }

    [Fact]
    public void Folders_beside_each_other_and_folders_out_of_the_order_are_refused()
    {
        var files = new List<(string, string)>
        {
            ("selfcheck/Case.cs", "using static Tarvolin.Composition.Root;\nnamespace Tarvolin.SelfCheck;\n"),
            ("composition/Root.cs", "namespace Tarvolin.Composition;\n"),
            ("extra/Thing.cs", "namespace Tarvolin.Extra;\n"),
        };

        var problems = new LayerCheck(["core", "selfcheck|composition"]).Violations(files);

        // Unplaced folders are listed before usings. Both sides of the using rank 1, and an equal
        // rank is refused.
        Assert.Equal(["folder extra has no place in the layer order", "selfcheck/Case.cs:1 uses Tarvolin.Composition.Root (selfcheck -> composition)"], problems);
    }

    [Fact]
    public void Two_folders_that_use_each_other_are_named_once()
    {
        var files = new List<(string, string)>
        {
            ("core/A.cs", "using Tarvolin.Gym;\nnamespace Tarvolin.Core;\n"),
            ("gym/B.cs", "using Tarvolin.Core;\nnamespace Tarvolin.Gym;\n"),
            ("ui/C.cs", "using Tarvolin.Gym;\nnamespace Tarvolin.UI;\n"),
        };

        Assert.Equal(["core <-> gym"], LayerCheck.TwoWayEdges(LayerCheck.CrossingUsings(files)));
    }

    private static List<(string Path, string Text)> GameSources()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Gym");
        // Separators are normalised first so the prefix tests work on Windows; they skip only bin
        // and obj directly under the root. Sorting keeps the order of problems stable.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .OrderBy(path => path, StringComparer.Ordinal)
            .Select(path => (path, File.ReadAllText(Path.Combine(root, path))))
            .ToList();
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GymGame.sln"))) return folder.FullName;
        // Throwing keeps a missing root from passing as an empty, violation-free source list.
        throw new DirectoryNotFoundException("No GymGame.sln above " + AppContext.BaseDirectory);
    }
}

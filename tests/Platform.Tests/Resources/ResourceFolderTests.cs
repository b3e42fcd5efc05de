/*
 * Exercises ResourceFolder against a real directory under the system's temp path. The constructor
 * writes one JSON file inside the root and one text file beside it, and Dispose removes both. Two
 * tests read through a folder opened on that root, and the last checks how Locate picks a root
 * from arguments or an environment lookup.
 */
using Platform.Resources;

namespace Platform.Tests.Resources;

public sealed class ResourceFolderTests : IDisposable
{
    /// <summary>
    /// A fresh GUID per instance keeps cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "content-test-" + Guid.NewGuid().ToString("N"));

    public ResourceFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "data_bundles"));
        File.WriteAllText(Path.Combine(_root, "data_bundles", "static.json"), "{}");
        // This file really exists next to the root, so a null for the escaping path cannot come
        // from a missing file.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(_root) + ".txt"), "secret");
    }

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
        File.Delete(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(_root) + ".txt"));
    }

    [Theory]
    [InlineData("data_bundles/static.json")]
    [InlineData("data_bundles/static")]
    [InlineData("data_bundles\\static")]
    public void Texts_load_by_relative_path_with_or_without_extension(string path)
    {
        var folder = new ResourceFolder(_root);

        Assert.True(folder.Exists(path));
        Assert.Equal("{}", folder.LoadText(path));
    }

    [Fact]
    public void Paths_that_leave_the_folder_are_refused()
    {
        using var capture = new Platform.Tests.Hosting.LogCapture();
        var folder = new ResourceFolder(_root);
        var escape = "../outside-" + Path.GetFileName(_root) + ".txt";

        Assert.False(folder.Exists(escape));
        Assert.Null(folder.LoadText(escape));
        // A rooted path needs its own case: Path.Combine would drop the root in front of it.
        Assert.Null(folder.LoadText("/etc/hostname"));
        Assert.Null(folder.LoadText("missing"));
        Assert.Equal(["data_bundles/static.json"], folder.List("data_bundles"));
    }

    [Fact]
    public void The_folder_is_found_from_the_command_line_or_environment()
    {
        Assert.Equal(_root, ResourceFolder.Locate(["--content-dir", _root], _ => null));
        Assert.Equal(_root, ResourceFolder.Locate([], k => k == "GAME_CONTENT" ? _root : null, "GAME_CONTENT"));
        // Without the variable's name as third argument, GAME_CONTENT is not consulted, though the
        // lookup could answer it.
        Assert.NotEqual(_root, ResourceFolder.Locate([], k => k == "GAME_CONTENT" ? _root : null));
    }
}

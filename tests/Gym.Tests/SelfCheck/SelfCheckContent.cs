using Tarvolin.SelfCheck;

namespace Gym.Tests.SelfCheck;

/// <summary>Finds the repository's content folder, which holds the two self-check data files.</summary>
internal static class SelfCheckContent
{
    private static readonly Lazy<string> _contentFolder = new(FindContentFolder);

    /// <summary>The absolute path of the repository's "content" folder.</summary>
    public static string Folder => _contentFolder.Value;

    public static SelfCheckDataFiles Files => new(Folder);

    // Tests run from the build output; the content folder sits at the repository root above it.
    private static string FindContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, SelfCheckDataFiles.CONTENT_FOLDER);
            if (File.Exists(Path.Combine(candidate, SelfCheckDataFiles.RESOURCES_PATH))) return candidate;
        }
        throw new DirectoryNotFoundException("No content folder with the self-check data above " + AppContext.BaseDirectory);
    }
}

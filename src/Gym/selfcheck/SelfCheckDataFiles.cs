namespace Tarvolin.SelfCheck;

/// <summary>
/// Where the suites find their two reference data files: "tarvolin/buildings/test/resources.json"
/// and "tarvolin/buildings/test/buildings.json", under a base folder that is the working directory
/// unless another is given (a relative base counts from the working directory).
/// </summary>
public sealed class SelfCheckDataFiles
{
    public const string RESOURCES_PATH = "tarvolin/buildings/test/resources.json";
    public const string BUILDINGS_PATH = "tarvolin/buildings/test/buildings.json";
    /// <summary>The repository folder that holds the authored data, the files included.</summary>
    public const string CONTENT_FOLDER = "content";

    /// <summary>Files read straight from the working directory.</summary>
    public SelfCheckDataFiles()
        : this("")
    {
    }

    public SelfCheckDataFiles(string basePath)
    {
        BasePath = basePath ?? "";
    }

    /// <summary>The folder the two paths are read under; empty for the working directory.</summary>
    public string BasePath { get; }

    /// <summary>
    /// The base folder for a run from <paramref name="workingDirectory"/>: the working directory
    /// itself when it holds the files, else its "content" folder when that holds them (a run from
    /// the repository root), else the working directory, whose missing files then say so.
    /// </summary>
    public static SelfCheckDataFiles Detect(string workingDirectory)
    {
        var content = Path.Combine(workingDirectory, CONTENT_FOLDER);
        if (!File.Exists(Path.Combine(workingDirectory, RESOURCES_PATH)) && File.Exists(Path.Combine(content, RESOURCES_PATH)))
            return new SelfCheckDataFiles(content);
        return new SelfCheckDataFiles(workingDirectory);
    }

    /// <summary>The whole text of the resource definitions; raises when the file cannot be read.</summary>
    public string ReadResources() => Read(RESOURCES_PATH);

    /// <summary>The whole text of the building templates; raises when the file cannot be read.</summary>
    public string ReadBuildings() => Read(BUILDINGS_PATH);

    /// <summary>The full paths of the data files that are not there.</summary>
    public IReadOnlyList<string> MissingFiles() =>
        new[] { RESOURCES_PATH, BUILDINGS_PATH }
            .Select(relativePath => Path.GetFullPath(Path.Combine(BasePath, relativePath)))
            .Where(path => !File.Exists(path))
            .ToList();

    private string Read(string relativePath)
    {
        var path = Path.Combine(BasePath, relativePath);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException(
                $"Self-check data file \"{relativePath}\" is missing: looked for {Path.GetFullPath(path)}. " +
                "Run from the folder that holds \"tarvolin/\" or give --base-path.", path);
        }
        return File.ReadAllText(path);
    }
}

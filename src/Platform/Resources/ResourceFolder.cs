using Platform.Diagnostics;
using Platform.Hosting;

namespace Platform.Resources;

/// <summary>
/// The content/ folder of authored data. Paths are relative, with '/' separators; the extension may be left
/// out (".json", ".txt", ".bytes" are tried). A path that would leave the folder ("..", rooted) is refused.
/// </summary>
public sealed class ResourceFolder
{
    public const string FOLDER_NAME = "content";
    public const string COMMAND_LINE_OPTION = "--content-dir";
    private static readonly string[] _extensions = ["", ".json", ".txt", ".bytes"];

    public ResourceFolder(string root) => Root = Path.GetFullPath(root);

    /// <summary>Absolute path of the folder.</summary>
    public string Root { get; }

    /// <summary>
    /// Finds the content folder: <c>--content-dir</c>, then the environment variable the application names
    /// (<paramref name="environmentVariable"/>, <see cref="HostOptions.ContentDirectoryVariable"/>), then a "content"
    /// folder in the base directory or any folder above it (the repository root when run from a build folder).
    /// Falls back to "content" under the base directory, which may not exist.
    /// </summary>
    public static string Locate(IReadOnlyList<string>? args = null, Func<string, string?>? environment = null, string? environmentVariable = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fromArgs = AppDataFolder.ReadOption(args, COMMAND_LINE_OPTION);
        if (!string.IsNullOrWhiteSpace(fromArgs)) return Path.GetFullPath(fromArgs);
        var fromEnv = environmentVariable is { Length: > 0 } ? environment(environmentVariable) : null;
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FOLDER_NAME);
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, FOLDER_NAME);
    }

    /// <summary>Whether a file exists at the path (with or without its extension).</summary>
    public bool Exists(string path) => Resolve(path) is not null;

    /// <summary>The file's text, or null (logged) when missing or refused.</summary>
    public string? LoadText(string path)
    {
        var file = Resolve(path);
        if (file is null)
        {
            EngineLog.LogWarning($"Resource not found: {path}");
            return null;
        }
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Couldn't read resource {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The file's bytes, or null when missing or refused.</summary>
    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path);
        if (file is null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Couldn't read resource {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The absolute file path of a resource, or null when it is missing or outside the folder.</summary>
    public string? Resolve(string path)
    {
        var full = ToFullPath(path);
        if (full is null) return null;
        foreach (var extension in _extensions)
            if (File.Exists(full + extension)) return full + extension;
        return null;
    }

    /// <summary>Relative paths of the files in a sub-folder (recursive), '/'-separated; empty when missing or refused.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        var full = ToFullPath(folder);
        if (full is null || !Directory.Exists(full)) return [];
        return Directory.GetFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private string? ToFullPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return RejectPath(path);
        var full = Path.GetFullPath(Path.Combine(Root, path.Replace('\\', '/')));
        var rootWithSlash = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSlash, StringComparison.Ordinal) || full == Root ? full : RejectPath(path);
    }

    private static string? RejectPath(string? path)
    {
        EngineLog.LogWarning($"Resource path refused: '{path}'");
        return null;
    }
}

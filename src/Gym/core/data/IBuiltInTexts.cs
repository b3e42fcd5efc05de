namespace Tarvolin.Core.Data;

/// <summary>Text assets built into the application (the content folder): path without extension → text.</summary>
public interface IBuiltInTexts
{
    /// <summary>The text at <paramref name="path"/> (".json" or ".txt" added when the file has one), or null.</summary>
    string? Load(string path);
}

/// <summary>Built-in texts read from a content folder on disk; paths may not leave it.</summary>
public sealed class ContentFolderTexts : IBuiltInTexts
{
    private static readonly string[] _extensions = ["", ".json", ".txt"];

    private readonly string _root;

    public ContentFolderTexts(string root) => _root = Path.GetFullPath(root);

    public string? Load(string path)
    {
        foreach (string extension in _extensions)
        {
            string full = Path.GetFullPath(Path.Combine(_root, path + extension));
            if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return null;
            if (File.Exists(full))
                return File.ReadAllText(full);
        }
        return null;
    }
}

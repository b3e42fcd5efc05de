/*
 * Resolves a content path to a file through the folder, then reads that file whole; an unresolved
 * path and an unreadable file both give null.
 */
using Platform.Resources;

namespace Tarvolin.Core.Data;

/// <summary>Built-in texts of the platform's content folder; paths may not leave it.</summary>
public sealed class ResourceFolderTexts : IBuiltInTexts
{
    private readonly ResourceFolder _folder;

    public ResourceFolderTexts(ResourceFolder folder) => _folder = folder;

    public string? Load(string path)
    {
        string? file = _folder.Resolve(path);
        // An unresolved path ends here with no log entry; only a failed read is logged.
        if (file is null)
            return null;
        try
        {
            // Only I/O and access failures become null; other exceptions reach the caller.
            return File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Platform.Diagnostics.EngineLog.LogError("Couldn't read resource " + path + ": " + exception.Message);
            return null;
        }
    }
}

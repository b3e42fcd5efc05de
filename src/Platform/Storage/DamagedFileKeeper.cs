using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// Keeps a copy of a damaged file beside it, under a name no earlier copy holds: "<c>file</c>.bad", then
/// "<c>file</c>.bad-2", "<c>file</c>.bad-3" and on, so a second damage never overwrites the first one's evidence.
/// </summary>
public static class DamagedFileKeeper
{
    public const string BAD_SUFFIX = ".bad";

    /// <summary>The first free name for a copy of <paramref name="path"/>.</summary>
    public static string FreeName(string path)
    {
        var candidate = path + BAD_SUFFIX;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = path + BAD_SUFFIX + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    /// <summary>Copies the file aside; the copy's path, or null (with <paramref name="error"/>) when it could not be made.</summary>
    public static string? CopyAside(string path, out string error)
    {
        error = "";
        try
        {
            var target = FreeName(path);
            // Never overwrite: a copy made meanwhile under the same name stays as it is.
            File.Copy(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}

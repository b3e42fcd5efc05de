namespace Tarvolin.Core.Util;

/// <summary>
/// Checks names that come from the server before they become part of a file path: only letters,
/// digits, '.', '_' and '-' are allowed, and the joined path must stay inside its folder.
/// </summary>
public static class SafeFileName
{
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == ".." || name.Length > 200)
            return false;
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '.' || c == '_' || c == '-'))
                return false;
        }
        return true;
    }

    /// <summary>The full path of <paramref name="name"/> inside <paramref name="folder"/>, or null when the name is refused.</summary>
    public static string? Combine(string folder, string? name)
    {
        if (!IsValid(name))
            return null;
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, name!));
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }
}

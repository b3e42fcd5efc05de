namespace Tarvolin.Core.Assets;

/// <summary>
/// Checks of asset names that come from data: a path stays inside the content (not rooted, no "..",
/// '/' separators only) and an id names one thing (no separators at all).
/// </summary>
public static class AssetNames
{
    public static bool IsSafePath(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':') || name.Contains('\0'))
            return false;
        foreach (string part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        }
        return true;
    }

    public static bool IsSafeId(string? name) => IsSafePath(name) && !name!.Contains('/');
}

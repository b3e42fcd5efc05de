namespace Platform.Resources;

/// <summary>
/// Fetches asset bundles for the game: a bundle is a folder at a "file:///" address (or a plain
/// path); it is handed out only when its hash equals the version hash asked for. Addresses on
/// the network are not fetched on the desktop: such a request ends at once with an error.
/// Requests complete within the call, so a routine waiting on one resumes at its next step.
/// </summary>
public sealed class AssetBundleLoader
{
    private const string FILE_SCHEME = "file://";

    /// <summary>Whether bundles can be requested; the desktop loader is ready at once.</summary>
    public bool IsReady => true;

    public AssetBundleRequest Request(string address, string expectedHash)
    {
        if (string.IsNullOrWhiteSpace(address))
            return AssetBundleRequest.Failed(address ?? "", "no address");
        string? folder = ToFolder(address);
        if (folder is null)
            return AssetBundleRequest.Failed(address, "only local bundles are fetched on this platform");
        AssetBundle? bundle = AssetBundle.Open(folder);
        if (bundle is null)
            return AssetBundleRequest.Failed(address, "bundle not found");
        if (!string.Equals(bundle.Hash, expectedHash, StringComparison.OrdinalIgnoreCase))
            return AssetBundleRequest.Failed(address, "hash mismatch: the bundle holds " + bundle.Hash + ", " + expectedHash + " was asked for");
        return AssetBundleRequest.Succeeded(address, bundle);
    }

    private static string? ToFolder(string address)
    {
        if (address.StartsWith(FILE_SCHEME, StringComparison.OrdinalIgnoreCase))
        {
            string path = address[FILE_SCHEME.Length..];
            // "file:///C:/x" leaves "/C:/x" on Windows; "file:///home/x" leaves "/home/x".
            if (path.Length > 2 && path[0] == '/' && path[2] == ':')
                path = path[1..];
            return path;
        }
        return address.Contains("://", StringComparison.Ordinal) ? null : address;
    }
}

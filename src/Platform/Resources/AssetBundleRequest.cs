/*
 * Immutable result built only through the two factories, so either Bundle or Error is set, and
 * code polling IsDone finds it finished at once.
 */
namespace Platform.Resources;

/// <summary>The outcome of one bundle request.</summary>
public sealed class AssetBundleRequest
{
    private AssetBundleRequest(string address, AssetBundle? bundle, string? error, long bytes)
    {
        Address = address;
        Bundle = bundle;
        Error = error;
        DownloadedBytes = bytes;
    }

    public string Address { get; }
    public bool IsDone => true;
    public AssetBundle? Bundle { get; }
    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; }
    public long DownloadedBytes { get; }
    public float Progress => 1f;

    internal static AssetBundleRequest Failed(string address, string error) => new(address, null, error, 0);

    /// <summary>
    /// Calls LoadBytes for each asset name just to add up lengths; null counts as 0, and the cast
    /// keeps totals past 2 GB from overflowing an int sum.
    /// </summary>
    internal static AssetBundleRequest Succeeded(string address, AssetBundle bundle) =>
        new(address, bundle, null, bundle.AssetNames.Sum(name => (long)(bundle.LoadBytes(name)?.Length ?? 0)));
}

using Platform.Scenes;

namespace Tarvolin.Core.Bundles;

/// <summary>What a bundle repository downloads: the bundle's name, full address, version hash and checksum, and who hears of a failure.</summary>
public sealed class RepositoryConfig
{
    /// <summary>The component whose routines run the download.</summary>
    public Component? monoB;
    public string? bundleName;
    public string url = "";
    public BundleHash hash;
    public uint version;
    public uint crc;
    public Action<Exception>? taskOnError;
}

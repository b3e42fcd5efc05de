namespace Tarvolin.Server;

/// <summary>The bundle a login reply names: its name and the MD5 of its text.</summary>
public sealed class GameDataBundleReference
{
    public string bundleName = "";
    public string crc = "";
}

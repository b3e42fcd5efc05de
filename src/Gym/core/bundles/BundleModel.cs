using System.Globalization;
using Newtonsoft.Json;

namespace Tarvolin.Core.Bundles;

/// <summary>
/// One asset bundle of the static data's "bundles" table: where it lives, the version hash it must
/// have and its checksum. <see cref="HASH"/> and <see cref="CRC"/> throw <see cref="FormatException"/>
/// on a text that does not parse.
/// </summary>
public class BundleModel
{
    public string name = "";
    /// <summary>Base address, without the bundle name.</summary>
    public string url = "";
    /// <summary>128 bits as 32 hexadecimal digits.</summary>
    public string hash = "";
    /// <summary>Unsigned 32-bit checksum in decimal.</summary>
    public string crc = "";
    public string gameVersion = "";
    public int size;
    /// <summary>Download order: smaller first.</summary>
    public int priority;

    public BundleModel()
    {
    }

    public BundleModel(string name, string url, string hash, string crc)
    {
        this.name = name;
        this.url = url;
        this.hash = hash;
        this.crc = crc;
    }

    [JsonIgnore] public string URL => url + "/" + name;

    [JsonIgnore] public BundleHash HASH => BundleHash.Parse(hash);

    [JsonIgnore] public uint CRC => uint.Parse(crc, NumberStyles.None, CultureInfo.InvariantCulture);
}

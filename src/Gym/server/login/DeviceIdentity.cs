namespace Tarvolin.Server;

/// <summary>
/// What registration and login tell the server about the device. A desktop has no advertising,
/// vendor or attribution ids, so those stay empty unless a platform service fills them.
/// </summary>
public sealed class DeviceIdentity
{
    public string DeviceName { get; set; } = "Desktop";
    public string DeviceModel { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string AdvertisingId { get; set; } = "";
    public string VendorId { get; set; } = "";
    public string AttributionId { get; set; } = "";

    /// <summary>The localisation's language code name, for example "EN" or "ES_MX".</summary>
    public string LanguageCodeName { get; set; } = "EN";

    /// <summary>The language code name up to its first "_" ("ES_MX" gives "ES").</summary>
    public string Language => LanguageCodeName.Split('_')[0];
}

using Platform.Localization;

namespace Tarvolin.Server;

/// <summary>
/// What registration and login tell the server about the device. A desktop has no advertising
/// or vendor ids, so those stay empty unless a platform service fills them. The
/// language is the localisation's current one, which the locale start-up step chose.
/// </summary>
public sealed class DeviceIdentity
{
    private readonly LocalizationTable? _localization;
    private string? _languageCodeName;

    public DeviceIdentity(LocalizationTable? localization = null) => _localization = localization;

    public string DeviceName { get; set; } = "Desktop";
    public string DeviceModel { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string AdvertisingId { get; set; } = "";
    public string VendorId { get; set; } = "";

    /// <summary>
    /// The localisation's language code name, for example "EN" or "ES_MX": the one set here, else the
    /// localisation table's current language, else "EN".
    /// </summary>
    public string LanguageCodeName
    {
        get => _languageCodeName ?? _localization?.CurrentLanguage ?? "EN";
        set => _languageCodeName = value;
    }

    /// <summary>The language code name up to its first "_" ("ES_MX" gives "ES").</summary>
    public string Language => LanguageCodeName.Split('_')[0];
}

using Platform.Localization;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// What the game may ask about the device. On the desktop the unique identifier is a random one made on first use
/// and kept in the preferences (under "DEVICE_ID"), so it is stable for this user's data folder and says nothing
/// about the machine; there is no advertising identifier (empty, tracking limited).
/// </summary>
public sealed class DeviceInfo
{
    public const string DEVICE_ID_KEY = "DEVICE_ID";
    private readonly PreferencesStore _preferences;

    public DeviceInfo(PreferencesStore preferences) => _preferences = preferences;

    /// <summary>A stable random identifier (32 hex digits), made on first read and saved at the end of the frame.</summary>
    public string UniqueIdentifier
    {
        get
        {
            var id = _preferences.GetString(DEVICE_ID_KEY);
            if (id.Length > 0) return id;
            id = Guid.NewGuid().ToString("N");
            // Saved with the frame's other changes.
            _preferences.SetString(DEVICE_ID_KEY, id);
            return id;
        }
    }

    public string Model => "Desktop";

    /// <summary>The operating system's description ("Linux 6.1 ...").</summary>
    public string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The system language's English name ("English" when unknown).</summary>
    public string SystemLanguage => SystemLocale.SystemLanguageName();

    /// <summary>Always empty: no advertising identifier exists here.</summary>
    public string AdvertisingIdentifier => "";

    /// <summary>Always true: there is nothing to track with.</summary>
    public bool LimitAdTracking => true;
}

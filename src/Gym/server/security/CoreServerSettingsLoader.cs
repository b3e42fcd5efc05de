/*
 * Builds the connection settings in layers: the class defaults, then the JSON file through Apply,
 * then the environment variables, so a later layer wins. Load reports a missing or unreadable file
 * and still goes on to the environment. HasConfiguredServer reads the same two sources for an
 * address alone, without building settings. Both take an optional lookup function in place of the
 * process environment.
 */
using Newtonsoft.Json.Linq;

namespace Tarvolin.Server;

/// <summary>
/// Reads <see cref="CoreServerSettings"/> from content/settings/server_connection.json. The
/// environment variables GYM_SERVER_HASH (the enciphered secret), GYM_SERVER_PASS_PHRASE and
/// GYM_SERVER_URL (a configured server address) override the file.
/// </summary>
public static class CoreServerSettingsLoader
{
    public const string SETTINGS_FILE = "settings/server_connection.json";
    public const string HASH_VARIABLE = "GYM_SERVER_HASH";
    public const string PASS_PHRASE_VARIABLE = "GYM_SERVER_PASS_PHRASE";
    public const string SERVER_URL_VARIABLE = "GYM_SERVER_URL";

    /// <summary>The settings of a content folder; a missing or broken file logs an error and keeps the defaults.</summary>
    public static CoreServerSettings Load(string contentRoot, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var settings = new CoreServerSettings();
        string path = Path.Combine(contentRoot, SETTINGS_FILE);
        try
        {
            if (File.Exists(path))
                Apply(settings, JObject.Parse(File.ReadAllText(path)));
            else
                Debug.LogError("#Server# Server settings not found: " + path);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or IOException or ArgumentException)
        {
            // Members that Apply set before the exception keep their file values; only the rest
            // stay at their defaults.
            Debug.LogError("#Server# Server settings unreadable: " + path + " " + exception.Message);
        }
        // An empty variable counts as unset here and below, so it cannot blank a value from the
        // file.
        if (environment(HASH_VARIABLE) is { Length: > 0 } hash)
            settings._serverHash = hash;
        if (environment(PASS_PHRASE_VARIABLE) is { Length: > 0 } passPhrase)
            settings._passPhrase = passPhrase;
        // Must follow Apply: UseBaseAddress overwrites the list entry of CurrentServer, which
        // depends on the server chosen in the file.
        if (environment(SERVER_URL_VARIABLE) is { Length: > 0 } url)
            settings.UseBaseAddress(url);
        return settings;
    }

    /// <summary>True when a server address is configured (file "serverURL" or GYM_SERVER_URL), so no embedded server is needed.</summary>
    public static bool HasConfiguredServer(string contentRoot, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (environment(SERVER_URL_VARIABLE) is { Length: > 0 })
            return true;
        string path = Path.Combine(contentRoot, SETTINGS_FILE);
        try
        {
            // Only a non-empty JSON string counts; a missing member, a null or a number gives
            // false.
            return File.Exists(path) && JObject.Parse(File.ReadAllText(path))["serverURL"] is JValue { Type: JTokenType.String } url
                && ((string?)url)?.Length > 0;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    private static void Apply(CoreServerSettings settings, JObject file)
    {
        // TryParse returns false for a missing or unknown name, which leaves the default server
        // selected.
        if (Enum.TryParse((string?)file["selectedServer"], out CoreServerSettings.eSelectedServer selected))
            settings._selectedServer = selected;
        if (Enum.TryParse((string?)file["productionServer"], out CoreServerSettings.eSelectedServer production))
            settings._productionServer = production;
        if (file["serverList"] is JObject list)
        {
            foreach (var (name, value) in list)
            {
                if (Enum.TryParse(name, out CoreServerSettings.eSelectedServer server) && (string?)value is { Length: > 0 } address)
                    settings.serverList[server] = address.EndsWith('/') ? address : address + "/";
            }
        }
        // An absent or null member keeps the current value, but an empty string replaces it.
        settings._S3BucketURL = (string?)file["S3BucketURL"] ?? settings._S3BucketURL;
        settings._geoIpURL = (string?)file["geoIpURL"] ?? settings._geoIpURL;
        settings._entryPoint = (string?)file["entryPoint"] ?? settings._entryPoint;
        settings._serverHash = (string?)file["serverHash"] ?? settings._serverHash;
        settings._passPhrase = (string?)file["passPhrase"] ?? settings._passPhrase;
        settings._isCoreDebug = (bool?)file["isCoreDebug"] ?? false;
        settings._avoidSocialLinking = (bool?)file["avoidSocialLinking"] ?? false;
        // Comes last because it replaces the serverList address of the server in use, after both
        // the selection and the list are read.
        if ((string?)file["serverURL"] is { Length: > 0 } configured)
            settings.UseBaseAddress(configured);
    }
}

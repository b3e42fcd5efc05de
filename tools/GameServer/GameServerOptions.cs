using GameServer.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer;

/// <summary>
/// Everything the reference server is configured with. <see cref="Load"/> reads the authored
/// file content/settings/game_server.json; the signing secret may be overridden by the
/// environment variable <see cref="SECRET_ENVIRONMENT_VARIABLE"/>.
/// </summary>
public sealed class GameServerOptions
{
    public const string SECRET_ENVIRONMENT_VARIABLE = "GYM_SERVER_SIGNING_SECRET";
    public const string SIGN_IN_KEY_ENVIRONMENT_VARIABLE = "GYM_SIGN_IN_KEY";
    public const string SETTINGS_FILE = "settings/game_server.json";
    public const string PROGRESS_FILE = "settings/server_progress.json";
    public const string BUNDLE_FOLDER = "data_bundles";
    public const string EXAMPLES_FILE = "settings/examples_server.json";

    /// <summary>Environment variable that sets <see cref="StoreReceiptKey"/>.</summary>
    public const string STORE_KEY_ENVIRONMENT_VARIABLE = "GYM_STORE_RECEIPT_KEY";

    /// <summary>
    /// The key the store signs its order tokens with; "Buy/InApp" and "Sales/Purchase" grant only
    /// orders whose token it verifies. Empty refuses every purchase. The embedded server is given
    /// the install's own key.
    /// </summary>
    public string StoreReceiptKey { get; set; } = "";

    /// <summary>Sales the server may assign: sale id to {"inApp": pack id} (from the settings' "sales").</summary>
    public JObject Sales { get; set; } = new();

    /// <summary>Shared secret appended to "data" before hashing into "data2".</summary>
    public string SigningSecret { get; set; } = "";

    /// <summary>The key the platform sign-in stand-in signs its account tokens with; empty refuses every token.</summary>
    public string SignInKey { get; set; } = "";

    /// <summary>The content folder (holds data_bundles/ and settings/).</summary>
    public string ContentRoot { get; set; } = "";

    /// <summary>Entry point of the command addresses: base + entry point + ".php/" + command.</summary>
    public string EntryPoint { get; set; } = "index";

    /// <summary>Clients sending a lower "version" are told to update (error 12).</summary>
    public double RequiredVersion { get; set; }

    /// <summary>Country the loopback geo-IP stand-in reports.</summary>
    public string GeoIpCountryCode { get; set; } = "ND";

    /// <summary>Game variables sent in every "dynamicData" (name to {name, type, value}).</summary>
    public JObject GameVariables { get; set; } = new();

    /// <summary>The server's own authored progress content: inbox messages and rankings (the progress file).</summary>
    public JObject Progress { get; set; } = new();

    /// <summary>Replaces the static host's answer for a file name (tests: missing, corrupt or failing downloads).</summary>
    public Func<string, StaticFileAnswer?>? StaticFileOverride { get; set; }

    /// <summary>When set, replaces the bundle found in the content folder (tests).</summary>
    public string? BundleTextOverride { get; set; }

    /// <summary>Name under which <see cref="BundleTextOverride"/> is offered.</summary>
    public string BundleNameOverride { get; set; } = "gamedata";

    public ServerClock Clock { get; set; } = new();

    /// <summary>
    /// The entity tables a user of the examples scene starts with (buildings, items, inventories, chests), given at
    /// login to a user who holds none; null for the game, whose users start without any.
    /// </summary>
    public JObject? ExampleEntities { get; set; }

    /// <summary>
    /// Serves the examples scene's data set (<see cref="EXAMPLES_FILE"/>): its starting entities and its sales, which
    /// the login then hands out. Unreadable, it is reported to <paramref name="log"/> and the options stay as they are.
    /// </summary>
    public void UseExamples(Action<string>? log = null)
    {
        log ??= message => Console.Error.WriteLine(message);
        string path = Path.Combine(ContentRoot, EXAMPLES_FILE);
        if (!File.Exists(path))
        {
            log("No examples data set at " + path);
            return;
        }
        if (ReadSettings(path, log) is not { } examples)
            return;
        ExampleEntities = examples["entities"] as JObject ?? new JObject();
        Sales = examples["sales"] as JObject ?? new JObject();
    }

    /// <summary>The seasons the server runs (the settings' "seasonSchedule"); null runs none.</summary>
    public Seasons.SeasonSchedule? SeasonSchedule { get; set; }

    /// <summary>How long an elite athlete's training runs (the settings' "eliteTraining").</summary>
    public Elites.EliteTrainingRule EliteTraining { get; set; } = new();

    /// <summary>The competitions the server runs (the settings' "competitionSchedule"); null runs none.</summary>
    public Competitions.CompetitionSchedule? CompetitionSchedule { get; set; }

    /// <summary>
    /// Reads the authored settings of a content folder, then applies the environment override. A
    /// settings file that cannot be read keeps every default, a value of the wrong type keeps that
    /// value's default; both are reported to <paramref name="log"/> (standard error when none is given).
    /// </summary>
    public static GameServerOptions Load(string contentRoot, Action<string>? log = null)
    {
        log ??= message => Console.Error.WriteLine(message);
        var options = new GameServerOptions { ContentRoot = contentRoot };
        string path = Path.Combine(contentRoot, SETTINGS_FILE);
        if (File.Exists(path) && ReadSettings(path, log) is { } settings)
        {
            options.SigningSecret = Read(settings, "signingSecret", token => (string?)token, "", log)!;
            options.EntryPoint = Read(settings, "entryPoint", token => (string?)token, options.EntryPoint, log)!;
            options.RequiredVersion = Read(settings, "requiredVersion", token => (double?)token, 0, log) ?? 0;
            options.GeoIpCountryCode = Read(settings, "geoIpCountryCode", token => (string?)token, options.GeoIpCountryCode, log)!;
            options.SignInKey = Read(settings, "signInKey", token => (string?)token, "", log)!;
            options.GameVariables = settings["gameVariables"] as JObject ?? new JObject();
            options.Sales = settings["sales"] as JObject ?? new JObject();
            options.SeasonSchedule = Seasons.SeasonSchedule.Read(settings["seasonSchedule"]);
            options.EliteTraining = Elites.EliteTrainingRule.Read(settings["eliteTraining"]);
            options.CompetitionSchedule = Competitions.CompetitionSchedule.Read(settings["competitionSchedule"]);
        }
        string progressPath = Path.Combine(contentRoot, PROGRESS_FILE);
        if (File.Exists(progressPath) && ReadSettings(progressPath, log) is { } progress)
            options.Progress = progress;
        string? secret = Environment.GetEnvironmentVariable(SECRET_ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrEmpty(secret))
            options.SigningSecret = secret;
        string? storeKey = Environment.GetEnvironmentVariable(STORE_KEY_ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrEmpty(storeKey))
            options.StoreReceiptKey = storeKey;
        string? signInKey = Environment.GetEnvironmentVariable(SIGN_IN_KEY_ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrEmpty(signInKey))
            options.SignInKey = signInKey;
        return options;
    }

    private static JObject? ReadSettings(string path, Action<string> log)
    {
        try
        {
            return JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"Game server settings {path} could not be read, the defaults are used: {exception.Message}");
            return null;
        }
    }

    private static T? Read<T>(JObject settings, string name, Func<JToken, T?> convert, T? fallback, Action<string> log)
    {
        JToken? token = settings[name];
        if (token is null || token.Type == JTokenType.Null)
            return fallback;
        try
        {
            return convert(token) ?? fallback;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            log($"Game server setting \"{name}\" has the wrong type, its default is kept: {exception.Message}");
            return fallback;
        }
    }

    /// <summary>
    /// Finds the content folder: the environment variable GYM_CONTENT_ROOT, else the first
    /// "content" folder holding the server settings, walking up from the program's folder.
    /// </summary>
    public static string FindContentRoot()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable("GYM_CONTENT_ROOT");
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, SETTINGS_FILE)))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}

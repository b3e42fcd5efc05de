using System.Security.Cryptography;

namespace Tarvolin.Server;

/// <summary>
/// Settings of the game-server connection: which server to talk to, the static file host, the
/// enciphered signing secret with its pass phrase, and the session of the logged-in user.
/// Authored in content/settings/server_connection.json (see <see cref="CoreServerSettingsLoader"/>).
/// </summary>
public sealed class CoreServerSettings
{
    /// <summary>The selectable servers.</summary>
    public enum eSelectedServer
    {
        local = 0,
        development = 1,
        production = 2,
        localhost = 3,
        localhost2 = 4,
    }

    public const string GEOIP_PATH = "geoip/json";
    public const string STATIC_PATH = "static/";

    /// <summary>Base address of each selectable server, each ending with "/".</summary>
    public Dictionary<eSelectedServer, string> serverList { get; } = new()
    {
        [eSelectedServer.local] = "http://127.0.0.1/",
        [eSelectedServer.development] = "http://127.0.0.1/",
        [eSelectedServer.production] = "http://127.0.0.1/",
        [eSelectedServer.localhost] = "http://localhost/",
        [eSelectedServer.localhost2] = "http://localhost/",
    };

    public eSelectedServer _selectedServer { get; set; } = eSelectedServer.local;
    public eSelectedServer _productionServer { get; set; } = eSelectedServer.local;

    /// <summary>Base address of the static file host; empty means the game server's "static/" folder.</summary>
    public string _S3BucketURL { get; set; } = "";

    /// <summary>Address of the geo-IP service's JSON reply; empty means the game server's stand-in.</summary>
    public string _geoIpURL { get; set; } = "";

    public string _entryPoint { get; set; } = "index";

    /// <summary>The request-signing secret, enciphered with <see cref="StringCipher"/>.</summary>
    public string _serverHash { get; set; } = "";

    /// <summary>The pass phrase that deciphers <see cref="_serverHash"/> (a setting, never logged).</summary>
    public string _passPhrase { get; set; } = "";

    public bool _isCoreDebug { get; set; }
    public bool _avoidSocialLinking { get; set; }
    public bool _forceLoadFromLogin { get; set; }
    public bool _abtest_user_test_phase { get; set; }
    public string _abtest_forcetestname { get; set; } = "";
    public bool _forceUserId { get; set; }
    public bool _forceRegister { get; set; }
    public string _userId { get; set; } = "FAKE-ID";

    private string _session = "";
    private string _decryptedServerHash = "";
    internal bool hashAlreadyDecrypted;

    /// <summary>How many times the secret was deciphered (once per container is expected).</summary>
    internal int DecipherCount { get; private set; }

    /// <summary>True in builds where the selected server is used instead of the production one.</summary>
    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The server in use: the selected one in debug builds, the production one otherwise.</summary>
    public eSelectedServer CurrentServer => IsDebugBuild ? _selectedServer : _productionServer;

    /// <summary>Base address of the server in use, ending with "/".</summary>
    public string BaseAddress => serverList.TryGetValue(CurrentServer, out string? address) ? address : "";

    /// <summary>Base address + entry point + ".php/"; a request address is this + command.</summary>
    public string serverURL => BaseAddress + _entryPoint + ".php/";

    public string S3URL => string.IsNullOrEmpty(_S3BucketURL) ? BaseAddress + STATIC_PATH : _S3BucketURL;

    public string GeoIpURL => string.IsNullOrEmpty(_geoIpURL) ? BaseAddress + GEOIP_PATH : _geoIpURL;

    public string EntryPoint => _entryPoint;
    public string UserId => _userId;
    public bool isCoreDebug => _isCoreDebug;
    public bool AvoidSocialLinking => IsDebugBuild && _avoidSocialLinking;
    public bool ForceUserId => false;
    public bool ForceRegister => false;
    public bool forceLoadFromLogin => false;
    public bool ABTest_Participate_Test_Phase => false;
    public string ABTest_ForceTestName => "";

    /// <summary>The session of the logged-in user; empty until a login or registration.</summary>
    public string session
    {
        get => _session;
        set => _session = value ?? "";
    }

    /// <summary>True when the server in use is the one the game started in-process (set by <see cref="UseEmbeddedServer"/>).</summary>
    public bool IsEmbeddedServer { get; private set; }

    /// <summary>Points the server in use at the embedded server the game started on this machine.</summary>
    public void UseEmbeddedServer(string baseAddress)
    {
        UseBaseAddress(baseAddress);
        IsEmbeddedServer = true;
    }

    /// <summary>Points the server in use at <paramref name="baseAddress"/>.</summary>
    public void UseBaseAddress(string baseAddress)
    {
        serverList[CurrentServer] = baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/";
    }

    /// <summary>
    /// The deciphered signing secret, deciphered on the first read and then kept in memory. An
    /// empty stored secret yields the empty text; one that cannot be deciphered is logged once and
    /// signs with the empty text, which the server refuses with BadSign.
    /// </summary>
    public string serverHash
    {
        get
        {
            if (hashAlreadyDecrypted)
                return _decryptedServerHash;
            if (string.IsNullOrEmpty(_serverHash))
                return "";
            DecipherCount++;
            try
            {
                _decryptedServerHash = StringCipher.Decrypt(_serverHash, _passPhrase);
            }
            catch (Exception exception) when (exception is FormatException or CryptographicException)
            {
                Debug.LogError("#Server# Unable to decipher the signing secret; requests will be refused.");
                _decryptedServerHash = "";
            }
            hashAlreadyDecrypted = true;
            return _decryptedServerHash;
        }
    }

    /// <summary>Forgets the deciphered secret so that the next read deciphers again.</summary>
    public void ClearDecryptedData()
    {
        hashAlreadyDecrypted = false;
        _decryptedServerHash = "";
    }
}

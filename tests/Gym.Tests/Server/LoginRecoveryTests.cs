/*
 * Runs the whole login against a simulated server whose account data, stored preferences or
 * replies are deliberately wrong, and checks what is reported, sent and stored. The constructor
 * builds the rig, places a data bundle where the replies point to, and installs a responder that
 * picks an answer by the end of the address. A test first adjusts the stored account, the settings
 * or a reply field, then calls RunLogin, which drives frames until the login completes or raises
 * an error. The outcome is read from _completed, _errors, the recorded requests and the
 * preferences.
 */
using System.Security.Cryptography;
using System.Text;
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Gym.Tests.Server;

/// <summary>What the login does when the stored account or the reply is not what it should be.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class LoginRecoveryTests : IDisposable
{
    private const string BUNDLE = """{"gameData":{"resources":{"gems":{"id":"gems","premium":true}}}}""";
    /// <summary>
    /// Computed from BUNDLE rather than written out, so editing the bundle text keeps the built-in
    /// file name and the crc in the replies in step.
    /// </summary>
    private static readonly string CRC = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(BUNDLE)));

    private readonly MemoryTextPreferences _preferences = new();
    private readonly ServerRig _rig;
    private readonly List<LoginErrorEvent> _errors;
    private bool _completed;
    /// <summary>
    /// A refusal by default, so a test with a stored account meets a rejected login unless it
    /// replaces this field.
    /// </summary>
    private string _loginReply = """{"result":2,"errorCode":400}""";
    /// <summary>
    /// U2 and K2 differ from the U1 and K1 of StoreAccount, so an assertion can tell a new
    /// registration from the old account.
    /// </summary>
    private string _registerReply = Reply("\"session\":\"S-1\",\"install_secret\":\"K2\",\"player\":{\"id_user\":\"U2\"}");

    public LoginRecoveryTests()
    {
        _rig = new ServerRig(preferences: _preferences);
        // The key is the bundle name of Reply, a hyphen and the crc, so the bundle a reply
        // announces is found among the built-in texts.
        _rig.BuiltIn.Texts["data_bundles/gd-" + CRC] = BUNDLE;
        _errors = _rig.Record<LoginErrorEvent>();
        // The lambda reads the reply fields when a request arrives, not now, so a test can still
        // change them after construction. An address it does not know gets a 404.
        _rig.Network.Responder = request =>
        {
            if (request.Url.EndsWith("geoip/json")) request.Answer("""{"geoip_countryCode":"FR"}""");
            else if (request.Url.EndsWith("User/Login")) request.Answer(_loginReply);
            else if (request.Url.EndsWith("User/Register")) request.Answer(_registerReply);
            else request.Answer("not found", 404);
        };
    }

    public void Dispose() => _rig.Dispose();

    private static string Reply(string members) =>
        "{\"result\":1,\"time_reference\":1000000,\"gameDataBundle\":{\"bundleName\":\"gd\",\"crc\":\"" + CRC + "\"}," + members + "}";

    /// <summary>
    /// Keeps what follows ".php/", so an address ending in index.php/User/Login gives User/Login.
    /// Filtering on POST leaves requests of other methods out of the compared order.
    /// </summary>
    private IEnumerable<string> Commands => _rig.Network.Requests.Where(r => r.Method == "POST").Select(r => r.Url[(r.Url.IndexOf(".php/") + 5)..]);

    private void StoreAccount()
    {
        _rig.StaticData.LocalUserId = "U1";
        _rig.Get<InstallSecretStore>().Secret = "K1";
    }

    /// <summary>
    /// Stops at the first completion or error. The limit of 200 ends a login that reports neither,
    /// and the assertions then fail instead of the test hanging.
    /// </summary>
    private void RunLogin()
    {
        _rig.Get<LoginFlow>().Start(() => _completed = true);
        _rig.RunUntil(() => _completed || _errors.Count > 0, 200);
    }

    [Fact]
    public void Preferences_that_could_not_be_read_stop_the_login_before_anything_is_sent()
    {
        _preferences.ReadError = "prefs.json exists but could not be read";
        RunLogin();

        Assert.False(_completed);
        Assert.Empty(_rig.Network.Requests);
        Assert.Equal(LoginFlow.PREFERENCES_UNREADABLE_TEXT, Assert.Single(_errors).message);
    }

    /// <summary>
    /// The refused login is followed by one registration whose id and secret replace the stored
    /// ones. MusicVolume shows that the other preferences survive the change of account.
    /// </summary>
    [Fact]
    public void An_embedded_server_that_does_not_know_the_stored_account_gets_a_new_registration_once()
    {
        StoreAccount();
        _preferences.SetString("MusicVolume", "kept");
        _rig.Settings.UseEmbeddedServer("http://game.test/");
        RunLogin();

        Assert.True(_completed);
        Assert.Equal(["User/Login", "User/Register"], Commands);
        Assert.Equal("U2", _rig.StaticData.LocalUserId);
        Assert.Equal("K2", _preferences.GetString(InstallSecretStore.KEY));
        Assert.Equal("kept", _preferences.GetString("MusicVolume"));
    }

    /// <summary>
    /// Same refusal as with the embedded server, but without UseEmbeddedServer the error is
    /// surfaced and U1 stays stored.
    /// </summary>
    [Fact]
    public void A_configured_server_refusing_the_stored_account_is_shown_and_nothing_is_registered()
    {
        StoreAccount();
        RunLogin();

        Assert.False(_completed);
        Assert.Equal(new LoginErrorEvent(2, ErrorCodes.UnableToLoadUser), Assert.Single(_errors));
        Assert.DoesNotContain("User/Register", Commands);
        Assert.Equal("U1", _rig.StaticData.LocalUserId);
    }

    [Fact]
    public void An_embedded_server_refusing_the_new_registration_too_ends_the_login_without_a_third_try()
    {
        StoreAccount();
        _rig.Settings.UseEmbeddedServer("http://game.test/");
        _registerReply = """{"result":2,"errorCode":400}""";
        RunLogin();

        Assert.Equal(["User/Login", "User/Register"], Commands);
        Assert.Equal(ErrorCodes.UnableToLoadUser, Assert.Single(_errors).errorCode);
        // The old secret is still there because a refused registration brings nothing to replace
        // it with.
        Assert.Equal("K1", _preferences.GetString(InstallSecretStore.KEY));
    }

    /// <summary>
    /// Result 1 alone does not make a success: the rows drop or empty the session, or drop or empty
    /// id_user, and each must end as UnexpectedException.
    /// </summary>
    [Theory]
    [InlineData("User/Login", "\"player\":{\"id_user\":\"U1\"}")]
    [InlineData("User/Login", "\"session\":\"\",\"player\":{\"id_user\":\"U1\"}")]
    [InlineData("User/Register", "\"install_secret\":\"K2\",\"player\":{\"id_user\":\"U2\"}")]
    [InlineData("User/Register", "\"session\":\"S-1\",\"install_secret\":\"K2\",\"player\":{\"nick\":\"x\"}")]
    [InlineData("User/Register", "\"session\":\"S-1\",\"install_secret\":\"K2\",\"player\":{\"id_user\":\"\"}")]
    public void A_reply_of_result_one_without_a_session_or_a_user_id_is_a_failed_call_that_stores_nothing(string command, string members)
    {
        // A stored account sends the flow to User/Login; without one it goes straight to
        // User/Register, so this choice decides which reply is exercised.
        if (command == "User/Login")
        {
            StoreAccount();
            _loginReply = Reply(members);
        }
        else
            _registerReply = Reply(members);
        RunLogin();

        Assert.False(_completed);
        Assert.Equal(new LoginErrorEvent(2, ErrorCodes.UnexpectedException), Assert.Single(_errors));
        Assert.Equal("", _rig.Settings.session);
        Assert.Equal(command == "User/Login" ? "U1" : "", _rig.StaticData.LocalUserId);
        Assert.Equal(command == "User/Login" ? "K1" : "", _preferences.GetString(InstallSecretStore.KEY));
    }

    [Fact]
    public void The_install_secret_and_the_user_id_of_a_registration_are_written_at_once()
    {
        RunLogin();

        Assert.True(_completed);
        // A lower bound, so further flushes elsewhere in the login do not break the test.
        Assert.True(_preferences.FlushCount >= 2);
    }
}

/*
 * Runs the whole login step against a scripted network. Answer plays the country lookup, the
 * static host and the game server, and a test bends one part of it through a field or its own
 * Responder before calling RunLogin. The flow registers, or logs in when both id and secret are
 * stored, then gets the game data bundle named in the reply from the cache, the built-in files,
 * the static host or the refresh command. Tests read the result from the recorded requests and
 * events, the models and the stored preferences.
 */
using System.Security.Cryptography;
using System.Text;
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Gym.Tests.Server;

/// <summary>The login step against a scripted server: which requests go out and what the game holds afterwards.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class LoginFlowTests : IDisposable
{
    private const string BUNDLE = """{"gameData":{"resources":{"gems":{"id":"gems","premium":true}}}}""";
    /// <summary>
    /// The digest that the login reply announces for the bundle: MD5 over its UTF-8 bytes, in
    /// lower-case hex. It is computed from BUNDLE, so the two stay in step when the bundle text
    /// changes.
    /// </summary>
    private static readonly string CRC = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(BUNDLE)));

    private readonly ServerRig _rig = new();
    private readonly List<LoginErrorEvent> _errors;
    /// <summary>
    /// Filled from the bus while the flow runs. RunLogin also reads _errors to know when to stop.
    /// </summary>
    private readonly List<LoginOkEvent> _oks;
    private bool _completed;

    /// <summary>How the scripted static host answers the bundle download.</summary>
    private Action<FakeRequest> _staticHost = request => request.Answer(BUNDLE);
    /// <summary>
    /// The last members of the register reply. LoginReply puts a comma before them, so the text
    /// must not be empty or start with one.
    /// </summary>
    private string _registerExtra = "\"install_secret\":\"K1\"";
    /// <summary>
    /// The fallback answer carries the same game data inside the reply itself, without name or
    /// digest.
    /// </summary>
    private Action<FakeRequest> _refresh = request => request.Answer("{\"result\":1,\"gameData\":" + JObject.Parse(BUNDLE)["gameData"] + "}");

    public LoginFlowTests()
    {
        _errors = _rig.Record<LoginErrorEvent>();
        _oks = _rig.Record<LoginOkEvent>();
        // The handler reads the fields when a request arrives, so a test can still change them
        // after the constructor, as long as it does so before the login starts.
        _rig.Network.Responder = Answer;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Picks the answer by the end of the URL. An unexpected request gets a 404, so it shows as a
    /// failure and does not leave the flow waiting.
    /// </summary>
    private void Answer(FakeRequest request)
    {
        string url = request.Url;
        if (url.EndsWith("geoip/json"))
            request.Answer("""{"geoip_countryCode":"FR"}""");
        else if (url.EndsWith("static/gd"))
            _staticHost(request);
        else if (url.EndsWith("User/Register"))
            request.Answer(LoginReply(_registerExtra));
        else if (url.EndsWith("User/Login"))
            request.Answer(LoginReply("\"first_session_of_day\":true"));
        else if (url.EndsWith("GameData/Refresh"))
            _refresh(request);
        else
            request.Answer("not found", 404);
    }

    /// <summary>Game variables the login replies carry beside "welcome_msg" (each starting with a comma).</summary>
    private string _extraVariables = "";

    /// <summary>
    /// Builds the reply that registration and login share: session, server time, the bundle's name
    /// and digest, the player and one game variable. The game data itself is not in it, so the flow
    /// has to fetch that separately.
    /// </summary>
    private string LoginReply(string extra) =>
        "{\"result\":1,\"session\":\"S-1\",\"time_reference\":1000000,\"gameDataBundle\":{\"bundleName\":\"gd\",\"crc\":\"" + CRC + "\"},"
        + "\"player\":{\"id_user\":\"U1\",\"resources\":{\"gems\":50}},"
        + "\"dynamicData\":{\"gameVariables\":{\"welcome_msg\":{\"name\":\"welcome_msg\",\"type\":\"string\",\"value\":\"hi\"}" + _extraVariables + "}}," + extra + "}";

    /// <summary>
    /// Stops at completion or at the first login error, or when the limit of 200 is used up. It
    /// asserts nothing, so each test must check which of these happened.
    /// </summary>
    private void RunLogin()
    {
        _rig.Get<LoginFlow>().Start(() => _completed = true);
        _rig.RunUntil(() => _completed || _errors.Count > 0, 200);
    }

    /// <summary>
    /// The command paths posted so far, worked out afresh on each use: an URL ending in
    /// "index.php/User/Login" gives "User/Login". Requests with another method are left out.
    /// </summary>
    private IEnumerable<string> Commands => _rig.Network.Requests.Where(r => r.Method == "POST").Select(r => r.Url[(r.Url.IndexOf(".php/") + 5)..]);

    [Fact]
    public void A_first_start_registers_without_session_then_the_next_logs_in_with_the_stored_id_and_secret()
    {
        RunLogin();

        Assert.True(_completed);
        FakeRequest register = _rig.Network.Requests.Single(r => r.Url.EndsWith("User/Register"));
        var names = register.Parameters.Properties().Select(p => p.Name).ToList();
        // The exact list, in order, also shows that no session is sent, since none exists before
        // the reply.
        Assert.Equal(["device", "lang", "country", "IDFA", "IDFV", "appsflyer_id", "version", "protocol_version", "os", "time_zone_diff"], names);
        // The country comes from the lookup's reply, so that must have been read before the
        // registration was sent.
        Assert.Equal("FR", (string?)register.Parameters["country"]);
        Assert.Equal("U1", _rig.StaticData.LocalUserId);
        Assert.Equal("K1", _rig.Preferences.GetString(InstallSecretStore.KEY));
        Assert.Equal("S-1", _rig.Settings.session);
        Assert.Equal(1_000_000, _rig.Get<ServerTimeController>().GetServerTimestamp());
        Assert.Equal(50, _rig.User.GetResource("gems")!.Value);
        Assert.True(_rig.User.isfirstSessionOfDay);
        Assert.Equal("hi", _rig.DynamicData.GetVariableString("welcome_msg", ""));
        // This comes from the bundle and not from the login reply: "gems" is the resource marked
        // premium there.
        Assert.Equal("gems", _rig.StaticData.GetPremiumResourceId());

        // The second rig shares nothing but the preferences with the first, so the id and secret
        // it sends must have been stored there.
        using var second = new ServerRig(preferences: _rig.Preferences);
        second.Network.Responder = Answer;
        bool done = false;
        second.Get<LoginFlow>().Start(() => done = true);
        second.RunUntil(() => done, 200);

        FakeRequest login = second.Network.Requests.Single(r => r.Url.EndsWith("User/Login"));
        Assert.Equal("U1", (string?)login.Parameters["id_user"]);
        Assert.Equal("K1", (string?)login.Parameters["install_secret"]);
        Assert.Null(login.Parameters["session"]);
        Assert.True(done);
    }

    [Fact]
    public void A_registration_tells_the_attribution_service_of_the_try_and_every_service_of_the_starting_resources_and_the_completion()
    {
        RunLogin();

        // The attempt goes out through the attribution-only channel, and the next check makes sure
        // it did not also reach the general one.
        var attempt = Assert.IsType<DesignEvent>(Assert.Single(_rig.Analytics.AttributionOnly));
        Assert.Equal("TRY_REGISTER", attempt.Name);
        Assert.DoesNotContain(_rig.Analytics.Events, e => e is DesignEvent { Name: "TRY_REGISTER" });
        // Single, because the reply gives one starting resource, 50 gems; the amount and type are
        // taken from the player record.
        var start = Assert.Single(_rig.Analytics.Events.OfType<ResourceEvent>());
        Assert.Equal((ResourceEvent.EType.Addition, "START", "START", 50f, "gems"),
            (start.OperationType, start.ItemType, start.ItemId, start.ResourceAmount, start.ResourceType));
        Assert.Single(_rig.Analytics.Events.OfType<CompleteRegistrationEvent>());
    }

    [Fact]
    public void A_cached_bundle_with_a_matching_digest_needs_no_download()
    {
        // Name and digest both match what the login reply announces, so the cached text can be
        // used as it is.
        _rig.BundleCache.Entry = new GameDataCacheEntry("gd", CRC, BUNDLE);
        RunLogin();
        Assert.True(_completed);
        Assert.DoesNotContain(_rig.Network.Requests, r => r.Url.Contains("/static/"));
    }

    [Fact]
    public void A_built_in_bundle_needs_no_download()
    {
        // Built-in bundles are looked up by name and digest together, so one with another digest
        // would not be found under this key.
        _rig.BuiltIn.Texts["data_bundles/gd-" + CRC] = BUNDLE;
        RunLogin();
        Assert.True(_completed);
        Assert.DoesNotContain(_rig.Network.Requests, r => r.Url.Contains("/static/"));
        // A bundle that ships with the game is not copied into the cache.
        Assert.Null(_rig.BundleCache.Entry);
    }

    [Fact]
    public void A_downloaded_bundle_is_used_and_cached_for_the_next_start()
    {
        RunLogin();
        Assert.True(_completed);
        // The cache keeps the text exactly as downloaded, which it must for the digest to match at
        // the next start.
        Assert.Equal(BUNDLE, _rig.BundleCache.Entry?.Content);
        Assert.DoesNotContain("GameData/Refresh", Commands);
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("error page")]
    [InlineData("network")]
    public void A_bundle_that_cannot_be_had_from_the_static_host_comes_from_the_refresh_command(string failure)
    {
        // The corrupt case is still valid JSON and has the same length; only its digest differs.
        // That makes the digest check the thing under test, and not the parser.
        _staticHost = failure switch
        {
            "corrupt" => request => request.Answer(BUNDLE.Replace("gems", "gemz")),
            "error page" => request => request.Answer("<html>Not Found</html>", 404),
            _ => request => request.FailNetwork(),
        };
        RunLogin();

        Assert.True(_completed);
        Assert.Contains("GameData/Refresh", Commands);
        // "gems" and not "gemz" shows that the corrupt text was dropped and the refresh reply
        // used.
        Assert.Equal(["gems"], _rig.StaticData.Resources);
        // Data from the refresh command is not cached.
        Assert.Null(_rig.BundleCache.Entry);
        int downloads = _rig.Network.Requests.Count(r => r.Url.EndsWith("static/gd"));
        // A wrong digest is not tried again, so there is one download. An error page or a network
        // failure is tried three times before the flow turns to the refresh command.
        Assert.Equal(failure == "corrupt" ? 1 : 3, downloads);
    }

    [Fact]
    public void When_the_bundle_can_be_had_from_nowhere_the_login_reports_the_failure()
    {
        // Both sources fail, the download by network and the refresh by a refusal, so no path to
        // the game data is left.
        _staticHost = request => request.FailNetwork();
        _refresh = request => request.Answer("""{"result":2,"errorCode":3}""");
        RunLogin();

        Assert.False(_completed);
        // The login itself had been answered with result 1, yet the event carries result 2 and the
        // code for missing game data.
        Assert.Equal(new LoginErrorEvent(2, ErrorCodes.ErrorDownloadingGameData), Assert.Single(_errors));
        Assert.Empty(_oks);
    }

    [Fact]
    public void A_refused_login_reports_result_and_code_and_never_completes()
    {
        // Id and secret are both needed for the flow to log in; with only the id it would
        // register.
        _rig.StaticData.LocalUserId = "U1";
        _rig.Get<InstallSecretStore>().Secret = "K1";
        _rig.Network.Responder = request =>
        {
            if (request.Url.EndsWith("User/Login"))
                request.Answer("""{"result":2,"errorCode":12}""");
            else
                Answer(request);
        };
        RunLogin();

        Assert.False(_completed);
        Assert.Equal(new LoginErrorEvent(2, ErrorCodes.ClientVersionRequireUpdate), Assert.Single(_errors));
    }

    [Fact]
    public void Without_network_the_login_fails_with_a_connection_error_after_three_sends()
    {
        // The country lookup fails as well, but that does not end the login: the registration
        // still goes out, with "ND" as its country.
        _rig.Network.Responder = request => request.FailNetwork();
        RunLogin();
        // Three sends give only one event. Its result is 0, since no reply ever came.
        Assert.Equal(new LoginErrorEvent(0, ErrorCodes.ConnectionError), Assert.Single(_errors));
        Assert.Equal(3, _rig.Network.Requests.Count(r => r.Url.EndsWith("User/Register")));
        Assert.Equal("ND", (string?)_rig.Network.Requests.First(r => r.Url.EndsWith("User/Register")).Parameters["country"]);
    }

    [Fact]
    public void The_install_secret_is_never_logged()
    {
        using var log = new LogCapture();
        RunLogin();
        Assert.True(_completed);
        // Looks at entries of each level, and for the session "S-1" as well as the secret "K1".
        // The completion check above matters, because a login that never got these values could
        // not have logged them.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("K1") || e.Message.Contains("S-1"));
    }

    [Fact]
    public void The_registration_sends_the_localisations_current_language_up_to_its_first_underscore()
    {
        // "ES_MX" is cut at the underscore, so the server receives "ES".
        using var rig = new ServerRig(services => services.AddSingleton(new Platform.Localization.LocalizationTable("ES_MX")));
        rig.Network.Responder = Answer;
        bool done = false;
        rig.Get<LoginFlow>().Start(() => done = true);
        rig.RunUntil(() => done, 200);

        FakeRequest register = rig.Network.Requests.Single(r => r.Url.EndsWith("User/Register"));
        Assert.Equal("ES", (string?)register.Parameters["lang"]);
    }

    [Fact]
    public void The_registration_sends_the_attribution_services_id_of_the_install()
    {
        // A rig of its own is needed because the service is chosen when the rig is built.
        using var rig = new ServerRig(services => services.AddSingleton<IAnalyticsAppsFlyerInfo>(new FixedAttributionId("1766-AF")));
        rig.Network.Responder = Answer;
        bool done = false;
        rig.Get<LoginFlow>().Start(() => done = true);
        rig.RunUntil(() => done, 200);

        FakeRequest register = rig.Network.Requests.Single(r => r.Url.EndsWith("User/Register"));
        Assert.Equal("1766-AF", (string?)register.Parameters["appsflyer_id"]);
    }

    private sealed class FixedAttributionId(string id) : IAnalyticsAppsFlyerInfo
    {
        public string GetAppsFlyerId() => id;
    }

    [Fact]
    public void Login_ok_comes_before_the_user_loaded_event()
    {
        // Both events write to one list, so the comparison fixes their order and that each comes
        // once.
        var order = new List<string>();
        _rig.Bus.Subscribe<LoginOkEvent>(_ => order.Add("login ok"));
        _rig.Bus.Subscribe<EventUserLoaded>(_ => order.Add("user loaded"));
        RunLogin();
        Assert.Equal(["login ok", "user loaded"], order);
    }

    /// <summary>A fetch that ends only when the test says so.</summary>
    private sealed class GatedFetcher(System.Threading.Tasks.Task<byte[]?> picture) : IBytesFetcher
    {
        /// <summary>
        /// Hands out the same unfinished task for each URL, so the test decides when the picture
        /// arrives.
        /// </summary>
        public System.Threading.Tasks.Task<byte[]?> Fetch(string url) => picture;
    }

    [Fact]
    public void The_login_step_completes_only_once_the_picture_of_an_image_variable_has_arrived()
    {
        var picture = new System.Threading.Tasks.TaskCompletionSource<byte[]?>();
        string folder = Path.Combine(Path.GetTempPath(), "gym-login-images-" + Guid.NewGuid().ToString("N"));
        using var rig = new ServerRig(overrides: services =>
        {
            services.AddSingleton<IBytesFetcher>(new GatedFetcher(picture.Task));
            services.AddSingleton(new GameVariableImageFolder(folder));
        });
        rig.Network.Responder = Answer;
        // Starts with a comma because it is spliced in after "welcome_msg". Answer reads it only
        // when the login reply is built, so setting it before Start is early enough.
        _extraVariables = ",\"banner\":{\"name\":\"banner\",\"type\":\"image\",\"value\":\"img/banner.png\"}";
        bool done = false;

        rig.Get<LoginFlow>().Start(() => done = true);
        // First make sure the flow has reached the picture. Without this, the check that it is not
        // done could pass merely because the login was still at an earlier step.
        Assert.True(rig.RunUntil(() => rig.Get<GameVariableImageHelper>().IsBusy, 200));
        // Keeps running with the picture held back, to show that the login really waits for it.
        rig.RunUntil(() => done, 30);
        Assert.False(done);

        picture.SetResult([1, 2, 3]);
        Assert.True(rig.RunUntil(() => done, 30));
        Assert.True(rig.DynamicData.GetGameVariables()["banner"].HasFinalImage);
        // The folder lies outside the rig, so it is removed by hand if it was created.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData("download")]
    [InlineData("refresh")]
    public void A_success_handling_that_throws_after_the_bundle_arrives_ends_the_login_as_a_client_failure(string source)
    {
        // Leaves the refresh command as the only source; otherwise the bundle comes from the
        // download. The throwing callback is thus tried after both ways of getting it.
        if (source == "refresh")
            _staticHost = request => request.FailNetwork();
        var clientErrors = _rig.Record<CallClientErrorEvent>();
        var successes = _rig.Record<CallSuccessEvent>();
        var login = _rig.Calls.Create<CallUserLogin>()!;
        CallBase? failed = null;
        // The call is used directly, without LoginFlow, so that the success callback can throw.
        // The exception must end up in the fail callback.
        login.Call(_ => throw new InvalidOperationException("caller broke"), call => failed = call);
        _rig.RunUntil(() => failed != null, 200);

        Assert.Same(login, failed);
        // The reply said 1, but a failure on the client's side resets the result to 0.
        Assert.Equal(0, login.result);
        // The client error event must carry the exception that was thrown, and the check below
        // makes sure the same call is not announced as a success too.
        Assert.IsType<InvalidOperationException>(Assert.Single(clientErrors, e => e.Call == login).Exception);
        Assert.DoesNotContain(successes, e => e.Call == login);
    }

    [Theory]
    [InlineData("\"other\":1")]
    [InlineData("\"install_secret\":\"\"")]
    public void A_registration_reply_without_an_install_secret_fails_and_stores_no_user_id(string extra)
    {
        // Covers a reply without the member and one where it is present but empty; both must be
        // refused.
        _registerExtra = extra;
        RunLogin();

        Assert.False(_completed);
        Assert.Equal(new LoginErrorEvent(2, ErrorCodes.UnexpectedException), Assert.Single(_errors));
        // The id must not be kept without its secret, as the server would then have an account
        // this install can't log in to. Null and empty both count as not stored.
        Assert.Equal("", _rig.StaticData.LocalUserId ?? "");
        Assert.Equal("", _rig.Preferences.GetString(InstallSecretStore.KEY));
    }

    [Fact]
    public void A_stored_user_id_without_its_secret_registers_again_instead_of_logging_in()
    {
        // Only the id is set. The flow must treat this as a first start, and the new id "U1" then
        // replaces "OLD".
        _rig.StaticData.LocalUserId = "OLD";
        RunLogin();

        Assert.True(_completed);
        Assert.Contains("User/Register", Commands);
        Assert.DoesNotContain("User/Login", Commands);
        Assert.Equal("U1", _rig.StaticData.LocalUserId);
        Assert.Equal("K1", _rig.Preferences.GetString(InstallSecretStore.KEY));
    }

    [Theory]
    [InlineData("User/Login", "")]
    [InlineData("User/Login", ",\"player\":null")]
    [InlineData("User/Register", "")]
    public void A_reply_without_the_players_record_is_a_failed_login_that_never_completes(string command, string player)
    {
        // The login case needs a stored id and secret to be reached; the register case needs them
        // absent.
        if (command == "User/Login")
        {
            _rig.StaticData.LocalUserId = "U1";
            _rig.Get<InstallSecretStore>().Secret = "K1";
        }
        _rig.Network.Responder = request =>
        {
            // Only the command under test gets the incomplete reply. Everything else in it is
            // valid, so the missing player is the one reason to fail. The player text brings its
            // own leading comma, or is empty to leave the member out.
            if (request.Url.EndsWith(command))
                request.Answer("{\"result\":1,\"session\":\"S-1\",\"time_reference\":1000000,\"install_secret\":\"K1\","
                    + "\"gameDataBundle\":{\"bundleName\":\"gd\",\"crc\":\"" + CRC + "\"}" + player + "}");
            else
                Answer(request);
        };
        RunLogin();

        Assert.False(_completed);
        Assert.Empty(_oks);
        Assert.Equal(ErrorCodes.UnexpectedException, Assert.Single(_errors).errorCode);
    }

    [Fact]
    public void A_login_reply_with_a_negative_resource_logs_it_and_holds_it_as_zero()
    {
        using var log = new LogCapture();
        _rig.StaticData.LocalUserId = "U1";
        _rig.Get<InstallSecretStore>().Secret = "K1";
        _rig.Network.Responder = request =>
        {
            // Changes the player's part of the reply to -50 gems and adds 7 coins. The valid
            // amount beside the negative one shows that only the bad value is replaced.
            if (request.Url.EndsWith("User/Login"))
                request.Answer(LoginReply("\"first_session_of_day\":true").Replace("\"gems\":50", "\"gems\":-50,\"coins\":7", StringComparison.Ordinal));
            else
                Answer(request);
        };
        RunLogin();

        Assert.True(_completed);
        var player = _rig.Get<UserModel>();
        // A value out of range does not fail the login: gems become 0 and coins keep their 7.
        Assert.Equal((0, 7), (player.GetResource("gems")!.Value, player.GetResource("coins")!.Value));
        DebugBuild.AssertLogged(log.Messages(Platform.Diagnostics.LogLevel.Error), m => m.Contains("resources.gems out of range: -50; taken as 0"));
    }

    [Fact]
    public void A_login_that_fails_after_its_reply_is_announced_as_a_server_error_and_never_as_a_success()
    {
        var successes = _rig.Record<CallSuccessEvent>();
        var serverErrors = _rig.Record<CallServerErrorEvent>();
        // The register reply itself is a success; the failure comes later, when neither source
        // gives the game data.
        _staticHost = request => request.FailNetwork();
        _refresh = request => request.Answer("""{"result":2,"errorCode":3}""");
        RunLogin();

        Assert.DoesNotContain(successes, e => e.Call is CallUserRegister);
        var registerError = Assert.Single(serverErrors, e => e.Call is CallUserRegister);
        Assert.Equal(ErrorCodes.ErrorDownloadingGameData, registerError.ErrorCode);
        // The event still holds the register reply, recognised by its session, and not the reply
        // of the refresh that failed.
        Assert.Contains("S-1", registerError.Reply);
    }

    [Fact]
    public void A_login_that_ends_well_is_announced_once_as_a_success_after_the_download()
    {
        var successes = _rig.Record<CallSuccessEvent>();
        var serverErrors = _rig.Record<CallServerErrorEvent>();
        RunLogin();

        Assert.True(_completed);
        // Single proves that the success is announced once, and the text shows that the event
        // carries the register reply.
        Assert.Contains("install_secret", Assert.Single(successes, e => e.Call is CallUserRegister).Reply);
        Assert.Empty(serverErrors);
    }
}

/*
 * Posts commands to a server over HTTP and checks the JSON replies, covering signatures,
 * registration, login, client version, game data and the plain GET routes. Each test starts its
 * own ServerFixture and disposes it at the end, so accounts and options do not carry over between
 * tests. Common completes a request body, the fixture posts it, and the test reads result and
 * errorCode from the reply. A result of 1 means success; a refusal carries one of the
 * ServerErrorCodes.
 */
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests;

public class ReferenceServerTests
{
    /// <summary>
    /// Writes the shared fields into the object it is given and returns that same object, so calls
    /// can be nested inside Post. A field of the same name set earlier is overwritten.
    /// </summary>
    private static JObject Common(JObject data)
    {
        // The update test depends on this number being below the 2.0 it requires; the other tests
        // depend on the default requirement letting it through.
        data["version"] = 0.1;
        data["protocol_version"] = 2;
        data["os"] = "ANDROID";
        data["time_zone_diff"] = 0;
        return data;
    }

    [Theory]
    [InlineData("00000000000000000000000000000000")]
    [InlineData("")]
    [InlineData("not-a-signature")]
    public void A_request_with_a_wrong_signature_is_refused_with_bad_sign(string signature)
    {
        using var fixture = new ServerFixture();
        // The third argument is sent as the signature; tests that leave it out get their requests
        // accepted as correctly signed.
        JObject reply = fixture.Post("User/Register", Common(new JObject()), signature);
        Assert.Equal(2, (int)reply["result"]!);
        Assert.Equal(ServerErrorCodes.BAD_SIGN, (int)reply["errorCode"]!);
    }

    [Theory]
    [InlineData("upper case")]
    [InlineData("last digit changed")]
    [InlineData("first digit changed")]
    public void A_signature_that_differs_from_the_right_one_anywhere_is_refused(string change)
    {
        using var fixture = new ServerFixture();
        JObject data = Common(new JObject());
        // The signature is computed over the compact JSON text, so data must not change between
        // this line and the post.
        string right = new RequestSignature(ServerFixture.SECRET).Sign(data.ToString(Newtonsoft.Json.Formatting.None));
        // A digit is replaced by '1' if it was '0' and by '0' otherwise, so the result differs
        // from the right one in exactly that place: a signature ending in 7 now ends in 0, one
        // ending in 0 now ends in 1.
        string signature = change switch
        {
            "upper case" => right.ToUpperInvariant(),
            "last digit changed" => right[..^1] + (right[^1] == '0' ? '1' : '0'),
            _ => (right[0] == '0' ? '1' : '0') + right[1..],
        };
        Assert.Equal(ServerErrorCodes.BAD_SIGN, (int)fixture.Post("User/Register", data, signature)["errorCode"]!);
    }

    [Fact]
    public void Registration_hands_out_an_id_a_session_an_install_secret_and_the_bundle_name()
    {
        using var fixture = new ServerFixture();
        JObject reply = fixture.Post("User/Register", Common(new JObject { ["device"] = "desk", ["country"] = "ES" }));
        Assert.Equal(1, (int)reply["result"]!);
        Assert.False(string.IsNullOrEmpty((string?)reply["player"]!["id_user"]));
        Assert.False(string.IsNullOrEmpty((string?)reply["session"]));
        Assert.False(string.IsNullOrEmpty((string?)reply["install_secret"]));
        // The expected name and digest come from the running server's own bundle, so the test
        // holds when the game data changes.
        Assert.Equal(fixture.Server.Bundle!.Name, (string?)reply["gameDataBundle"]!["bundleName"]);
        Assert.Equal(fixture.Server.Bundle.Crc, (string?)reply["gameDataBundle"]!["crc"]);
        // A new account starts with 50 gems.
        Assert.Equal(50, (int)reply["player"]!["resources"]!["gems"]!);
    }

    [Fact]
    public void Login_needs_the_install_secret_of_the_account()
    {
        using var fixture = new ServerFixture();
        JObject registered = fixture.Post("User/Register", Common(new JObject()));
        string id = (string)registered["player"]!["id_user"]!;
        string secret = (string)registered["install_secret"]!;

        // Three logins to one account tell the cases apart: a missing secret is a malformed
        // request, a wrong one fails to load the user, and only the secret handed out at
        // registration succeeds.
        JObject bare = fixture.Post("User/Login", Common(new JObject { ["id_user"] = id }));
        JObject wrong = fixture.Post("User/Login", Common(new JObject { ["id_user"] = id, ["install_secret"] = "guess" }));
        JObject right = fixture.Post("User/Login", Common(new JObject { ["id_user"] = id, ["install_secret"] = secret }));

        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)bare["errorCode"]!);
        Assert.Equal(ServerErrorCodes.UNABLE_TO_LOAD_USER, (int)wrong["errorCode"]!);
        Assert.Equal(1, (int)right["result"]!);
        Assert.Equal(id, (string?)right["player"]!["id_user"]);
        // Login issues a session of its own instead of repeating the one from registration.
        Assert.NotEqual((string?)registered["session"], (string?)right["session"]);
    }

    [Fact]
    public void An_id_with_sql_in_it_finds_nothing_and_breaks_nothing()
    {
        using var fixture = new ServerFixture();
        // An account has to exist first: if the quoted text were run as SQL, its always-true
        // condition would need a row to match, and an empty table would hide that.
        fixture.Post("User/Register", Common(new JObject()));
        JObject reply = fixture.Post("User/Login", Common(new JObject { ["id_user"] = "x' OR '1'='1", ["install_secret"] = "' OR '1'='1" }));
        Assert.Equal(ServerErrorCodes.UNABLE_TO_LOAD_USER, (int)reply["errorCode"]!);
    }

    [Fact]
    public void A_client_older_than_the_required_version_is_told_to_update()
    {
        // Common sends version 0.1, which is below 2.0, so even a correctly signed registration is
        // turned away.
        using var fixture = new ServerFixture(options => options.RequiredVersion = 2.0);
        JObject reply = fixture.Post("User/Register", Common(new JObject()));
        Assert.Equal(ServerErrorCodes.CLIENT_VERSION_REQUIRE_UPDATE, (int)reply["errorCode"]!);
    }

    [Fact]
    public void Game_data_refresh_answers_the_static_tables_only_to_a_known_session()
    {
        using var fixture = new ServerFixture();
        string session = (string)fixture.Post("User/Register", Common(new JObject()))["session"]!;

        // Both requests are alike except for the session, so the refusal can only come from the
        // unknown session value.
        JObject refused = fixture.Post("GameData/Refresh", Common(new JObject { ["session"] = "nope" }));
        JObject answered = fixture.Post("GameData/Refresh", Common(new JObject { ["session"] = session }));

        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, (int)refused["errorCode"]!);
        Assert.Equal(1, (int)answered["result"]!);
        Assert.NotNull(answered["gameData"]!["resources"]!["gems"]);
    }

    [Fact]
    public void The_static_host_serves_the_bundle_whose_digest_is_its_crc()
    {
        using var fixture = new ServerFixture();
        var (status, body) = fixture.Get("static/" + fixture.Server.Bundle!.Name);
        Assert.Equal(200, status);
        // The crc field holds the MD5 of the served body in hex, so a client can check its
        // download against the value it got at registration.
        Assert.Equal(fixture.Server.Bundle.Crc, Md5Hex.Of(body));
        Assert.Equal(404, fixture.Get("static/missing").Status);
    }

    [Fact]
    public void The_geo_ip_stand_in_reports_the_configured_country()
    {
        // The country comes from the options alone, so the answer does not depend on where the
        // test runs.
        using var fixture = new ServerFixture(options => options.GeoIpCountryCode = "FR");
        var (status, body) = fixture.Get("geoip/json");
        Assert.Equal(200, status);
        Assert.Equal("FR", (string?)JObject.Parse(body)["geoip_countryCode"]);
    }

    [Fact]
    public void An_unknown_command_is_not_implemented()
    {
        using var fixture = new ServerFixture();
        // The request is correctly signed and complete, so the command name is the only thing left
        // to refuse.
        Assert.Equal(ServerErrorCodes.NOT_IMPLEMENTED, (int)fixture.Post("Nope/Nothing", Common(new JObject()))["errorCode"]!);
    }
}

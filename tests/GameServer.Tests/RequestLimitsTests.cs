/*
 * Checks how the server answers registration fields that are too long and request paths that name
 * no command. Registration builds an otherwise valid body around the one field under test, so a
 * refusal points to that field. The path test bypasses the fixture's Post and sends its own form,
 * because it needs control over the raw address.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests;

public class RequestLimitsTests
{
    /// <summary>
    /// The tested field is set first and the fixed ones after it, so passing a name such as "os"
    /// would lose the tested value.
    /// </summary>
    private static JObject Registration(string field, string value) => new()
    {
        [field] = value,
        ["version"] = 0.1,
        ["protocol_version"] = 2,
        ["os"] = "ANDROID",
        ["time_zone_diff"] = 0,
    };

    /// <summary>
    /// The lengths run from one character over the shared limit, where an off-by-one would show, up
    /// to 4 MiB, which must still get an ordinary reply.
    /// </summary>
    [Theory]
    [InlineData("device", 4 * 1024 * 1024)]
    [InlineData("device", UserCommands.MAX_FIELD_LENGTH + 1)]
    [InlineData("country", 1000)]
    [InlineData("appsflyer_id", UserCommands.MAX_FIELD_LENGTH + 1)]
    [InlineData("socialNetwork", UserCommands.MAX_FIELD_LENGTH + 1)]
    public void A_registration_field_over_its_limit_is_refused_with_bad_parameters_and_makes_no_account(string field, int length)
    {
        using var fixture = new ServerFixture();

        JObject reply = fixture.Post(UserCommands.REGISTER, Registration(field, new string('d', length)));

        Assert.Equal(Replies.RESULT_CALL_ERROR, (int)reply["result"]!);
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)reply["errorCode"]!);
        // A successful registration hands out an install secret, so its absence shows that no
        // account was given to the caller.
        Assert.Null(reply["install_secret"]);
    }

    /// <summary>
    /// Together with the MAX_FIELD_LENGTH + 1 cases this pins the limit as inclusive.
    /// </summary>
    [Fact]
    public void A_registration_field_at_its_limit_is_accepted()
    {
        using var fixture = new ServerFixture();

        JObject reply = fixture.Post(UserCommands.REGISTER, Registration("device", new string('d', UserCommands.MAX_FIELD_LENGTH)));

        Assert.Equal(Replies.RESULT_OK, (int)reply["result"]!);
    }

    [Theory]
    [InlineData("index.php/")]
    [InlineData("index.php")]
    [InlineData("index.php//")]
    public async Task A_request_path_without_a_command_gets_bad_parameters(string path)
    {
        using var fixture = new ServerFixture();
        using var http = new HttpClient();
        // The body is signed correctly, so the refusal comes from the path and not from the
        // signature.
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["data"] = "{}", ["data2"] = new RequestSignature(ServerFixture.SECRET).Sign("{}") });

        var response = await http.PostAsync(fixture.BaseAddress + path, form);

        // Command errors travel inside the JSON body; the HTTP status stays 200.
        Assert.Equal(200, (int)response.StatusCode);
        JObject reply = JObject.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)reply["errorCode"]!);
    }
}

/*
 * Checks that PersonalDataFilter removes personal data from JSON texts, parameter lists and JSON
 * paths while keeping what is useful in a report. Strip works on a whole text, StripParameters on
 * name and value pairs, and StripPath on the path to a single member. The tests compare what stays
 * as well as what goes, so a filter that removed too much would fail too.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Server;

namespace Gym.Tests.Server;

public class PersonalDataFilterTests
{
    /// <summary>
    /// Covers the root, a nested object and an object inside an array. Removing social_network_data
    /// takes its whole subtree, while nick and id_user next to removed members must stay.
    /// </summary>
    [Fact]
    public void Personal_members_are_left_out_at_any_depth()
    {
        const string text = """
            {"result":1,"session":"s","player":{"id_user":"u1","nick":"n","email":"a@b","social_network_data":{"gp":{"id":"x"}},
             "advertising_id":"ad","friends":[{"device":"d","country":"ES","nick":"f"}]},"install_secret":"k","geoip_city":"Madrid"}
            """;
        JObject stripped = JObject.Parse(PersonalDataFilter.Strip(text));

        Assert.Null(stripped["session"]);
        Assert.Null(stripped["install_secret"]);
        Assert.Null(stripped["geoip_city"]);
        Assert.Null(stripped["player"]!["email"]);
        Assert.Null(stripped["player"]!["social_network_data"]);
        Assert.Null(stripped["player"]!["advertising_id"]);
        Assert.Null(stripped["player"]!["friends"]![0]!["device"]);
        Assert.Null(stripped["player"]!["friends"]![0]!["country"]);
        Assert.Equal("f", (string?)stripped["player"]!["friends"]![0]!["nick"]);
        Assert.Equal("u1", (string?)stripped["player"]!["id_user"]);
        Assert.Equal(1, (int)stripped["result"]!);
    }

    [Theory]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("")]
    public void A_text_that_is_not_json_is_kept_as_it_is(string text) => Assert.Equal(text, PersonalDataFilter.Strip(text));

    /// <summary>
    /// Values are returned as text, so the number 5 is expected as "5".
    /// </summary>
    [Fact]
    public void A_parameter_report_leaves_out_the_session_and_ids()
    {
        var report = PersonalDataFilter.StripParameters(new Dictionary<string, object?> { ["session"] = "s", ["IDFA"] = "a", ["amount"] = 5 });
        Assert.Equal(new Dictionary<string, string> { ["amount"] = "5" }, report);
    }

    [Fact]
    public void A_sign_in_token_is_left_out_under_any_member_name_while_other_ids_stay()
    {
        // Issued here rather than typed in, so the filter is tried on the form the issuer really
        // produces.
        string token = new Tarvolin.Services.SignIn.SignInTokenIssuer("key").Issue("acc-1");
        JObject stripped = JObject.Parse(PersonalDataFilter.Strip(new JObject { ["id"] = token, ["chest"] = "k1", ["realName"] = "Ana" }.ToString()));
        var report = PersonalDataFilter.StripParameters(new Dictionary<string, object?> { ["id"] = token, ["socialNetwork"] = "GooglePlay" });

        // Compares the complete content, so any additional member left in the result fails the
        // test.
        Assert.Equal(new JObject { ["chest"] = "k1" }, stripped, JToken.EqualityComparer);
        Assert.Equal(new Dictionary<string, string> { ["socialNetwork"] = "GooglePlay" }, report);
    }

    /// <summary>
    /// The cut falls before the first personal name, not the last: player.social_network_data.gp.id
    /// gives player. An array index before the cut is kept, as in friends[2], and names in bracket
    /// quotes are recognised as well. A personal name at the root, an empty path and null all give
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("player.friends[0].nick", "player.friends[0].nick")]
    [InlineData("player.email", "player")]
    [InlineData("player.social_network_data.gp.id", "player")]
    [InlineData("friends[2].device", "friends[2]")]
    [InlineData("gameVariables['welcome_msg'].value", "gameVariables['welcome_msg'].value")]
    [InlineData("['session']", "")]
    [InlineData("geoip_city", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_json_path_is_cut_before_its_first_personal_member(string? path, string expected) =>
        Assert.Equal(expected, PersonalDataFilter.StripPath(path));
}

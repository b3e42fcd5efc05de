/*
 * Checks the tables behind the server's error codes: the name of a code, whether a reply counts as
 * a server error, and whether the call analytics skip it. The last two are separate rules, and a
 * code can be treated differently by each.
 */
using Tarvolin.Server;

namespace Gym.Tests.Server;

public class ErrorCodesTests
{
    [Theory]
    [InlineData(101, "ResultSessionAnotherDevice")]
    [InlineData(12, "ClientVersionRequireUpdate")]
    [InlineData(1902, "SocialNetworkLinkDoesNotExist")]
    [InlineData(-1, "Unknown")]
    [InlineData(12345, "Unknown")]
    public void A_code_maps_back_to_its_name_or_the_default(int code, string name) =>
        Assert.Equal(name, ErrorCodesInverse.GetStringFromCode(code, "Unknown"));

    /// <summary>
    /// Result 1 is never an error here, whatever the code. With result 2 the code decides: 500 and
    /// 20300 are neutral, 100 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 1600, false)]
    [InlineData(1, -1, false)]
    [InlineData(2, 500, false)]
    [InlineData(2, 20300, false)]
    [InlineData(2, 1901, true)]
    [InlineData(2, 100, true)]
    [InlineData(0, -1, true)]
    public void A_reply_is_a_server_error_unless_it_succeeded_or_carries_a_neutral_code(int result, int code, bool serverError) =>
        Assert.Equal(serverError, NeutralErrorCodes.IsServerReplyError(result, code));

    /// <summary>
    /// 1901 is ignored here although a refusal carrying it counts as a server error above.
    /// </summary>
    [Theory]
    [InlineData(1900, true)]
    [InlineData(1901, true)]
    [InlineData(99, true)]
    [InlineData(10, false)]
    public void The_call_analytics_ignore_the_neutral_and_social_link_codes(int code, bool ignored) =>
        Assert.Equal(ignored, NeutralErrorCodes.IsIgnoredByAnalytics(code));
}

/*
 * Checks which required member, if any, ReplyCompleteness reports as missing from a reply that
 * claims success.
 */
using Tarvolin.Server;

namespace Gym.Tests.Server;

/// <summary>Which successful replies lack a member their call needs; failures and unreadable text are left to the usual handling.</summary>
public sealed class ReplyCompletenessTests
{
    private static readonly string[] GRANT = ["player", "prizes"];

    /// <summary>
    /// Results "1" and 1.0 count as success just like 1. A null member counts as missing, while an
    /// empty object or array counts as present. With both members absent the first in GRANT order
    /// is named, so {"result":"1"} gives player.
    /// </summary>
    [Theory]
    [InlineData("""{"result":1,"player":{},"prizes":[]}""", null)]
    [InlineData("""{"result":1,"prizes":[]}""", "player")]
    [InlineData("""{"result":1,"player":null,"prizes":[]}""", "player")]
    [InlineData("""{"result":1,"player":{}}""", "prizes")]
    [InlineData("""{"result":2,"errorCode":11}""", null)]
    [InlineData("""{"result":"1"}""", "player")]
    [InlineData("""{"result":1.0,"player":{}}""", "prizes")]
    [InlineData("""{"result":"x"}""", null)]
    [InlineData("not json", null)]
    public void A_success_without_a_required_member_names_it(string reply, string? missing) =>
        Assert.Equal(missing, ReplyCompleteness.MissingMember(reply, GRANT));

    [Fact]
    public void A_call_that_requires_nothing_takes_any_success() =>
        Assert.Null(ReplyCompleteness.MissingMember("""{"result":1}""", []));
}

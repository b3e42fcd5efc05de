/*
 * Drives friend, chat and sales commands through two sessions that the constructor names "Ana" and
 * "Bob", since invites and gifts address users by nick. A friendship test passes through invite,
 * refresh, accept and delete in that order, because accepting or cancelling needs the message id
 * that a refresh reveals. Each step is posted by one user and often checked from the other's side.
 * Replies are read through two small helpers for the error code and the friends table.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>Friends, chat and incremental sales, posted straight to the server.</summary>
public sealed class SocialAndSalesCommandsTests : IDisposable
{
    private readonly ServerFixture _fixture = new();
    private readonly ServerSession _ana;
    private readonly ServerSession _bo;

    public SocialAndSalesCommandsTests()
    {
        _ana = new ServerSession(_fixture);
        _bo = new ServerSession(_fixture);
        _ana.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "Ana" });
        _bo.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "Bob" });
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Gives 0 when the reply has no error code, so tests can compare with 0 to mean that the
    /// command was not refused.
    /// </summary>
    private static int Error(JObject reply) => (int?)reply["errorCode"] ?? 0;

    private static JToken Friends(JObject reply) => reply["dynamicData"]!["friends"]!;

    [Fact]
    public void An_invite_accepted_by_the_invited_user_makes_both_friends_until_one_deletes_the_other()
    {
        // The nick was stored as "Bob" and is invited as "bob", so the lookup must ignore case.
        Assert.Equal(1, (int)_ana.Post(FriendsCommands.INVITE, new JObject { ["nick"] = "bob" })["result"]!);
        // While Ana's invite waits, an invite the other way is refused instead of creating a
        // second request.
        Assert.Equal(ServerErrorCodes.FRIENDS_USER_ALREADY_PENDING, Error(_bo.Post(FriendsCommands.INVITE, new JObject { ["nick"] = "Ana" })));
        string messageId = (string)Friends(_bo.Post(FriendsCommands.REFRESH, new JObject()))["requests"]![0]!["message_id"]!;

        // Ana sent the invite, so she may not accept it herself, even with the right message id.
        // The request must survive this attempt for Bob's accept to work.
        Assert.Equal(ServerErrorCodes.FRIENDS_USER_NOT_PENDING, Error(_ana.Post(FriendsCommands.ACCEPT, new JObject { ["message_id"] = messageId, ["nick"] = "Bob" })));
        JObject accepted = _bo.Post(FriendsCommands.ACCEPT, new JObject { ["message_id"] = messageId, ["nick"] = "Ana" });
        Assert.Equal("Ana", (string?)Friends(accepted)["friends"]!["Ana"]!["Nick"]);
        JToken refreshed = Friends(_ana.Post(FriendsCommands.REFRESH, new JObject()));
        Assert.Equal(("Bob", false, 1), ((string?)refreshed["friends"]!["Bob"]!["Nick"], (bool)refreshed["friends"]!["Bob"]!["todayGifted"]!, (int)refreshed["friendsCount"]!));
        JObject gifted = _ana.Post(FriendsCommands.SEND_GIFT, new JObject { ["nick"] = "Bob" });
        Assert.True((bool)Friends(gifted)["friends"]!["Bob"]!["todayGifted"]!);

        // An empty list deletes nobody: the count stays at 1.
        Assert.Equal(1, (int)Friends(_ana.Post(FriendsCommands.DELETE, new JObject { ["nicks"] = new JArray() }))["friendsCount"]!);
        JObject deleted = _ana.Post(FriendsCommands.DELETE, new JObject { ["nicks"] = new JArray("Bob") });
        Assert.Empty((JObject)Friends(deleted)["friends"]!);
        Assert.Equal(0, (int)Friends(deleted)["friendsCount"]!);
        // Ana did the deleting, yet Bob's gift is refused too, so the friendship ends on both
        // sides.
        Assert.Equal(ServerErrorCodes.FRIENDS_NOT_FRIENDS, Error(_bo.Post(FriendsCommands.SEND_GIFT, new JObject { ["nick"] = "Ana" })));
    }

    /// <summary>
    /// An expected code of 0 means accepted. "nobody" does not exist and "Ana" is the sender
    /// herself, and both get the same error.
    /// </summary>
    [Theory]
    [InlineData("nobody", ServerErrorCodes.FRIENDS_INVALID_USER)]
    [InlineData("Ana", ServerErrorCodes.FRIENDS_INVALID_USER)]
    [InlineData("Bob", 0)]
    public void An_invite_names_another_existing_user(string nick, int expected) =>
        Assert.Equal(expected, Error(_ana.Post(FriendsCommands.INVITE, new JObject { ["nick"] = nick })));

    [Fact]
    public void Either_end_may_cancel_a_request_but_a_third_user_may_not()
    {
        var third = new ServerSession(_fixture);
        _ana.Post(FriendsCommands.INVITE, new JObject { ["nick"] = "Bob" });
        // The sender sees her own pending request in a refresh, which is where she gets the id for
        // cancelling it.
        string messageId = (string)Friends(_ana.Post(FriendsCommands.REFRESH, new JObject()))["requests"]![0]!["message_id"]!;

        // The outsider tries first, while the request is still pending, so the refusal is about
        // who asks and not about a missing request.
        Assert.Equal(ServerErrorCodes.FRIENDS_USER_NOT_PENDING, Error(third.Post(FriendsCommands.CANCEL, new JObject { ["message_id"] = messageId })));
        Assert.Empty(Friends(_ana.Post(FriendsCommands.CANCEL, new JObject { ["message_id"] = messageId }))["requests"]!);
    }

    [Fact]
    public void Chat_messages_come_back_in_order_signed_by_their_senders_nick()
    {
        _ana.Post(ChatCommands.ADD_MESSAGE, new JObject { ["channel"] = "all", ["message"] = "hi" });
        _bo.Post(ChatCommands.ADD_MESSAGE, new JObject { ["channel"] = "all", ["message"] = "hello" });
        // This text of 201 characters is refused, and the history below must not contain it.
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, Error(_bo.Post(ChatCommands.ADD_MESSAGE, new JObject { ["channel"] = "all", ["message"] = new string('x', 201) })));

        JObject history = _ana.Post(ChatCommands.GET_HISTORY, new JObject { ["channel"] = "all" });
        // Compares the whole sequence, so a wrong order, a missing nick or an extra message fails.
        Assert.Equal(["Ana: hi", "Bob: hello"], history["chat_history"]!.Select(t => (string)t!));
    }

    [Fact]
    public void The_incremental_sales_refresh_answers_that_none_are_on_offer()
    {
        JObject reply = _ana.Post(IncrementalSalesCommands.REFRESH_INCREMENTAL_SALES, new JObject());
        Assert.True((bool)reply["noIncrementalSales"]!);
        // The cast needs a JSON object, so an empty array in its place would fail as well.
        Assert.Empty((JObject)reply["dynamicData"]!["incrementalSales"]!);
        Assert.Equal(_ana.IdUser, (string?)reply["player"]!["id_user"]);
    }
}

/*
 * Drives the friends system of one real client while a second player, Bobo, answers by posting
 * commands straight to the same server. The constructor registers the client first and then gives
 * the second player a nick, because invites, gifts and deletions address friends by nick.
 * Operations go through Outcome, which turns the two callbacks into one number, and the resulting
 * friends list is then read from the client's dynamic model.
 */
using GameServer.Commands;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Server;
using Tarvolin.Server.Friends;
using Tarvolin.Template;
using Tarvolin.Template.Data;
using Tarvolin.Template.Social;

namespace GameServer.Tests.Client;

/// <summary>
/// The friends service and the combat log's refresh of the real client against the real server: each
/// outcome reaches its callback, and a friends reply replaces the held records whole.
/// </summary>
public sealed class FriendsAgainstReferenceServerTests : IDisposable
{
    private readonly RegisteredClient _session = new("gym-friends-");
    private readonly LoopbackUser _bo;

    public FriendsAgainstReferenceServerTests()
    {
        _session.Register();
        _bo = new LoopbackUser(_session.Server.BaseAddress);
        Assert.Equal(1, (int)_bo.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "Bobo" })["result"]!);
    }

    public void Dispose()
    {
        _bo.Dispose();
        _session.Dispose();
    }

    private FriendsSystem Friends => _session.Client.Get<FriendsSystem>();

    /// <summary>
    /// The cast is needed to reach the friends record, which is read here through the concrete
    /// model.
    /// </summary>
    private CoreGameDynamicModel Data => (CoreGameDynamicModel)_session.Client.Get<IGameDynamicModel>();

    /// <summary>Runs an operation and waits for its outcome: 0 for success, else the error code.</summary>
    private int Outcome(Action<Action, Action<int>> operation)
    {
        // Null means that no callback has run yet, which keeps a pending operation apart from the
        // 0 of a success.
        int? outcome = null;
        operation(() => outcome = 0, code => outcome = code);
        Assert.True(_session.Client.RunUntil(() => outcome is not null));
        return outcome!.Value;
    }

    [Fact]
    public void An_accepted_invite_arrives_whole_with_the_next_refresh_and_a_gift_marks_the_friend()
    {
        Assert.Equal(1500, Outcome((ok, fail) => Friends.InviteFriend("nobody", ok, fail)));
        Assert.Equal(0, Outcome((ok, fail) => Friends.InviteFriend("Bobo", ok, fail)));
        // The server makes up the message id, so the second player has to read it from a refresh
        // of their own before accepting.
        string messageId = (string)_bo.Post(FriendsCommands.REFRESH, new JObject())["dynamicData"]!["friends"]!["requests"]![0]!["message_id"]!;
        Assert.Equal(1, (int)_bo.Post(FriendsCommands.ACCEPT, new JObject { ["message_id"] = messageId, ["nick"] = "me" })["result"]!);
        // A list held from before, with a friend the server no longer sends.
        _session.Client.Get<IJsonSystem>().PopulateObject("""{"friends":{"friends":{"Ghost":{"Nick":"Ghost"}},"friendsCount":9}}""", Data);

        // The reply carries only Bobo. Had it been merged into the held data, Ghost and the count
        // of 9 would have survived; replaced whole, the list has one key and a count of 1.
        Assert.Equal(0, Outcome((ok, fail) => Friends.RefreshFriends(ok, fail)));
        Assert.Equal(["Bobo"], Data.friends!.friends.Keys);
        Assert.Null(Data.friends.GetFriendByNick("Ghost"));
        Assert.Equal(1, Data.friends.friendsCount);
        Assert.False(Data.friends.GetFriendByNick("Bobo")!.todayGifted);

        Assert.Equal(0, Outcome((ok, fail) => Friends.SendGift("Bobo", ok, fail)));
        Assert.True(Data.friends.GetFriendByNick("Bobo")!.todayGifted);
        // An empty list of nicks is reported as a success, not as an error.
        Assert.Equal(0, Outcome((ok, fail) => Friends.DeleteFriends(new List<string>(), ok, fail)));
        Assert.Equal(0, Outcome((ok, fail) => Friends.DeleteFriends(["Bobo"], ok, fail)));
        Assert.Empty(Data.friends.friends);
        // Bobo was deleted just above, so the gift that succeeded earlier now ends with 1506.
        Assert.Equal(1506, Outcome((ok, fail) => Friends.SendGift("Bobo", ok, fail)));
    }

    [Fact]
    public void A_request_no_one_waits_for_is_sent_and_the_next_one_still_reports()
    {
        // Null callbacks must not break the sending. The client is not pumped before the next
        // call, so that one is queued behind a request nobody listens to and must still get its
        // own answer.
        Friends.RefreshFriends(null, null);
        Assert.Equal(1504, Outcome((ok, fail) => Friends.AcceptFriend("Bobo", "FR-none", ok, fail)));
        Assert.Equal(1504, Outcome((ok, fail) => Friends.CancelFriend("Bobo", "FR-none", ok, fail)));
    }

    [Fact]
    public void The_combat_log_refresh_is_answered_for_the_sessions_user()
    {
        bool? refreshed = null;
        _session.Client.Get<ICombatLogSystem>().RefreshData(ok => refreshed = ok);
        // Waits for an answer of either kind; the value is checked afterwards, so a refusal fails
        // on the assertion and not on the wait.
        Assert.True(_session.Client.RunUntil(() => refreshed is not null));
        Assert.True(refreshed);
    }
}

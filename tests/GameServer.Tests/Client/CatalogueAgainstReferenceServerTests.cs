/*
 * Drives single server calls from a registered client and checks both ends: the fields and dynamic
 * data the reply fills on the client, and the rows left in the server's database. Every test
 * starts from the registration made in the constructor, creates its calls through the client's
 * CallFactory and passes them to Send, which steps frames until a callback fires. Where a second
 * person is needed, the test acts for them directly on the database.
 */
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Server;
using Tarvolin.Services.SignIn;
using Tarvolin.Template;
using Tarvolin.Template.Data;
using Friends = Tarvolin.Server.Friends;

namespace GameServer.Tests.Client;

/// <summary>The account, incremental-sales and friends calls from the real client to the real reference server over loopback.</summary>
public sealed class CatalogueAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// The server verifies sign-in tokens with this key and the tests issue them with it, so both
    /// must use the same constant.
    /// </summary>
    private const string SIGN_IN_KEY = "loopback-sign-in-key";

    private readonly RegisteredClient _session = new("gym-catalogue-", options => options.SignInKey = SIGN_IN_KEY);

    public CatalogueAgainstReferenceServerTests() => _session.Register();

    public void Dispose() => _session.Dispose();

    private CallFactory Calls => _session.Client.Get<CallFactory>();
    private CoreGameDynamicModel DynamicData => _session.Client.Get<CoreGameDynamicModel>();
    private string IdUser => _session.Client.Get<UserModel>().id_user;

    /// <summary>Sends the call and runs frames until it ended; the error code, or 0 on success.</summary>
    private int Send(CallBase call)
    {
        // Null means no callback has run yet, which keeps an unanswered call apart from success,
        // stored as 0.
        int? outcome = null;
        call.Call(_ => outcome = 0, failed => outcome = failed.errorCode);
        Assert.True(_session.Client.RunUntil(() => outcome.HasValue), call.command + " got no answer");
        return outcome!.Value;
    }

    [Fact]
    public void Echo_progress_and_the_push_token_are_answered_and_progress_fills_the_dynamic_data()
    {
        var echo = Calls.Create<CallEcho>()!;
        echo.voice = "ping";
        Assert.Equal(0, Send(echo));
        Assert.Equal("ping", echo.message);

        var progress = Calls.Create<CallProgressSet>()!;
        progress.chapter = "tutorial";
        progress.currentLevel = 4;
        Assert.Equal(0, Send(progress));
        Assert.Equal(4, DynamicData.GetProgressLevel("tutorial"));

        var token = Calls.Create<CallUserUpdateToken>()!;
        token.token = "push-1";
        token.language = "EN";
        Assert.Equal(0, Send(token));
        // The call's reply is not enough here, so the stored token is read back from the server's
        // state for this user.
        Assert.Equal("push-1", _session.Server.Database!.GetState(IdUser, "push_token"));
    }

    [Fact]
    public void A_signed_in_account_is_linked_through_its_verified_token_and_then_found_by_the_check()
    {
        var issuer = new SignInTokenIssuer(SIGN_IN_KEY);
        // Asked before any link exists, so a token that verifies still ends in the missing-link
        // code; this is the baseline for the link made next.
        var check = Calls.Create<CallCheckLink>()!;
        check.id = issuer.Issue("acc-7");
        Assert.Equal(ServerErrorCodes.SOCIAL_NETWORK_LINK_DOES_NOT_EXIST, Send(check));

        var link = Calls.Create<CallUpdateLink>()!;
        link.id = issuer.Issue("acc-7");
        // A foreign id is sent on purpose: the link must still land on the registered user, as the
        // database lookup below shows.
        link.idUser = "someone-else";
        link.socialNetwork = "GooglePlay";
        link.forceOverride = false;
        Assert.Equal(0, Send(link));
        Assert.Equal(IdUser, _session.Server.Database!.FindLinkedUser("acc-7"));

        var forged = Calls.Create<CallCheckLink>()!;
        // The account is linked by now, so BAD_PARAMETERS can come from the wrong signing key but
        // not from a missing link.
        forged.id = new SignInTokenIssuer("guessed-key").Issue("acc-7");
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, Send(forged));
    }

    [Fact]
    public void The_incremental_sales_refresh_leaves_no_incremental_sales()
    {
        // Seeds an entry on the client so that the empty collection at the end is the refresh's
        // doing and not the starting state.
        DynamicData.SetIncrementalSale("old", new IncrementalSaleDynamicModel { id = "old" });
        var incremental = Calls.Create<CallRefreshIncrementalSales>()!;
        Assert.Equal(0, Send(incremental));
        Assert.True(incremental.noIncrementalSales);
        Assert.Empty(DynamicData.IncrementalSales);
    }

    [Fact]
    public void An_invited_friend_who_accepts_shows_in_the_friends_record_after_a_refresh()
    {
        var database = _session.Server.Database!;
        // The friend is a bare database user with no client. The nick has to be set before the
        // invite, which addresses the friend by it.
        string friend = database.CreateUser("friend-secret", "", "", "{}", 0).IdUser;
        Assert.True(database.TrySetNick(friend, "Coach Bo"));

        var invite = Calls.Create<Friends.CallInvite>()!;
        invite.FullNick = "Coach Bo";
        Assert.Equal(0, Send(invite));
        Assert.Equal(0, Send(Calls.Create<Friends.CallRefresh>()!));
        var request = (JObject)DynamicData.friends!.GetOtherMember("requests")![0]!;
        Assert.Equal("Coach Bo", (string?)request["nick"]);

        // Accepting happens behind the client's back and needs the message id taken from the
        // refreshed request. The client's record learns of it through the second refresh, so the
        // order of these steps matters.
        database.AcceptFriendRequest((string)request["message_id"]!, IdUser, friend);
        Assert.Equal(0, Send(Calls.Create<Friends.CallRefresh>()!));
        Assert.Equal("Coach Bo", DynamicData.friends!.GetFriendByNick("Coach Bo")!.Nick);
        Assert.Equal(1, DynamicData.friends.friendsCount);
    }
}

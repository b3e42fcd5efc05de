/*
 * Posts account requests to a server in the test process and checks the replies and what the
 * database keeps. Two registered users share that server, so a test can send one user's id under
 * the other's session and see which one counts. Sign-in tokens are issued here with the key the
 * server was given, and a token under another key stands for a forged one. Requests that need no
 * ServerSession, or must show the raw login steps, go through the fixture directly.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>Echo, the push token, rankings, chapter progress and account links, posted straight to the server.</summary>
public sealed class AccountCommandsTests : IDisposable
{
    private const string KEY = "test-sign-in-key";

    /// <summary>
    /// The server gets the same KEY that the tests pass to SignInTokens.Issue; if the two differed,
    /// the valid tokens would be refused as well.
    /// </summary>
    private readonly ServerFixture _fixture = new(options => options.SignInKey = KEY);
    private readonly ServerSession _user;
    private readonly ServerSession _other;

    public AccountCommandsTests()
    {
        _user = new ServerSession(_fixture);
        _other = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A reply without an errorCode gives 0, so 0 here means that the server reported no error.
    /// </summary>
    private static int Error(JObject reply) => (int?)reply["errorCode"] ?? 0;

    [Fact]
    public void Echo_answers_the_text_it_was_sent_without_a_session()
    {
        JObject reply = _fixture.Post(AccountCommands.ECHO, ServerSession.Common(new JObject { ["voice"] = "hello gym" }));
        Assert.Equal((1, "hello gym"), ((int)reply["result"]!, (string?)reply["message"]));
    }

    [Fact]
    public void A_push_token_is_kept_only_for_the_user_of_the_session()
    {
        // The session belongs to _user but the id to _other. The request is refused, and the last
        // check shows that nothing was stored for _other.
        JObject forOther = _user.Post(AccountCommands.UPDATE_TOKEN, new JObject { ["id_user"] = _other.IdUser, ["platform"] = "ANDROID", ["token"] = "tok-1" });
        JObject own = _user.Post(AccountCommands.UPDATE_TOKEN, new JObject { ["id_user"] = _user.IdUser, ["platform"] = "ANDROID", ["token"] = "tok-2" });

        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, Error(forOther));
        Assert.Equal(1, (int)own["result"]!);
        Assert.Equal("tok-2", _fixture.Server.Database!.GetState(_user.IdUser, AccountCommands.PUSH_TOKEN_STATE));
        Assert.Null(_fixture.Server.Database.GetState(_other.IdUser, AccountCommands.PUSH_TOKEN_STATE));
    }

    /// <summary>
    /// Expected is 1 for a stored level and otherwise the error code, which is why the test
    /// branches on it.
    /// </summary>
    [Theory]
    [InlineData("tutorial", 3, 1)]
    [InlineData("tutorial", -1, ServerErrorCodes.BAD_PARAMETERS)]
    [InlineData("../etc", 1, ServerErrorCodes.BAD_PARAMETERS)]
    public void Progress_is_stored_per_chapter_and_answered_in_the_dynamic_data(string chapter, int level, int expected)
    {
        // A first chapter is stored so that the last check can show that writing another chapter
        // leaves it in place.
        _user.Post(AccountCommands.PROGRESS_SET, new JObject { ["chapter"] = "intro", ["current_level"] = 1 });
        JObject reply = _user.Post(AccountCommands.PROGRESS_SET, new JObject { ["chapter"] = chapter, ["current_level"] = level });

        if (expected != 1)
        {
            Assert.Equal(expected, Error(reply));
            return;
        }
        Assert.Equal(level, (int)reply["dynamicData"]!["progress"]![chapter]!["currentLevel"]!);
        Assert.Equal(1, (int)reply["dynamicData"]!["progress"]!["intro"]!["currentLevel"]!);
    }

    [Fact]
    public void Stored_progress_comes_back_in_the_dynamic_data_of_a_later_login()
    {
        JObject registered = _fixture.Post("User/Register", ServerSession.Common(new JObject()));
        // The session is put in by hand, since this user was registered by a plain post and has no
        // ServerSession to add it.
        _fixture.Post(AccountCommands.PROGRESS_SET, ServerSession.Common(new JObject
            { ["session"] = (string)registered["session"]!, ["chapter"] = "tutorial", ["current_level"] = 5 }));

        // Login needs the id and the install secret that registration handed out, so the
        // registration reply has to be kept.
        JObject login = _fixture.Post("User/Login", ServerSession.Common(new JObject
            { ["id_user"] = (string)registered["player"]!["id_user"]!, ["install_secret"] = (string)registered["install_secret"]! }));

        Assert.Equal(5, (int)login["dynamicData"]!["progress"]!["tutorial"]!["currentLevel"]!);
        // The registration reply was made before any progress was stored, so the level found at
        // login can only come from the later PROGRESS_SET.
        Assert.Null(registered["dynamicData"]!["progress"]);
    }

    [Fact]
    public void Rankings_are_answered_with_the_users_row_for_a_logged_in_user_only()
    {
        JObject reply = _user.Post(AccountCommands.REFRESH_RANKING, new JObject());
        Assert.Contains(reply["rankingData"]!["rankings"]!["QUESTS"]!["ranking"]!, row => (string?)row["id_user"] == _user.IdUser);
        // The third argument replaces the session's own value with one the server does not know.
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, Error(_user.Post(AccountCommands.REFRESH_RANKING, new JObject(), "nope")));
    }

    /// <summary>
    /// The rows go from a token with no signature part, through a made-up signature and one under
    /// another key, to a valid token. The valid one gets past the token check and fails only
    /// because acc-1 is not linked yet.
    /// </summary>
    public static TheoryData<string, int> BadTokens => new()
    {
        { "acc-1", ServerErrorCodes.BAD_PARAMETERS },
        { "acc-1." + new string('0', 64), ServerErrorCodes.BAD_PARAMETERS },
        { SignInTokens.Issue("acc-1", "another-key"), ServerErrorCodes.BAD_PARAMETERS },
        { SignInTokens.Issue("acc-1", KEY), ServerErrorCodes.SOCIAL_NETWORK_LINK_DOES_NOT_EXIST },
    };

    [Theory]
    [MemberData(nameof(BadTokens))]
    public void A_link_check_needs_a_verified_token_and_an_existing_link(string token, int expected) =>
        Assert.Equal(expected, Error(_user.Post(AccountLinkCommands.CHECK_LINK, new JObject { ["id"] = token })));

    [Fact]
    public void An_account_links_to_the_session_user_and_moves_to_another_only_when_forced()
    {
        string token = SignInTokens.Issue("acc-1", KEY);
        // idUser names _other on purpose: the first post is made by _user, and the link must go to
        // the user of the session.
        JObject link = new() { ["id"] = token, ["idUser"] = _other.IdUser, ["socialNetwork"] = "GooglePlay", ["forceOverride"] = false };

        // A copy is posted each time, so link still holds just these fields when it is sent again
        // with another forceOverride.
        Assert.Equal(_user.IdUser, (string?)_user.Post(AccountLinkCommands.UPDATE_LINK, (JObject)link.DeepClone())["player"]!["id_user"]);
        // The check is asked by _other but answers with _user, the holder of the link and not the
        // one who asks.
        Assert.Equal(_user.IdUser, (string?)_other.Post(AccountLinkCommands.CHECK_LINK, new JObject { ["id"] = token })["player"]!["id_user"]);
        Assert.Equal(ServerErrorCodes.SOCIAL_NETWORK_LINK_ALREADY_EXISTS, Error(_other.Post(AccountLinkCommands.UPDATE_LINK, (JObject)link.DeepClone())));

        link["forceOverride"] = true;
        Assert.Equal(1, (int)_other.Post(AccountLinkCommands.UPDATE_LINK, link)["result"]!);
        // The forced update moves the link instead of adding a second one: acc-1 now leads to
        // _other.
        Assert.Equal(_other.IdUser, _fixture.Server.Database!.FindLinkedUser("acc-1"));
    }

    [Fact]
    public void Without_a_sign_in_key_no_token_is_accepted()
    {
        // The shared fixture is made with KEY, so this case needs a server of its own, disposed at
        // the end of the test.
        using var fixture = new ServerFixture(options => options.SignInKey = "");
        var user = new ServerSession(fixture);
        JObject reply = user.Post(AccountLinkCommands.UPDATE_LINK, new JObject { ["id"] = SignInTokens.Issue("acc-1", ""), ["socialNetwork"] = "GooglePlay" });
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, Error(reply));
    }
}

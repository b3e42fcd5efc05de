/*
 * Changes nick, avatar and attribution id through the server and checks the reply's player against
 * the database. The nick is part of the user record, while the avatar and the attribution id are
 * kept as user state under their own keys and put into the player of a reply. Two users share one
 * server: _user sends the commands, and _other holds a competing nick or shows that a change did
 * not reach anyone else. Tests about registration and login register a further user of their own.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>The profile commands ("User/UpdateNick", "User/ChangeAvatar", "User/ResolveAttribution") posted straight to the server.</summary>
public sealed class ProfileCommandsTests : IDisposable
{
    private readonly ServerFixture _fixture = new();
    private readonly ServerSession _user;
    private readonly ServerSession _other;

    public ProfileCommandsTests()
    {
        // Both sessions must be on the same fixture, as a nick can clash only within one database.
        _user = new ServerSession(_fixture);
        _other = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Reads the record afresh on each call. A user who has not chosen a nick has an empty one, so
    /// "" below means that nothing was stored.
    /// </summary>
    private string StoredNick(ServerSession user) => _fixture.Server.Database!.FindUser(user.IdUser)!.Nick;

    [Fact]
    public void A_new_nick_is_stored_for_the_session_user_only_and_answered_in_the_player()
    {
        // A letter outside ASCII and a space inside the nick are both allowed.
        JObject reply = _user.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "Zoë Lifts" });

        Assert.Equal(1, (int)reply["result"]!);
        Assert.Equal("Zoë Lifts", (string?)reply["player"]!["nick"]);
        Assert.Equal(_user.IdUser, (string?)reply["player"]!["id_user"]);
        Assert.Equal("Zoë Lifts", StoredNick(_user));
        Assert.Equal("", StoredNick(_other));
    }

    [Fact]
    public void A_nick_held_by_another_user_in_any_letter_case_is_refused_and_the_same_nick_again_is_already_held()
    {
        // These two posts must succeed first: the refusals below depend on each user already
        // holding a nick.
        Assert.Equal(1, (int)_other.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "IronMike" })["result"]!);
        Assert.Equal(1, (int)_user.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "Mine" })["result"]!);

        // Differs from the other user's "IronMike" in letter case alone, so the comparison has to
        // ignore case.
        JObject taken = _user.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "ironmike" });
        JObject again = _user.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = "Mine" });

        Assert.Equal(ServerErrorCodes.USED_OR_INVALID_NICK, (int)taken["errorCode"]!);
        // Sending one's own nick again has its own error code, apart from the one for a nick that
        // is taken or invalid.
        Assert.Equal(ServerErrorCodes.USER_ALREADY_HAS_NICK, (int)again["errorCode"]!);
        Assert.Equal("Mine", StoredNick(_user));
        Assert.Equal("IronMike", StoredNick(_other));
    }

    /// <summary>
    /// Two characters are too few and 21 too many; a blank at either end, punctuation and an empty
    /// nick are refused as well.
    /// </summary>
    [Theory]
    [InlineData("ab")]
    [InlineData("abcdefghijklmnopqrstu")]
    [InlineData(" lead")]
    [InlineData("trail ")]
    [InlineData("x'; DROP TABLE users;--")]
    [InlineData("")]
    public void Nicks_outside_the_rules_are_refused_and_change_nothing(string nick)
    {
        JObject reply = _user.Post(ProfileCommands.UPDATE_NICK, new JObject { ["nick"] = nick });

        Assert.Equal(2, (int)reply["result"]!);
        Assert.Equal(ServerErrorCodes.USED_OR_INVALID_NICK, (int)reply["errorCode"]!);
        Assert.Equal("", StoredNick(_user));
    }

    [Fact]
    public void An_avatar_is_stored_and_given_back_with_the_player()
    {
        JObject reply = _user.Post(ProfileCommands.CHANGE_AVATAR, new JObject { ["avatar"] = "avatar_03" });

        Assert.Equal(1, (int)reply["result"]!);
        Assert.Equal("avatar_03", (string?)reply["player"]!["avatar"]);
        Assert.Equal("avatar_03", _fixture.Server.Database!.GetState(_user.IdUser, ProfileCommands.AVATAR_STATE));
        // The state is kept per user, so the other user still has no avatar at all.
        Assert.Null(_fixture.Server.Database!.GetState(_other.IdUser, ProfileCommands.AVATAR_STATE));
    }

    /// <summary>
    /// The avatar rows try path characters and an empty id, the attribution rows a blank inside the
    /// id and an empty one. Both commands answer BAD_PARAMETERS.
    /// </summary>
    [Theory]
    [InlineData(ProfileCommands.CHANGE_AVATAR, "avatar", "../../etc/passwd")]
    [InlineData(ProfileCommands.CHANGE_AVATAR, "avatar", "")]
    [InlineData(ProfileCommands.RESOLVE_ATTRIBUTION, "appsflyer_id", "id with spaces")]
    [InlineData(ProfileCommands.RESOLVE_ATTRIBUTION, "appsflyer_id", "")]
    public void Ids_outside_the_safe_characters_are_refused(string command, string parameter, string value)
    {
        JObject reply = _user.Post(command, new JObject { [parameter] = value });

        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)reply["errorCode"]!);
    }

    [Fact]
    public void The_attribution_id_is_kept_and_the_reply_carries_player_and_dynamic_data()
    {
        // Digits and a hyphen are accepted in the id, while the rows above show that a blank is
        // not.
        JObject reply = _user.Post(ProfileCommands.RESOLVE_ATTRIBUTION, new JObject { ["appsflyer_id"] = "1700000000-42", ["resolve_test_ab"] = 1 });

        Assert.Equal(1, (int)reply["result"]!);
        Assert.Equal("1700000000-42", (string?)reply["player"]!["appsflyer_id"]);
        // A JSON null would arrive as a JValue and fail this check, so the data must really be an
        // object.
        Assert.IsType<JObject>(reply["dynamicData"]);
        Assert.Equal("1700000000-42", _fixture.Server.Database!.GetState(_user.IdUser, ProfileCommands.ATTRIBUTION_STATE));
    }

    /// <summary>
    /// The warehouse command is held to the same rule here, although it is not about the profile.
    /// </summary>
    [Theory]
    [InlineData(ProfileCommands.UPDATE_NICK, "nick", "Ghost")]
    [InlineData(ProfileCommands.CHANGE_AVATAR, "avatar", "avatar_01")]
    [InlineData(ProfileCommands.RESOLVE_ATTRIBUTION, "appsflyer_id", "abc")]
    [InlineData(FillWarehouseCommands.FILL, "resource", "wood")]
    public void Every_profile_command_refuses_an_unknown_session(string command, string parameter, string value)
    {
        JObject reply = _user.Post(command, new JObject { [parameter] = value }, session: "not-a-session");

        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, (int)reply["errorCode"]!);
        Assert.Equal("", StoredNick(_user));
    }

    [Fact]
    public void Avatar_and_attribution_id_come_back_in_the_player_of_later_logins_and_a_registration_keeps_its_attribution_id()
    {
        // Registered here rather than through ServerSession because the test needs the
        // install_secret and the player of this very reply.
        JObject registered = _fixture.Post("User/Register", ServerSession.Common(new JObject { ["appsflyer_id"] = "af-7" }));
        Assert.Equal("af-7", (string?)registered["player"]!["appsflyer_id"]);
        string idUser = (string)registered["player"]!["id_user"]!;
        string session = (string)registered["session"]!;
        _fixture.Post(ProfileCommands.CHANGE_AVATAR, ServerSession.Common(new JObject { ["session"] = session, ["avatar"] = "avatar_09" }));

        // The login builds its player anew, so both values can come only from what the server
        // stored earlier.
        JObject login = _fixture.Post("User/Login", ServerSession.Common(new JObject
        {
            ["id_user"] = idUser,
            ["install_secret"] = (string)registered["install_secret"]!,
        }));

        Assert.Equal("avatar_09", (string?)login["player"]!["avatar"]);
        Assert.Equal("af-7", (string?)login["player"]!["appsflyer_id"]);
    }

    [Fact]
    public void A_registration_with_an_attribution_id_outside_the_safe_characters_keeps_none()
    {
        JObject registered = _fixture.Post("User/Register", ServerSession.Common(new JObject { ["appsflyer_id"] = "<script>" }));

        // An unusable id does not stop the registration; it is dropped and the user is created
        // without one, whereas the separate attribution command refuses it.
        Assert.Equal(1, (int)registered["result"]!);
        Assert.Null(registered["player"]!["appsflyer_id"]);
    }
}

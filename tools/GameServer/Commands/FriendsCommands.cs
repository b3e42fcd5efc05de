using System.Security.Cryptography;
using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The friends commands: invite by nick, accept or cancel a request by its message id, refresh,
/// delete by nicks and send a gift. Each acts for the session's user; the replies (but the invite's)
/// carry the whole friends record in "dynamicData"."friends": the friends by nick, the refresh time,
/// the count, and the pending requests with their message ids.
/// </summary>
public static class FriendsCommands
{
    public const string INVITE = "Friends/Invite";
    public const string ACCEPT = "Friends/Accept";
    public const string CANCEL = "Friends/Cancel";
    public const string REFRESH = "Friends/Refresh";
    public const string DELETE = "Friends/Delete";
    public const string SEND_GIFT = "Friends/SendGift";

    /// <summary>The user's state that holds the server day of his last gift to a friend, followed by the friend's id.</summary>
    public const string GIFT_STATE = "friend_gift_";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(INVITE, context => ForUser(context, Invite));
        registry.Add(ACCEPT, context => ForUser(context, Accept));
        registry.Add(CANCEL, context => ForUser(context, Cancel));
        registry.Add(REFRESH, context => ForUser(context, (_, idUser) => WithFriends(context, idUser)));
        registry.Add(DELETE, context => ForUser(context, Delete));
        registry.Add(SEND_GIFT, context => ForUser(context, SendGift));
    }

    private static JObject ForUser(CommandContext context, Func<CommandContext, string, JObject> handler) =>
        context.SessionUser() is { } idUser ? handler(context, idUser) : Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);

    private static JObject Invite(CommandContext context, string idUser)
    {
        if (context.Text("nick") is not { } nick || context.Database.FindUserByNick(nick) is not { } invited || invited == idUser)
            return Replies.Error(ServerErrorCodes.FRIENDS_INVALID_USER);
        if (context.Database.AreFriends(idUser, invited))
            return Replies.Error(ServerErrorCodes.FRIENDS_USER_ALREADY_FRIEND);
        if (context.Database.FindFriendRequest(idUser, invited) is not null)
            return Replies.Error(ServerErrorCodes.FRIENDS_USER_ALREADY_PENDING);
        context.Database.AddFriendRequest("FR-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), idUser, invited);
        return Replies.Ok();
    }

    /// <summary>Only the invited user accepts.</summary>
    private static JObject Accept(CommandContext context, string idUser)
    {
        if (context.Text("message_id") is not { } messageId || context.Database.GetFriendRequest(messageId) is not { } request || request.To != idUser)
            return Replies.Error(ServerErrorCodes.FRIENDS_USER_NOT_PENDING);
        context.Database.AcceptFriendRequest(messageId, request.From, request.To);
        return WithFriends(context, idUser);
    }

    /// <summary>Either end of a request may cancel it.</summary>
    private static JObject Cancel(CommandContext context, string idUser)
    {
        if (context.Text("message_id") is not { } messageId || context.Database.GetFriendRequest(messageId) is not { } request
            || (request.To != idUser && request.From != idUser))
            return Replies.Error(ServerErrorCodes.FRIENDS_USER_NOT_PENDING);
        context.Database.RemoveFriendRequest(messageId);
        return WithFriends(context, idUser);
    }

    private static JObject Delete(CommandContext context, string idUser)
    {
        if (context.Data["nicks"] is not JArray nicks)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        bool removedAny = false;
        foreach (JToken entry in nicks)
        {
            if (entry.Type != JTokenType.String || context.Database.FindUserByNick((string)entry!) is not { } friend || !context.Database.AreFriends(idUser, friend))
                continue;
            context.Database.RemoveFriendship(idUser, friend);
            removedAny = true;
        }
        // An empty list asks for nothing and is answered with the list as it stands.
        return removedAny || nicks.Count == 0 ? WithFriends(context, idUser) : Replies.Error(ServerErrorCodes.FRIENDS_NOT_FRIENDS);
    }

    /// <summary>A gift goes to friends only and marks the friend as gifted today; the loopback server grants nothing for it.</summary>
    private static JObject SendGift(CommandContext context, string idUser)
    {
        if (context.Text("nick") is not { } nick || context.Database.FindUserByNick(nick) is not { } friend || !context.Database.AreFriends(idUser, friend))
            return Replies.Error(ServerErrorCodes.FRIENDS_NOT_FRIENDS);
        context.Database.SetState(idUser, GIFT_STATE + friend, Today(context).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return WithFriends(context, idUser);
    }

    private static int Today(CommandContext context) => context.Clock.Timestamp / 86400;

    private static JObject WithFriends(CommandContext context, string idUser)
    {
        if (context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        JObject dynamicData = PlayerReply.DynamicData(context);
        dynamicData["friends"] = FriendsMember(context, idUser);
        reply["dynamicData"] = dynamicData;
        return reply;
    }

    private static JObject FriendsMember(CommandContext context, string idUser)
    {
        GameDatabase database = context.Database;
        var friends = new JObject();
        foreach (var (friendId, nick) in database.Friends(idUser))
        {
            friends[nick] = new JObject
            {
                ["Nick"] = nick,
                ["Avatar"] = database.GetState(friendId, ProfileCommands.AVATAR_STATE) ?? "",
                ["Level"] = Math.Max(0, ClanMembership.Level(database, friendId)),
                ["LastConnection"] = database.FindUser(friendId)?.LastLogin ?? 0,
                ["todayGifted"] = database.GetState(idUser, GIFT_STATE + friendId) == Today(context).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
        }
        return new JObject
        {
            ["friends"] = friends,
            ["last_refresh"] = context.Clock.Timestamp,
            ["friendsCount"] = friends.Count,
            ["requests"] = new JArray(database.FriendRequests(idUser).Select(r => new JObject { ["message_id"] = r.MessageId, ["nick"] = r.Nick })),
        };
    }
}

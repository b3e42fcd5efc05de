using System.Text.RegularExpressions;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The profile commands of a logged-in user: "User/UpdateNick", "User/ChangeAvatar" and
/// "User/ResolveAttribution". Each acts on the user of the request's session only; the reply's
/// "player" carries the profile as stored afterwards.
/// </summary>
public static partial class ProfileCommands
{
    public const string UPDATE_NICK = "User/UpdateNick";
    public const string CHANGE_AVATAR = "User/ChangeAvatar";
    public const string RESOLVE_ATTRIBUTION = "User/ResolveAttribution";

    /// <summary>Names of the user's stored state.</summary>
    public const string AVATAR_STATE = "avatar";
    public const string ATTRIBUTION_STATE = "appsflyer_id";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(UPDATE_NICK, UpdateNick);
        registry.Add(CHANGE_AVATAR, ChangeAvatar);
        registry.Add(RESOLVE_ATTRIBUTION, ResolveAttribution);
    }

    /// <summary>
    /// A nick is 3 to 20 letters, digits, spaces, '_' or '-', with no space at either end, and
    /// unique among users regardless of letter case. Asking for the nick the user has already is
    /// refused with 901.
    /// </summary>
    public static JObject UpdateNick(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? nick = context.Text("nick");
        if (nick is null || !ValidNick().IsMatch(nick))
            return Replies.Error(ServerErrorCodes.USED_OR_INVALID_NICK);
        if (context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        if (string.Equals(user.Nick, nick, StringComparison.Ordinal))
            return Replies.Error(ServerErrorCodes.USER_ALREADY_HAS_NICK);
        if (!context.Database.TrySetNick(idUser, nick))
            return Replies.Error(ServerErrorCodes.USED_OR_INVALID_NICK);
        return WithPlayer(context, idUser);
    }

    /// <summary>An avatar is named by an id of 1 to 64 letters, digits, '.', '_' or '-'.</summary>
    public static JObject ChangeAvatar(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? avatar = context.Text("avatar");
        if (avatar is null || !ValidId().IsMatch(avatar))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        context.Database.SetState(idUser, AVATAR_STATE, avatar);
        return WithPlayer(context, idUser);
    }

    /// <summary>
    /// Keeps the attribution service's id of the install. The loopback server has no attribution
    /// service to ask, so the user stays organic: the reply gives the id back with the player and
    /// the dynamic data; "resolve_test_ab" assigns nothing here.
    /// </summary>
    public static JObject ResolveAttribution(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? attributionId = context.Text("appsflyer_id");
        if (attributionId is null || !ValidId().IsMatch(attributionId))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        context.Database.SetState(idUser, ATTRIBUTION_STATE, attributionId);
        JObject reply = WithPlayer(context, idUser);
        reply["dynamicData"] = PlayerReply.DynamicData(context);
        return reply;
    }

    private static JObject WithPlayer(CommandContext context, string idUser)
    {
        if (context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        return reply;
    }

    /// <summary>True when the text may be kept as an avatar or attribution id.</summary>
    public static bool IsValidId(string? text) => text != null && ValidId().IsMatch(text);

    [GeneratedRegex(@"^[\p{L}\p{Nd}_\-](?:[\p{L}\p{Nd} _\-]{1,18})[\p{L}\p{Nd}_\-]$")]
    private static partial Regex ValidNick();

    [GeneratedRegex(@"^[A-Za-z0-9._\-]{1,64}$")]
    private static partial Regex ValidId();
}

using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// Linking a platform account to a user: "User/CheckLink" and "User/UpdateLink". The account comes
/// from a sign-in token the server verifies (never from an id the client merely names), and the
/// user from the session; "idUser" is not trusted.
/// </summary>
public static class AccountLinkCommands
{
    public const string CHECK_LINK = "User/CheckLink";
    public const string UPDATE_LINK = "User/UpdateLink";

    public const string LEVEL_STATE = "level";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(CHECK_LINK, CheckLink);
        registry.Add(UPDATE_LINK, UpdateLink);
    }

    /// <summary>The linked user's "player" and "playerLevel", or 1902 when the account is linked to no one.</summary>
    public static JObject CheckLink(CommandContext context)
    {
        if (context.SessionUser() is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        if (SignInTokens.Verify(context.Text("id"), context.Options.SignInKey) is not { } accountId)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (context.Database.FindLinkedUser(accountId) is not { } linkedUser || context.Database.FindUser(linkedUser) is not { } user)
            return Replies.Error(ServerErrorCodes.SOCIAL_NETWORK_LINK_DOES_NOT_EXIST);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        reply["playerLevel"] = int.TryParse(context.Database.GetState(linkedUser, LEVEL_STATE), out int level) ? level : 0;
        return reply;
    }

    /// <summary>
    /// Links the account to the session's user. An account linked to another user is moved only
    /// with "forceOverride" true, else 1901.
    /// </summary>
    public static JObject UpdateLink(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        if (SignInTokens.Verify(context.Text("id"), context.Options.SignInKey) is not { } accountId)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        string network = context.Text("socialNetwork") ?? "";
        if (!ProfileCommands.IsValidId(network))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        bool force = context.Data["forceOverride"] is JValue { Type: JTokenType.Boolean, Value: true };
        if (context.Database.FindLinkedUser(accountId) is { } linked && linked != idUser && !force)
            return Replies.Error(ServerErrorCodes.SOCIAL_NETWORK_LINK_ALREADY_EXISTS);
        context.Database.SetLink(accountId, idUser, network);
        if (context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        return reply;
    }
}

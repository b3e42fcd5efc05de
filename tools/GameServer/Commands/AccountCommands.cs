using System.Text.RegularExpressions;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The account commands beside the profile: "echo" (answers the text it was sent),
/// "User/UpdateToken" (keeps the push token of the session's user), "User/RefreshRanking" and
/// "Progress/Set" (keeps the user's level in a chapter; a template tutorial's chapters only rise).
/// </summary>
public static partial class AccountCommands
{
    public const string ECHO = "echo";
    public const string UPDATE_TOKEN = "User/UpdateToken";
    public const string REFRESH_RANKING = "User/RefreshRanking";
    public const string PROGRESS_SET = "Progress/Set";

    public const string PUSH_TOKEN_STATE = "push_token";
    public const string PROGRESS_STATE = "progress";
    public const string TEMPLATE_TUTORIAL_PREFIX = "tutorial_";
    public const string TEMPLATE_TRACKING_PREFIX = "tutorial_track_";
    public const int TEMPLATE_TUTORIAL_DONE = 100000;

    private const int MAX_ECHO_LENGTH = 1024;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(ECHO, Echo);
        registry.Add(UPDATE_TOKEN, UpdateToken);
        registry.Add(REFRESH_RANKING, RefreshRanking);
        registry.Add(PROGRESS_SET, ProgressSet);
    }

    /// <summary>Needs no session: the signature alone shows the client speaks the protocol.</summary>
    public static JObject Echo(CommandContext context)
    {
        string voice = context.Text("voice") ?? "";
        if (voice.Length > MAX_ECHO_LENGTH)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        JObject reply = Replies.Ok();
        reply["message"] = voice;
        return reply;
    }

    /// <summary>The "id_user" sent must be the session's user; the token is kept for that user only.</summary>
    public static JObject UpdateToken(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser || context.Text("id_user") != idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? token = context.Text("token");
        if (token is null || !ValidPushToken().IsMatch(token))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        context.Database.SetState(idUser, PUSH_TOKEN_STATE, token);
        return Replies.Ok();
    }

    /// <summary>Every ranking of the server with the user's row (<see cref="RankingBoard"/>); the request names none.</summary>
    public static JObject RefreshRanking(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        JObject reply = Replies.Ok();
        reply["rankingData"] = RankingBoard.RankingData(context, idUser, user.Nick);
        return reply;
    }

    /// <summary>Keeps the level of a chapter and answers every stored chapter in "dynamicData"."progress".</summary>
    public static JObject ProgressSet(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? chapter = context.Text("chapter");
        if (chapter is null || !ProfileCommands.IsValidId(chapter) || context.Data["current_level"] is not JValue { Type: JTokenType.Integer } level
            || (long)level < 0 || (long)level > int.MaxValue)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        JObject progress = StoredProgress(context.Database, idUser);
        int stored = (int?)progress[chapter]?["currentLevel"] ?? -1;
        if (KeepsStored(chapter, stored, (int)(long)level))
        {
            // A template tutorial never goes back: a late or repeated lower level is answered with what is kept.
            JObject kept = Replies.Ok();
            kept["dynamicData"] = PlayerReply.DynamicData(context, idUser);
            return kept;
        }
        progress[chapter] = new JObject { ["templateId"] = chapter, ["currentLevel"] = (int)(long)level };
        context.Database.SetState(idUser, PROGRESS_STATE, progress.ToString(Newtonsoft.Json.Formatting.None));
        JObject reply = Replies.Ok();
        reply["dynamicData"] = PlayerReply.DynamicData(context, idUser);
        return reply;
    }

    /// <summary>
    /// Whether a template tutorial's chapter keeps its stored level: "tutorial_" + id is done for good at 100000 and
    /// rises only; "tutorial_track_" + id (its tracked steps) rises only. The game's own chapters take every level.
    /// </summary>
    public static bool KeepsStored(string chapter, int stored, int level)
    {
        if (stored < 0) return false;
        if (chapter.StartsWith(TEMPLATE_TRACKING_PREFIX, StringComparison.Ordinal)) return stored >= level;
        if (chapter.StartsWith(TEMPLATE_TUTORIAL_PREFIX, StringComparison.Ordinal))
            return stored == TEMPLATE_TUTORIAL_DONE || (level != TEMPLATE_TUTORIAL_DONE && stored >= level);
        return false;
    }

    /// <summary>The user's stored chapters, chapter to {"templateId", "currentLevel"}; empty when none or unreadable.</summary>
    public static JObject StoredProgress(GameServer.Storage.GameDatabase database, string idUser)
    {
        string? stored = database.GetState(idUser, PROGRESS_STATE);
        if (stored is null)
            return new JObject();
        try
        {
            return JObject.Parse(stored);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // Unreadable state is answered as no progress rather than failing every login.
            return new JObject();
        }
    }

    [GeneratedRegex(@"^[A-Za-z0-9:_\-.]{1,512}$")]
    private static partial Regex ValidPushToken();
}

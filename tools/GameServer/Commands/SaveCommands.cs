using System.Globalization;
using System.Text.RegularExpressions;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The player's server copy of the save: "Save/SaveData" stores a named save text with its data time,
/// "Save/LoadData" gives it back. Both act on the user of the request's session only; a save is never
/// served by a user id from the request, and the save's name must be a short plain word. A data time
/// more than a day past the server's clock is refused, since the client would then fetch that copy at every start.
/// </summary>
public static partial class SaveCommands
{
    public const string SAVE_DATA = "Save/SaveData";
    public const string LOAD_DATA = "Save/LoadData";
    public const string SAVE_STATE_PREFIX = "save:";
    /// <summary>The largest save text kept (a late game is well under 200 KB).</summary>
    public const int MAX_BODY_LENGTH = 2 * 1024 * 1024;
    /// <summary>How far past the server's clock a save's data time may be; a later stamp would win over every newer save.</summary>
    public const int MAX_STAMP_AHEAD_SECONDS = 86400;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(SAVE_DATA, SaveData);
        registry.Add(LOAD_DATA, LoadData);
    }

    /// <summary>Keeps the body under its name and raises the user's save time to the data time; the reply carries the player.</summary>
    public static JObject SaveData(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? name = context.Text("data_name");
        string? body = context.Text("body");
        if (!IsValidName(name) || string.IsNullOrEmpty(body) || body.Length > MAX_BODY_LENGTH
            || !int.TryParse(context.Text("data_time"), NumberStyles.None, CultureInfo.InvariantCulture, out int dataTime)
            || (long)dataTime > (long)context.Clock.Timestamp + MAX_STAMP_AHEAD_SECONDS)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        context.Database.SetState(idUser, SAVE_STATE_PREFIX + name, body);
        if (context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        if (user.DataSaveTime < dataTime)
            context.Database.SetDataSaveTime(idUser, dataTime);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, context.Database.FindUser(idUser)!);
        return reply;
    }

    /// <summary>The session user's save of that name in "body"; an empty body when none is kept.</summary>
    public static JObject LoadData(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? name = context.Text("data_name");
        if (!IsValidName(name))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        JObject reply = Replies.Ok();
        reply["body"] = context.Database.GetState(idUser, SAVE_STATE_PREFIX + name) ?? "";
        return reply;
    }

    public static bool IsValidName(string? name) => name != null && ValidName().IsMatch(name);

    [GeneratedRegex(@"^[A-Za-z0-9_]{1,32}$")]
    private static partial Regex ValidName();
}

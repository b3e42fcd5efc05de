using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "CombatLog/RefreshData": the reference server keeps no fights, so a refresh of the session's user
/// succeeds with nothing to add. The user is the session's; the "id_user" the client sends is not read.
/// </summary>
public static class CombatLogCommands
{
    public const string REFRESH_DATA = "CombatLog/RefreshData";

    public static void AddTo(CommandRegistry registry) => registry.Add(REFRESH_DATA, RefreshData);

    private static JObject RefreshData(CommandContext context) =>
        context.SessionUser() is null ? Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND) : Replies.Ok();
}

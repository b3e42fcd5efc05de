using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>"GameData/Refresh": the static game data in the reply member "gameData", for a logged-in user.</summary>
public static class GameDataCommands
{
    public const string REFRESH = "GameData/Refresh";

    public static void AddTo(CommandRegistry registry) => registry.Add(REFRESH, Refresh);

    public static JObject Refresh(CommandContext context)
    {
        if (context.SessionUser() is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        JObject reply = Replies.Ok();
        reply["gameData"] = context.Bundle.GameData.DeepClone();
        return reply;
    }
}

using System.Globalization;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The VIP visitor's gem reward: "User/DroneKill" draws the gems of the visit and keeps them pending
/// ("prizeGems"); "User/DroneClaim" pays the pending gems once and answers with the player, so a
/// claim sent again pays nothing more.
/// </summary>
public static class VipCommands
{
    public const string DRONE_KILL = "User/DroneKill";
    public const string DRONE_CLAIM = "User/DroneClaim";
    public const string PENDING_STATE = "vip_pending_gems";
    public const int MIN_PRIZE_GEMS = 1;
    public const int MAX_PRIZE_GEMS = 5;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(DRONE_KILL, DroneKill);
        registry.Add(DRONE_CLAIM, DroneClaim);
    }

    public static JObject DroneKill(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        int prize = Random.Shared.Next(MIN_PRIZE_GEMS, MAX_PRIZE_GEMS + 1);
        context.Database.SetState(idUser, PENDING_STATE, prize.ToString(CultureInfo.InvariantCulture));
        JObject reply = Replies.Ok();
        reply["prizeGems"] = prize;
        return reply;
    }

    public static JObject DroneClaim(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        int pending = int.TryParse(context.Database.GetState(idUser, PENDING_STATE), out int held) ? held : 0;
        context.Database.SetState(idUser, PENDING_STATE, "0");
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            resources[GameCallCommands.GEMS] = StoredResources.Amount(resources, GameCallCommands.GEMS) + Math.Max(0, pending);
            return true;
        });
        return StoredResources.Reply(context.Database, user, ServerErrorCodes.UNABLE_TO_LOAD_USER);
    }
}

using System.Globalization;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The VIP visitor's gem reward: "User/DroneKill" draws the gems of the visit and keeps them pending
/// ("prizeGems") until claimed, so a second draw before the claim answers the same gems; a new draw is refused
/// inside the VIP wait or past the day's maximum (<see cref="VipPrizeLimit"/>). "User/DroneClaim" pays the pending
/// gems once and answers with the player; a claim with none pending is refused. Each check and its change are one
/// transaction under the storage lock.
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
        int now = context.Clock.Timestamp;
        int? prize = context.Database.InOneTransaction<int?>(() =>
        {
            if (Pending(context, idUser) is > 0 and var held)
                return held;
            if (VipPrizeLimit.Refuses(context.Database, idUser, context.Bundle.GameData, now))
                return null;
            int drawn = Random.Shared.Next(MIN_PRIZE_GEMS, MAX_PRIZE_GEMS + 1);
            context.Database.SetState(idUser, PENDING_STATE, drawn.ToString(CultureInfo.InvariantCulture));
            VipPrizeLimit.Count(context.Database, idUser, now);
            return drawn;
        });
        if (prize is null)
            return Replies.Error(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE);
        JObject reply = Replies.Ok();
        reply["prizeGems"] = prize.Value;
        return reply;
    }

    public static JObject DroneClaim(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            int pending = Pending(context, idUser);
            if (pending <= 0)
            {
                refusal = ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE;
                return false;
            }
            context.Database.SetState(idUser, PENDING_STATE, "0");
            resources[GameCallCommands.GEMS] = StoredResources.Amount(resources, GameCallCommands.GEMS) + pending;
            return true;
        });
        return StoredResources.Reply(context.Database, user, refusal);
    }

    private static int Pending(CommandContext context, string idUser) =>
        int.TryParse(context.Database.GetState(idUser, PENDING_STATE), NumberStyles.Integer, CultureInfo.InvariantCulture, out int held) ? held : 0;
}

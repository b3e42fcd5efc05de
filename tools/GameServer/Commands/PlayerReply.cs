using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>The reply members that describe the logged-in user: "player" and "dynamicData".</summary>
public static class PlayerReply
{
    public static JObject Player(UserRecord user) => new()
    {
        ["id_user"] = user.IdUser,
        ["nick"] = user.Nick,
        ["device"] = user.Device,
        ["country"] = user.Country,
        ["first_session"] = user.FirstSession,
        ["data_save_time"] = user.DataSaveTime,
        ["resources"] = JObject.Parse(user.ResourcesJson),
    };

    /// <summary>The "player" member with what the server keeps of the user besides the account row (avatar, attribution id, clan).</summary>
    public static JObject Player(GameDatabase database, UserRecord user)
    {
        JObject player = Player(user);
        if (database.GetState(user.IdUser, ProfileCommands.AVATAR_STATE) is { } avatar)
            player["avatar"] = avatar;
        if (database.GetState(user.IdUser, ProfileCommands.ATTRIBUTION_STATE) is { } attributionId)
            player["appsflyer_id"] = attributionId;
        // The video gem prize's last claim and count: the client's cooldown and next prize survive a restart.
        foreach (string state in new[] { GameCallCommands.VIDEO_TIME_STATE, GameCallCommands.VIDEO_STEPS_STATE })
        {
            if (int.TryParse(database.GetState(user.IdUser, state), out int value))
                player[state] = value;
        }
        ClanMembership.AddTo(database, player, user.IdUser);
        return player;
    }

    public static JObject DynamicData(CommandContext context)
    {
        var dynamicData = new JObject { ["gameVariables"] = context.Options.GameVariables.DeepClone() };
        // The running season, or an empty one so that a client drops a season that has ended.
        dynamicData["season"] = Seasons.SeasonCommands.Current(context)?.ToJson() ?? new JObject { ["staticId"] = "" };
        dynamicData["competition"] = Competitions.CompetitionCommands.DynamicMember(context);
        return dynamicData;
    }

    /// <summary>The "dynamicData" member with what the server keeps of the user's progress, owned premium researches, quests and template entities beside the game variables.</summary>
    public static JObject DynamicData(CommandContext context, string idUser)
    {
        JObject dynamicData = DynamicData(context);
        JObject progress = AccountCommands.StoredProgress(context.Database, idUser);
        if (progress.Count > 0)
            dynamicData["progress"] = progress;
        JObject researches = StoredResearches.Owned(context, idUser);
        if (researches.Count > 0)
            dynamicData[StoredResearches.MEMBER] = researches;
        dynamicData.Merge(QuestCommands.UserTables(context, idUser));
        dynamicData.Merge(TemplateEngineCommands.UserTables(context, idUser));
        dynamicData.Merge(Elites.EliteCommands.UserTables(context, idUser));
        if (context.Database.FindUser(idUser) is { } user)
            dynamicData["inbox"] = InBoxCommands.Inbox(context, user);
        return dynamicData;
    }

    /// <summary>Fills the members common to a successful login and registration.</summary>
    public static JObject LoggedIn(CommandContext context, UserRecord user, string session)
    {
        ExampleSessions.Seed(context, user.IdUser);
        JObject reply = Replies.Ok();
        reply["session"] = session;
        reply["time_reference"] = context.Clock.Timestamp;
        reply["gameDataBundle"] = new JObject { ["bundleName"] = context.Bundle.Name, ["crc"] = context.Bundle.Crc };
        // A competition that ended since the last visit pays its prizes before the player is described.
        if (Competitions.CompetitionCommands.Settle(context, user.IdUser))
            user = context.Database.FindUser(user.IdUser) ?? user;
        reply["player"] = Competitions.CompetitionCommands.WithCompetition(context,
            Seasons.SeasonCommands.WithSeason(context, Player(context.Database, user), user.IdUser), user.IdUser);
        reply["dynamicData"] = DynamicData(context, user.IdUser);
        ExampleSessions.AddSales(context, (JObject)reply["dynamicData"]!);
        reply["rankingData"] = RankingBoard.RankingData(context, user.IdUser, user.Nick);
        reply["chat_history"] = new JObject();
        return reply;
    }
}

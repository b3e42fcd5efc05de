using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "Quests/Claim" and "Quests/Refresh": the game's quest line (<see cref="QuestLine"/>). A claim names the group and
/// one of the user's quests; it grants the quest's gem rewards to the user's resources (money rewards are the game's
/// to pay) and a prize drawn from its "reward_gacha" (the bundle's gachas) answered in "questGachaReward", marks the
/// quest claimed, so the next quest of the line joins the list, and answers with the player and the dynamic data
/// (the user's quests and groups as the template reads them). The check, the grants and the mark are one step, so a
/// quest pays once.
/// The claim checks no goal: the bundle marks the line's quests as resolved by the client, so the server
/// takes the game's word that a quest is complete and only polices that it is the user's and unclaimed.
/// </summary>
public static class QuestCommands
{
    public const string CLAIM = "Quests/Claim";
    public const string REFRESH = "Quests/Refresh";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(CLAIM, Claim);
        registry.Add(REFRESH, Refresh);
    }

    /// <summary>The user's quest tables for a reply's "dynamicData".</summary>
    public static JObject UserTables(CommandContext context, string idUser) =>
        new QuestLine(context.Bundle).DynamicTables(QuestLine.ReadClaimed(context.Database.GetState(idUser, QuestLine.CLAIMED_STATE)), context.Clock.Timestamp);

    public static JObject Refresh(CommandContext context) =>
        context.SessionUser() is { } idUser && context.Database.FindUser(idUser) is { } user
            ? UserReply(context, user)
            : Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);

    public static JObject Claim(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        var line = new QuestLine(context.Bundle);
        string group = context.Text("quest_group") ?? "";
        string questId = context.Text("quest_id") ?? "";
        string? templateId = QuestLine.TemplateOf(questId);
        if (group != QuestLine.GROUP || !line.HasGroup(group) || templateId is null || !line.Definitions(group).Contains(templateId)
            || line.Definition(templateId) is not { } definition)
            return Replies.Error(ServerErrorCodes.QUESTS_NOT_FOUND);
        int refusal = 0;
        var prizes = new JArray();
        bool granted = context.Database.ChangeRpgEntities(idUser, (entities, resources) =>
        {
            // Under the storage lock: the claimed list is read, checked and written with the gems and the gacha prize.
            var claimed = QuestLine.ReadClaimed(context.Database.GetState(idUser, QuestLine.CLAIMED_STATE));
            if (claimed.Contains(templateId))
                refusal = ServerErrorCodes.QUESTS_ALREADY_CLAIMED;
            else if (!line.Offered(claimed).Contains(templateId))
                refusal = ServerErrorCodes.QUESTS_UNABLE_TO_CLAIM_UNKNOWN;
            if (refusal != 0) return false;
            GrantGems(definition, resources);
            if (GachaOf(definition) is { } gacha && ChestCommands.Draw(context, gacha) is { } prize)
                prizes.Add(ChestCommands.Grant(new RpgRows(context.Bundle.GameData, entities), resources, prize));
            claimed.Add(templateId);
            context.Database.SetState(idUser, QuestLine.CLAIMED_STATE, QuestLine.WriteClaimed(claimed));
            return true;
        });
        if (!granted || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(refusal != 0 ? refusal : ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = UserReply(context, user);
        reply["questGachaReward"] = new JObject { ["gacha"] = prizes };
        return reply;
    }

    /// <summary>The quest's gacha reward ("reward_gacha"), or null when it names none.</summary>
    private static string? GachaOf(JObject definition) =>
        (string?)definition["reward_gacha"] is { Length: > 0 } gacha && gacha != "none" ? gacha : null;

    // Both commands answer with the user's amounts and the dynamic data, whose quest list is the line as it stands now.
    private static JObject UserReply(CommandContext context, UserRecord user)
    {
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        reply["dynamicData"] = PlayerReply.DynamicData(context, user.IdUser);
        return reply;
    }

    private static void GrantGems(JObject definition, JObject resources)
    {
        if (definition["reward_resource"] is not JArray kinds || definition["reward_amount"] is not JArray amounts) return;
        for (int i = 0; i < kinds.Count && i < amounts.Count; i++)
        {
            if (kinds[i].ToString() != GameCallCommands.GEMS || amounts[i] is not JValue { Type: JTokenType.Integer } amount) continue;
            resources[GameCallCommands.GEMS] = StoredResources.Amount(resources, GameCallCommands.GEMS) + Math.Max(0L, amount.Value<long>());
        }
    }
}

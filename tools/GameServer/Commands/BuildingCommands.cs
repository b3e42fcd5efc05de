using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The building commands over the session user's own buildings, each run by the game's building
/// rules on the server's clock (<see cref="StoredBuildings"/>): the costs, durations and premium
/// prices come from the bundle, not from the client. A refusal answers the rules' error code and
/// changes nothing; a success answers the player and the user's buildings as stored now.
/// </summary>
public static class BuildingCommands
{
    private const int DONE = BuildingRules.BuildingErrorCodes.BuildingsNone;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add("BuildingService/CreateMainBuilding", context => Run(context, (rules, id) => rules.CreateMainBuilding(id)));
        registry.Add("BuildingService/Create", context => Run(context, (rules, id) => rules.Create(id, context.Text("templateId") ?? "")));
        registry.Add("BuildingService/CreateInstantly", context => Run(context, (rules, id) => rules.CreateInstantly(id, context.Text("templateId") ?? "")));
        registry.Add("BuildingService/LevelUp", context => Run(context, (rules, id) => rules.LevelUp(id)));
        registry.Add("BuildingService/LevelUpInstantly", context => Run(context, (rules, id) => rules.LevelUpInstantly(id)));
        registry.Add("BuildingService/CancelLevelUp", context => Run(context, (rules, id) => rules.CancelLevelUp(id)));
        registry.Add("BuildingService/FinishLevelUp", context => Run(context, (rules, id) => rules.FinishLevelUp(id)));
        registry.Add("BuildingService/FinishLevelUpInstantly", context => Run(context, (rules, id) => rules.FinishLevelUpInstantly(id)));
        registry.Add("BuildingService/Produce", context => Run(context, (rules, id) => rules.Produce(id)));
        registry.Add("BuildingService/Boost", context => Run(context, (rules, id) => rules.Boost(id)));
        registry.Add("BuildingService/Collect", context => Run(context, (rules, id) => rules.Collect(id)));
    }

    /// <summary>Runs one operation on the building "Id" with the user's buildings and resources, stored in one step.</summary>
    private static JObject Run(CommandContext context, Func<StoredBuildings, string, int> operation)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string id = context.Text("Id") ?? "";
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        JObject? changedTables = null;
        bool done = context.Database.ChangeRpgEntities(idUser, (entities, resources) =>
        {
            var rules = new StoredBuildings(context.Bundle.GameData, entities, resources, context.Clock.Timestamp);
            refusal = operation(rules, id);
            if (refusal != DONE)
                return false;
            rules.Store();
            changedTables = rules.ChangedTables();
            return true;
        });
        if (!done || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(refusal == DONE ? ServerErrorCodes.UNABLE_TO_LOAD_USER : refusal);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        reply["dynamicData"] = changedTables;
        return reply;
    }
}

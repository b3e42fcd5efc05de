using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "Buy/InGame": exchanges "amount" of the record's "resource" for "amount_result" of its
/// "result_resource", as the served bundle's exchange record "inGame" says (the client sends only
/// the id). The user must hold the paid amount; both amounts change in one step. A production pack
/// (hours of the gym's production, "profit_duration" above 0, no result resource) only takes its
/// price: the game pays the money from its own production. So does a spend-only exchange (no result
/// resource, nothing gained: the season gym's reopening for gems), whose effect is the game's.
/// </summary>
public static class ExchangeCommands
{
    public const string BUY_IN_GAME = "Buy/InGame";

    // The client's codes for an unknown exchange and for too few resources.
    public const int IN_GAME_NOT_FOUND = 801;
    public const int IN_GAME_INSUFFICIENT_RESOURCES = 802;

    public static void AddTo(CommandRegistry registry) => registry.Add(BUY_IN_GAME, BuyInGame);

    public static JObject BuyInGame(CommandContext context)
    {
        string? idUser = context.SessionUser();
        if (idUser is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? id = context.Text("inGame");
        if (string.IsNullOrEmpty(id))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (context.Bundle.GameData["inGames"]?[id] is not JObject exchange)
            return Replies.Error(IN_GAME_NOT_FOUND);
        string paid = (string?)exchange["resource"] ?? "";
        string gained = (string?)exchange["result_resource"] ?? "";
        long price = (long?)exchange["amount"] ?? 0;
        long amount = (long?)exchange["amount_result"] ?? 0;
        bool production = (long?)exchange["profit_duration"] > 0 && gained is "" or "-";
        bool spendOnly = gained == "-" && amount == 0;
        bool takesPriceOnly = production || spendOnly;
        if (paid.Length == 0 || price < 0 || (!takesPriceOnly && (gained.Length == 0 || amount <= 0)))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);

        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            long held = StoredResources.Amount(resources, paid);
            if (held < price)
            {
                refusal = IN_GAME_INSUFFICIENT_RESOURCES;
                return false;
            }
            resources[paid] = held - price;
            if (takesPriceOnly) return true;
            long total = StoredResources.Amount(resources, gained) + amount;
            if (total > int.MaxValue)
            {
                refusal = ServerErrorCodes.BAD_PARAMETERS;
                return false;
            }
            resources[gained] = total;
            return true;
        });
        JObject reply = StoredResources.Reply(context.Database, user, refusal);
        if (user is not null)
            reply["prizes"] = takesPriceOnly ? new JArray() : new JArray(new JObject { ["resource"] = gained, ["amount"] = amount });
        return reply;
    }
}

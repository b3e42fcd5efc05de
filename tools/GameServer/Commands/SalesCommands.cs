/*
 * Answers the sale commands with empty tables and exchanges stored resources at the bundle's
 * rates. Both refreshes run through Refresh, told apart only by the member names AddTo passes in.
 * InGame looks up and validates the exchange row, then checks and moves the balances inside a
 * single ChangeResources callback; its reply is built from the user that call returns, and a null
 * user ends in the refusal.
 */
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "Sales/Refresh", "IncrementalSales/Refresh", "IncrementalSales/Purchase" and "Buy/InGame". The
/// loopback server offers no sales, so the refreshes answer none left and a purchase finds none;
/// an in-game exchange is priced from the bundle's "inGames" table, never from the request.
/// </summary>
public static class SalesCommands
{
    public const string REFRESH_SALES = "Sales/Refresh";
    public const string REFRESH_INCREMENTAL_SALES = "IncrementalSales/Refresh";
    public const string PURCHASE_INCREMENTAL_SALE = "IncrementalSales/Purchase";
    public const string IN_GAME = "Buy/InGame";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(REFRESH_SALES, context => Refresh(context, "sales", "noSales"));
        registry.Add(REFRESH_INCREMENTAL_SALES, context => Refresh(context, "incrementalSales", "noIncrementalSales"));
        registry.Add(PURCHASE_INCREMENTAL_SALE, PurchaseIncrementalSale);
        registry.Add(IN_GAME, InGame);
    }

    /// <summary>
    /// The table name picks the "dynamicData" member set to an empty object, replacing one already
    /// there, and noneFlag names the reply member set to true.
    /// </summary>
    private static JObject Refresh(CommandContext context, string table, string noneFlag)
    {
        if (context.SessionUser() is not { } idUser || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        JObject dynamicData = PlayerReply.DynamicData(context);
        dynamicData[table] = new JObject();
        reply["dynamicData"] = dynamicData;
        reply[noneFlag] = true;
        return reply;
    }

    /// <summary>
    /// With no sale to look up, the request's contents are not read; only the session decides which
    /// error is returned.
    /// </summary>
    private static JObject PurchaseIncrementalSale(CommandContext context) =>
        context.SessionUser() is null ? Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND) : Replies.Error(ServerErrorCodes.INCREMENTAL_SALE_NOT_FOUND);

    /// <summary>Takes the exchange's price in its resource and grants its result, in one stored change.</summary>
    public static JObject InGame(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? id = context.Text("inGame");
        if (id is null || context.Bundle.GameData["inGames"]?[id] is not JObject exchange)
            return Replies.Error(ServerErrorCodes.IN_GAME_NOT_FOUND);
        string paid = (string?)exchange["resource"] ?? "";
        long price = (long?)exchange["amount"] ?? 0;
        string granted = (string?)exchange["result_resource"] ?? "";
        long amount = (long?)exchange["amount_result"] ?? 0;
        // Missing fields have become "" or 0 by now. A nameless resource is refused, and so is a
        // negative price, which would raise the balance when subtracted; a price of 0 is allowed
        // and grants the result for nothing.
        if (price < 0 || amount < 0 || paid.Length == 0 || granted.Length == 0)
            return Replies.Error(ServerErrorCodes.IN_GAME_NOT_FOUND);
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            long held = StoredResources.Amount(resources, paid);
            // Holding exactly the price is enough and leaves 0. Returning false comes before
            // either balance is touched.
            if (held < price)
                return false;
            resources[paid] = held - price;
            // The granted balance is read after the payment is written, so an exchange within one
            // resource adds up: 100 held, price 30, result 50 gives 70, then 120.
            resources[granted] = StoredResources.Amount(resources, granted) + amount;
            return true;
        });
        JObject reply = StoredResources.Reply(context.Database, user, ServerErrorCodes.IN_GAME_INSUFFICIENT_RESOURCES);
        if (user is null)
            return reply;
        reply["dynamicData"] = PlayerReply.DynamicData(context);
        reply["prizes"] = new JArray { new JObject { ["type"] = "resource", ["id"] = granted, ["amount"] = amount } };
        return reply;
    }
}

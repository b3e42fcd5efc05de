using GameServer.Content;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "Buy/InApp" and "Sales/Purchase": grant a pack bought in the store. The request carries the
/// store's receipt ("orderId", "purchaseToken"); the token must verify under the store key for the
/// pack's store id. Each order is granted once: the same order id again is answered with its first
/// grant (an order id of another user is refused). The pack's resources come from the served
/// bundle, with the premium researches it sells; the reply has "player", "dynamicData" (with the
/// owned "premiumResearches"), "prizes" and the transaction id "tid".
/// </summary>
public static class PurchaseCommands
{
    public const string BUY_IN_APP = "Buy/InApp";
    public const string PURCHASE_SALE = "Sales/Purchase";
    public const string REFRESH_SALES = "Sales/Refresh";

    // The client's codes for a pack or sale that does not exist.
    public const int IN_APP_NOT_FOUND = 800;
    public const int SALE_NOT_FOUND = 1302;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(BUY_IN_APP, BuyInApp);
        registry.Add(PURCHASE_SALE, PurchaseSale);
        registry.Add(REFRESH_SALES, RefreshSales);
    }

    public static JObject BuyInApp(CommandContext context) => Grant(context, null);

    public static JObject PurchaseSale(CommandContext context)
    {
        string? saleId = context.Text("saleId");
        if (string.IsNullOrEmpty(saleId))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (context.Options.Sales[saleId] is not JObject sale || (string?)sale["inApp"] != context.Text("inApp"))
            return Replies.Error(SALE_NOT_FOUND);
        return Grant(context, saleId);
    }

    public static JObject RefreshSales(CommandContext context)
    {
        if (context.SessionUser() is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        JObject reply = Replies.Ok();
        reply["noSales"] = !context.Options.Sales.HasValues;
        reply["dynamicData"] = SalesData(context);
        return reply;
    }

    private static JObject Grant(CommandContext context, string? saleId)
    {
        string? idUser = context.SessionUser();
        if (idUser is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? packId = context.Text("inApp");
        string? orderId = context.Text("orderId");
        string? token = context.Text("purchaseToken");
        if (string.IsNullOrEmpty(packId) || string.IsNullOrEmpty(orderId) || string.IsNullOrEmpty(token))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (context.Bundle.GameData["inApps"]?[packId] is not JObject pack)
            return Replies.Error(IN_APP_NOT_FOUND);
        if (!StoreReceipt.Verify(context.Options.StoreReceiptKey, orderId, (string?)pack["sku"] ?? "", token))
            return Replies.Error(ServerErrorCodes.BAD_SIGN);

        JObject? reply = context.Database.GrantOrderOnce(orderId, idUser, context.Clock.Timestamp,
            () => GrantPack(context, idUser, pack, orderId, saleId), out bool repeated);
        if (reply is null)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        // A repeated order gets its first grant's prizes and transaction id with the user as stored now.
        if (repeated && context.Database.FindUser(idUser) is { } user)
            reply["player"] = PlayerReply.Player(context.Database, user);
        return reply;
    }

    private static JObject GrantPack(CommandContext context, string idUser, JObject pack, string orderId, string? saleId)
    {
        var prizes = new JArray();
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            for (int slot = 1; slot <= 3; slot++)
            {
                string resource = (string?)pack["resource" + slot] ?? "-";
                long amount = (long?)pack["amount" + slot] ?? 0;
                if (resource is "" or "-" || amount <= 0) continue;
                long total = StoredResources.Amount(resources, resource) + amount;
                if (total > int.MaxValue)
                {
                    refusal = ServerErrorCodes.BAD_PARAMETERS;
                    return false;
                }
                resources[resource] = total;
                prizes.Add(new JObject { ["resource"] = resource, ["amount"] = amount });
            }
            return true;
        });
        JObject reply = StoredResources.Reply(context.Database, user, refusal);
        if (user is null) return reply;
        StoredResearches.GrantForPack(context, idUser, (string?)pack["id"] ?? "");
        JObject dynamicData = saleId is null ? PlayerReply.DynamicData(context) : SalesData(context);
        dynamicData[StoredResearches.MEMBER] = StoredResearches.Owned(context, idUser);
        reply["dynamicData"] = dynamicData;
        reply["prizes"] = prizes;
        reply["tid"] = "T." + orderId;
        if (saleId is not null) reply["noSales"] = !context.Options.Sales.HasValues;
        return reply;
    }

    private static JObject SalesData(CommandContext context)
    {
        JObject data = PlayerReply.DynamicData(context);
        data["sales"] = context.Options.Sales.DeepClone();
        return data;
    }
}

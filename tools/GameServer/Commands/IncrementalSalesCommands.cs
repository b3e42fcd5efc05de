/*
 * Answers two sale requests with fixed results. AddTo registers both handlers, and each checks the
 * session before anything else. Refresh builds its reply from the stored user through PlayerReply,
 * while Purchase only ever refuses, with a code that depends on whether the session has a user.
 */
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "IncrementalSales/Refresh" and "IncrementalSales/Purchase". The loopback server offers no
/// incremental sales, so a refresh answers that none are left and a purchase finds none.
/// </summary>
public static class IncrementalSalesCommands
{
    public const string REFRESH_INCREMENTAL_SALES = "IncrementalSales/Refresh";
    public const string PURCHASE_INCREMENTAL_SALE = "IncrementalSales/Purchase";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(REFRESH_INCREMENTAL_SALES, Refresh);
        registry.Add(PURCHASE_INCREMENTAL_SALE, Purchase);
    }

    private static JObject Refresh(CommandContext context)
    {
        // A session whose user row cannot be found gets the same refusal as no session.
        if (context.SessionUser() is not { } idUser || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        JObject dynamicData = PlayerReply.DynamicData(context);
        dynamicData["incrementalSales"] = new JObject();
        reply["dynamicData"] = dynamicData;
        reply["noIncrementalSales"] = true;
        return reply;
    }

    /// <summary>
    /// The request's parameters are not read, since no sale could match them.
    /// </summary>
    private static JObject Purchase(CommandContext context) =>
        context.SessionUser() is null ? Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND) : Replies.Error(ServerErrorCodes.INCREMENTAL_SALE_NOT_FOUND);
}

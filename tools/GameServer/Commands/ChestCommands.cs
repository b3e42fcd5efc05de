/*
 * Opens chests by starting a timer, finishing one that has run out, or paying to skip the wait.
 * Every command ends in Run, which checks the chest's state and time, takes any price, removes the
 * chest and pays out a prize from Draw through Grant. Starting only writes the times, so it calls
 * Run directly; the commands that give prizes pass through Granted first, which ties them to one
 * order per user and chest. Run works inside InventoryCommands.Change on the user's rows and
 * resources, and adds the prizes or the started chest to a successful reply.
 */
using System.Security.Cryptography;
using GameServer.Content;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;
using static GameServer.Commands.RpgErrorCodes;

namespace GameServer.Commands;

/// <summary>
/// The chest commands over the session user's own chests. The server keeps the opening times on
/// its own clock, prices an early opening from them (a waiting chest from its whole opening time),
/// draws the prizes from the chest's gacha in the bundle and grants each opening once: a request
/// for a chest already opened is answered with that opening's reply and grants nothing more.
/// </summary>
public static class ChestCommands
{
    private const string PLAYER_CHESTS = "playerChests";
    private const string FREE_CHESTS = "freeChests";
    private const string TIME = "time";

    /// <summary>
    /// Finish, FinishFree and FinishInstantly need a chest whose timer was started; Start and
    /// Instantly need one whose timer was not.
    /// </summary>
    private enum Opening { Start, Instantly, Finish, FinishFree, FinishInstantly }

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add("ChestsService/StartOpen", context => Run(context, Opening.Start));
        registry.Add("ChestsService/OpenInstantly", context => Granted(context, Opening.Instantly));
        registry.Add("ChestsService/FinishOpen", context => Granted(context, Opening.Finish));
        registry.Add("FreeChestsService/FinishOpen", context => Granted(context, Opening.FinishFree));
        registry.Add("ChestsService/FinishOpenInstantly", context => Granted(context, Opening.FinishInstantly));
    }

    private static JObject Granted(CommandContext context, Opening opening)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string chestId = context.Text("id") ?? "";
        // The order key holds the user and chest but not the kind of opening, so finishing, paying
        // early and opening at once all compete for the same single grant. Starting must stay
        // outside it, or it would use up the grant before the prize is drawn.
        return context.Database.GrantOrderOnce("chest:" + idUser + ":" + chestId, idUser, context.Clock.Timestamp, () => Run(context, opening), out _)
            ?? Replies.Error(ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID);
    }

    private static JObject Run(CommandContext context, Opening opening)
    {
        // Both are filled inside the callback and read after it, once the outcome is known.
        var prizes = new JArray();
        var changedChests = new JObject();
        // The callback answers 0 for success or an error code. Each refusal returns before the
        // chest or the resources are touched; keep new checks above the first write.
        JObject reply = InventoryCommands.Change(context, (rows, resources) =>
        {
            string table = opening == Opening.FinishFree ? FREE_CHESTS : PLAYER_CHESTS;
            string chestId = context.Text("id") ?? "";
            if (rows.Entities[table]?[chestId] is not JObject chest
                || context.Bundle.GameData["chests"]?[(string?)chest["templateId"] ?? ""] is not JObject template)
                return ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID;
            int now = context.Clock.Timestamp;
            bool opening_ = (bool?)chest["isOpening"] ?? false;
            long start = (long?)chest["startOpenTime"] ?? 0;
            long finish = (long?)chest["finishOpenTime"] ?? 0;
            int timeToOpen = Math.Max(0, (int?)template["time_to_open"] ?? 0);
            bool mustBeOpening = opening is Opening.Finish or Opening.FinishFree or Opening.FinishInstantly;
            // This also refuses a second Start, which would otherwise reset the running times.
            if (opening_ != mustBeOpening)
                return CHESTS_INVALID_STATE;
            int price = 0;
            switch (opening)
            {
                // Returns early, so the chest stays in its table and no price or prize is reached.
                case Opening.Start:
                    chest["isOpening"] = true;
                    chest["startOpenTime"] = now;
                    chest["finishOpenTime"] = now + timeToOpen;
                    changedChests[table] = new JObject { [chestId] = chest.DeepClone() };
                    return 0;
                // With finish at 1600, a request at 1599 is refused and one at 1600 opens the
                // chest.
                case Opening.Finish or Opening.FinishFree when now < finish:
                    return CHESTS_INVALID_TIME;
                // Paying early is only for a timer still running; from the finish time on, the
                // plain finish applies and nothing needs to be paid.
                case Opening.FinishInstantly when now < start || now >= finish:
                    return CHESTS_INVALID_TIME;
                case Opening.FinishInstantly:
                    // Only the remaining wait is priced: finish 1600 and now 1450 gives 150
                    // seconds.
                    price = PriceOfSeconds(context, (int)(finish - now));
                    break;
                case Opening.Instantly:
                    price = PriceOfSeconds(context, timeToOpen);
                    break;
            }
            // A price of 0 skips the payment, so a chest without a wait opens even if the bundle
            // names no premium resource.
            if (price > 0)
            {
                string premium = new PremiumPricing(context.Bundle.GameData).PremiumResourceId ?? "";
                long gems = StoredResources.Amount(resources, premium);
                if (premium.Length == 0 || gems < price)
                    return CHESTS_NOT_ENOUGH_RESOURCES;
                resources[premium] = gems - price;
            }
            ((JObject)rows.Entities[table]!).Remove(chestId);
            // A chest whose gacha yields nothing is still removed, and the reply then has an empty
            // prize list.
            var prize = Draw(context, (string?)template["gacha"]);
            if (prize is not null)
                prizes.Add(Grant(rows, resources, prize));
            return 0;
        });
        if ((int?)reply["result"] == Replies.RESULT_OK)
        {
            ((JObject)reply["dynamicData"]!).Merge(changedChests);
            reply["prizes"] = prizes;
        }
        return reply;
    }

    /// <summary>The price of waiting seconds in premium currency; nothing for no time or a price the table does not reach.</summary>
    private static int PriceOfSeconds(CommandContext context, int seconds) =>
        seconds <= 0 ? 0 : Math.Max(0, new PremiumPricing(context.Bundle.GameData).Price(TIME, seconds));

    /// <summary>One prize of the gacha's list, drawn by its "weight"; null for a gacha the bundle lacks or an empty one.</summary>
    internal static JObject? Draw(CommandContext context, string? gachaId)
    {
        if (gachaId is null || context.Bundle.GameData["gachas"]?[gachaId]?["prizes"] is not JArray list)
            return null;
        // A missing weight counts as 1, while zero and negative weights drop the prize from the
        // draw.
        var prizes = list.OfType<JObject>().Select(p => (Prize: p, Weight: Math.Max(0, (int?)p["weight"] ?? 1))).Where(p => p.Weight > 0).ToList();
        int total = prizes.Sum(p => p.Weight);
        if (total == 0)
            return null;
        // Weights 3 and 1 give a roll from 0 to 3: 0 to 2 take the first prize, while 3 is lowered
        // to 0 and takes the second.
        int roll = RandomNumberGenerator.GetInt32(total);
        foreach (var (prize, weight) in prizes)
        {
            if (roll < weight)
                return prize;
            roll -= weight;
        }
        return null;
    }

    /// <summary>Pays the prize into the user's resources or items and answers it as the client reads prizes.</summary>
    internal static JObject Grant(RpgRows rows, JObject resources, JObject prize)
    {
        string type = ((string?)prize["type"] ?? "").ToUpperInvariant();
        string what = (string?)prize["json"] ?? "";
        // A negative or missing value becomes 0, so a prize can't take resources away.
        int value = Math.Max(0, (int?)prize["value"] ?? 0);
        var itemsCreated = new JArray();
        if (type == "RESOURCES" && what.Length > 0)
            resources[what] = StoredResources.Amount(resources, what) + value;
        else if (type == "ITEMS" && rows.ItemTemplate(what) is not null)
        {
            string id = rows.NewItemId(null);
            // An item prize makes one new row holding the whole quantity, at least 1 even when the
            // value is 0.
            rows.Items[id] = new JObject
            {
                ["id"] = id, ["templateId"] = what, ["level"] = 0, ["quantity"] = Math.Max(1, value),
                ["stats_modified"] = new JArray(), ["stats_modified_values"] = new JArray(), ["inventory"] = "",
            };
            itemsCreated.Add(id);
        }
        return new JObject
        {
            ["type"] = type, ["json"] = what, ["value"] = value, ["highlight"] = (bool?)prize["highlight"] ?? false,
            ["items_created"] = itemsCreated, ["characters_created"] = new JArray(),
        };
    }
}

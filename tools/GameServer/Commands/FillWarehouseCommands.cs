using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "User/FillWarehouse": fills the user's warehouse of a resource up to its capacity (or up to
/// "percentage" percent of it) and takes the premium price of the units added, priced by the
/// server from the served bundle (the client sends no price). The server keeps no buildings of
/// the user yet, so a warehouse holds the definition's "min_warehouse_capacity".
/// </summary>
public static class FillWarehouseCommands
{
    public const string FILL = "User/FillWarehouse";
    public const double FULL = 100;

    public static void AddTo(CommandRegistry registry) => registry.Add(FILL, Fill);

    public static JObject Fill(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? resource = context.Text("resource");
        if (string.IsNullOrEmpty(resource) || Percentage(context.Data["percentage"]) is not { } percentage)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);

        var pricing = new PremiumPricing(context.Bundle.GameData);
        if (pricing.PremiumResourceId is not { } premium)
            return Replies.Error(ServerErrorCodes.USER_RESOURCE_PREMIUM_NOT_FOUND);
        if (resource == premium || pricing.Definition(resource) is not { } definition)
            return Replies.Error(ServerErrorCodes.USER_UNKNOWN_RESOURCE);
        long capacity = definition["min_warehouse_capacity"] is JValue { Type: JTokenType.Integer, Value: long min } ? Math.Max(0, min) : 0;
        long target = (long)Math.Floor(capacity * percentage / FULL);

        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            long needed = target - StoredResources.Amount(resources, resource);
            if (needed <= 0)
            {
                refusal = ServerErrorCodes.USER_FILL_ALREADY_MAX;
                return false;
            }
            int price = needed > int.MaxValue ? PremiumPricing.NOT_FOR_SALE : pricing.Price(resource, (int)needed);
            if (price < 0)
            {
                refusal = ServerErrorCodes.USER_UNKNOWN_RESOURCE;
                return false;
            }
            long held = StoredResources.Amount(resources, premium);
            if (held < price)
            {
                refusal = ServerErrorCodes.INSUFFICIENT_PREMIUM;
                return false;
            }
            resources[premium] = held - price;
            resources[resource] = target;
            return true;
        });
        return StoredResources.Reply(context.Database, user, refusal);
    }

    /// <summary>The percentage asked for: absent is full; a number above 0 and up to 100; anything else null.</summary>
    private static double? Percentage(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => FULL,
        JValue { Type: JTokenType.Integer or JTokenType.Float } value when (double)value is > 0 and <= FULL => (double)value,
        _ => null,
    };
}

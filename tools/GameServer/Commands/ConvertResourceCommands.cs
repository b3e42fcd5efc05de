using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "User/ConvertResource": buys "amount" units of "resource" with the premium currency. The server
/// prices the amount itself from the served bundle (the client sends no price); the user must hold
/// more premium currency than the price, as the client's own check asks, and the stored amounts
/// change in one step. The reply's "player" carries the new amounts.
/// </summary>
public static class ConvertResourceCommands
{
    public const string CONVERT = "User/ConvertResource";

    public static void AddTo(CommandRegistry registry) => registry.Add(CONVERT, Convert);

    public static JObject Convert(CommandContext context)
    {
        string? idUser = context.SessionUser();
        if (idUser is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? resource = context.Text("resource");
        if (string.IsNullOrEmpty(resource)
            || context.Data["amount"] is not JValue { Type: JTokenType.Integer, Value: long amount }
            || amount is <= 0 or > int.MaxValue)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);

        var pricing = new PremiumPricing(context.Bundle.GameData);
        if (pricing.PremiumResourceId is not { } premium)
            return Replies.Error(ServerErrorCodes.USER_RESOURCE_PREMIUM_NOT_FOUND);
        int price = pricing.Price(resource, (int)amount);
        if (price < 0)
            return Replies.Error(ServerErrorCodes.USER_UNKNOWN_RESOURCE);

        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            long held = StoredResources.Amount(resources, premium);
            if (price >= held)
            {
                refusal = ServerErrorCodes.INSUFFICIENT_PREMIUM;
                return false;
            }
            long gained = StoredResources.Amount(resources, resource) + amount;
            if (gained > int.MaxValue)
            {
                refusal = ServerErrorCodes.BAD_PARAMETERS;
                return false;
            }
            resources[premium] = held - price;
            resources[resource] = gained;
            return true;
        });
        return StoredResources.Reply(context.Database, user, refusal);
    }
}

using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// What a server started for the examples scene gives its users (<see cref="GameServerOptions.ExampleEntities"/>):
/// the starting entities, stored once for a user who holds none, so the example menus have buildings, inventories,
/// items and chests to work on; and the sales, in every login's dynamic data. A server for the game gives neither.
/// </summary>
public static class ExampleSessions
{
    /// <summary>Stores the starting entities for a user of an examples server who holds no entity yet.</summary>
    public static void Seed(CommandContext context, string idUser)
    {
        if (context.Options.ExampleEntities is not { } starting)
            return;
        context.Database.ChangeRpgEntities(idUser, (entities, _) =>
        {
            if (entities.Properties().Any(table => table.Value is JObject { Count: > 0 }))
                return false;
            foreach (var (table, rows) in starting)
                entities[table] = rows?.DeepClone();
            return true;
        });
    }

    /// <summary>The sales for a login's dynamic data on an examples server.</summary>
    public static void AddSales(CommandContext context, JObject dynamicData)
    {
        if (context.Options.ExampleEntities is not null)
            dynamicData["sales"] = context.Options.Sales.DeepClone();
    }
}

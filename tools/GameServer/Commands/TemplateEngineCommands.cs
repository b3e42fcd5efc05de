using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The commands of the template's server-side engines: buildings, characters, spins, chests,
/// inbox, quests, inventories and items. The user's items, inventories and chests are held and
/// changed by <see cref="InventoryCommands"/> and <see cref="ChestCommands"/>, registered from here;
/// the loopback server holds no buildings, characters or messages, so every command on one of those
/// answers that engine's unknown-instance error, a spin the bundle lacks answers "spin not found",
/// and the refreshes answer empty tables.
/// </summary>
public static class TemplateEngineCommands
{
    private static readonly string[] BUILDING_INSTANCE_COMMANDS =
    [
        "BuildingService/LevelUp", "BuildingService/LevelUpInstantly", "BuildingService/FinishLevelUp", "BuildingService/FinishLevelUpInstantly",
        "BuildingService/CancelLevelUp", "BuildingService/Produce", "BuildingService/Collect", "BuildingService/Boost",
    ];

    private static readonly (string Path, int Error)[] INSTANCE_COMMANDS =
    [
        ("CharacterService/EvolveCharacter", ServerErrorCodes.CHARACTER_INVALID_INSTANCE_ID),
        ("InBox/Claim", ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND),
        ("InBox/Delete", ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND),
    ];

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add("BuildingService/CreateMainBuilding", context => Create(context, "main"));
        registry.Add("BuildingService/Create", context => Create(context, context.Text("templateId")));
        registry.Add("BuildingService/CreateInstantly", context => Create(context, context.Text("templateId")));
        foreach (string path in BUILDING_INSTANCE_COMMANDS)
            registry.Add(path, context => Refused(context, ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID));
        foreach (var (path, error) in INSTANCE_COMMANDS)
            registry.Add(path, context => Refused(context, error));
        InventoryCommands.AddTo(registry);
        ChestCommands.AddTo(registry);
        registry.Add("Spin/Launch", LaunchSpin);
        registry.Add("InBox/Refresh", context => Refreshed(context, new JObject { ["inbox"] = new JObject { ["messages"] = new JArray() } }));
    }

    /// <summary>A building is made only from a template of the bundle; the loopback bundle has none, so this refuses.</summary>
    private static JObject Create(CommandContext context, string? templateId)
    {
        if (context.SessionUser() is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        bool known = templateId != null && context.Bundle.GameData["buildings"]?[templateId] is JObject;
        // A known template would need the building engine, which this server does not run.
        return Replies.Error(known ? ServerErrorCodes.NOT_IMPLEMENTED : ServerErrorCodes.BUILDINGS_INVALID_TEMPLATE_ID);
    }

    /// <summary>A spin is drawn only from the bundle's "spins"; one the bundle holds would need the gacha engine, which this server does not run.</summary>
    private static JObject LaunchSpin(CommandContext context)
    {
        if (context.SessionUser() is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        bool known = context.Text("spin") is { } spin && context.Bundle.GameData["spins"]?[spin] is JObject;
        return Replies.Error(known ? ServerErrorCodes.NOT_IMPLEMENTED : ServerErrorCodes.SPIN_NOT_FOUND);
    }

    /// <summary>The user's entity tables for the login's "dynamicData", so saved entities become live objects at start.</summary>
    public static JObject UserTables(CommandContext context, string idUser) => context.Database.RpgEntities(idUser);

    private static JObject Refused(CommandContext context, int error) =>
        Replies.Error(context.SessionUser() is null ? ServerErrorCodes.SESSION_NOT_FOUND : error);

    private static JObject Refreshed(CommandContext context, JObject tables)
    {
        if (context.SessionUser() is not { } idUser || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        JObject dynamicData = PlayerReply.DynamicData(context);
        dynamicData.Merge(tables);
        reply["dynamicData"] = dynamicData;
        return reply;
    }
}

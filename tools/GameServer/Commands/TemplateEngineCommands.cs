using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The commands of the template's server-side engines: buildings, characters, spins, chests,
/// inbox, quests, inventories and items. The user's buildings, items, inventories and chests are
/// held and changed by <see cref="BuildingCommands"/>, <see cref="InventoryCommands"/> and
/// <see cref="ChestCommands"/>, and spins run by <see cref="SpinCommands"/>, registered from here;
/// the loopback server holds no characters or messages, so every command on one of those answers
/// that engine's unknown-instance error, and the refreshes answer empty tables.
/// </summary>
public static class TemplateEngineCommands
{
    private static readonly (string Path, int Error)[] INSTANCE_COMMANDS =
    [
        ("CharacterService/EvolveCharacter", ServerErrorCodes.CHARACTER_INVALID_INSTANCE_ID),
        ("InBox/Claim", ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND),
        ("InBox/Delete", ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND),
    ];

    public static void AddTo(CommandRegistry registry)
    {
        BuildingCommands.AddTo(registry);
        foreach (var (path, error) in INSTANCE_COMMANDS)
            registry.Add(path, context => Refused(context, error));
        InventoryCommands.AddTo(registry);
        ChestCommands.AddTo(registry);
        SpinCommands.AddTo(registry);
        registry.Add("InBox/Refresh", context => Refreshed(context, new JObject { ["inbox"] = new JObject { ["messages"] = new JArray() } }));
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

using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The commands of the template's server-side engines: buildings, characters, spins, chests,
/// inbox, quests, inventories and items. The user's buildings, items, inventories and chests are
/// held and changed by <see cref="BuildingCommands"/>, <see cref="InventoryCommands"/> and
/// <see cref="ChestCommands"/>, spins run by <see cref="SpinCommands"/> and the inbox by
/// <see cref="InBoxCommands"/>, registered from here; the loopback server holds no characters, so a command
/// on one answers that engine's unknown-instance error.
/// </summary>
public static class TemplateEngineCommands
{
    private static readonly (string Path, int Error)[] INSTANCE_COMMANDS =
    [
        ("CharacterService/EvolveCharacter", ServerErrorCodes.CHARACTER_INVALID_INSTANCE_ID),
    ];

    public static void AddTo(CommandRegistry registry)
    {
        BuildingCommands.AddTo(registry);
        foreach (var (path, error) in INSTANCE_COMMANDS)
            registry.Add(path, context => Refused(context, error));
        InventoryCommands.AddTo(registry);
        ChestCommands.AddTo(registry);
        SpinCommands.AddTo(registry);
        InBoxCommands.AddTo(registry);
    }

    /// <summary>The user's entity tables for the login's "dynamicData", so saved entities become live objects at start.</summary>
    public static JObject UserTables(CommandContext context, string idUser) => context.Database.RpgEntities(idUser);

    private static JObject Refused(CommandContext context, int error) =>
        Replies.Error(context.SessionUser() is null ? ServerErrorCodes.SESSION_NOT_FOUND : error);
}

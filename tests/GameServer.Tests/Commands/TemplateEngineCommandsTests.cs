/*
 * Checks how engine commands behave for a user who owns no instances, on a default fixture with
 * one session. A table pairs each command with the error of its engine, and one theory posts every
 * row twice: once with the valid session and once with an unknown one. A second theory covers the
 * refresh commands, which succeed with nothing stored and answer a table and the player.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// The template engines' commands on a server that holds none of their instances: each answers
/// its engine's unknown-instance error for a logged-in user and the missing session otherwise.
/// </summary>
public sealed class TemplateEngineCommandsTests : IDisposable
{
    private readonly ServerFixture _fixture = new();
    private readonly ServerSession _user;

    public TemplateEngineCommandsTests() => _user = new ServerSession(_fixture);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Some names start with a slash and some do not; the theory trims it, so both forms are posted
    /// alike. The expected error depends on what the command looks up first: creating a building
    /// fails on its template, levelling one up fails on its instance, and crafting fails on the
    /// inventory it should fill.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        // Only the main building's own id can be the main building.
        { "/BuildingService/CreateMainBuilding", ServerErrorCodes.BUILDINGS_INVALID_ID },
        { "BuildingService/Create", ServerErrorCodes.BUILDINGS_INVALID_TEMPLATE_ID },
        { "/BuildingService/CreateInstantly", ServerErrorCodes.BUILDINGS_INVALID_TEMPLATE_ID },
        { "/BuildingService/LevelUp", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/LevelUpInstantly", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/FinishLevelUp", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/FinishLevelUpInstantly", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/CancelLevelUp", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/Produce", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/Collect", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/BuildingService/Boost", ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID },
        { "/CharacterService/EvolveCharacter", ServerErrorCodes.CHARACTER_INVALID_INSTANCE_ID },
        { "/Spin/Launch", ServerErrorCodes.SPIN_NOT_FOUND },
        { "/ChestsService/StartOpen", ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID },
        { "/ChestsService/OpenInstantly", ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID },
        { "/ChestsService/FinishOpen", ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID },
        { "/FreeChestsService/FinishOpen", ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID },
        { "/ChestsService/FinishOpenInstantly", ServerErrorCodes.CHESTS_INVALID_INSTANCE_ID },
        { "/InBox/Claim", ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND },
        { "/InBox/Delete", ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND },
        { "/Quests/Claim", ServerErrorCodes.QUESTS_NOT_FOUND },
        { "/InventoryService/Move", ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID },
        { "/InventoryService/Remove", ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID },
        { "/InventoryService/Swap", ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID },
        { "Item/Craft", ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID },
        { "/ItemService/ImproveItem", ServerErrorCodes.ITEMS_INVALID_INSTANCE_ID },
        { "IncrementalSales/Purchase", ServerErrorCodes.INCREMENTAL_SALE_NOT_FOUND },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_engine_command_on_an_unknown_instance_is_refused_with_its_engines_error(string command, int error)
    {
        // One set of parameters serves all the rows, so it holds the fields of several engines.
        // The id and the time appear in both spellings because commands differ in the case they
        // read: item improvement takes "Id" and the chests take "id".
        var parameters = new JObject { ["Id"] = "x1", ["id"] = "x1", ["Time"] = "1", ["time"] = "1", ["templateId"] = "gym", ["spin"] = "daily", ["message_id"] = "m" };
        // Posts a clone, so the second post below starts from the same untouched parameters.
        Assert.Equal(error, (int)_user.Post(command.TrimStart('/'), (JObject)parameters.DeepClone())["errorCode"]!);
        // The parameters are the same as above, yet the answer is now the session error, so the
        // session is checked before the instance is looked up.
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, (int)_user.Post(command.TrimStart('/'), parameters, "no-session")["errorCode"]!);
    }

    /// <summary>
    /// Each row gives a refresh command and the key under which its table must appear in the
    /// reply's dynamic data.
    /// </summary>
    [Theory]
    [InlineData("InBox/Refresh", "inbox")]
    [InlineData("Quests/Refresh", "quests")]
    public void The_engine_refreshes_answer_empty_tables_with_the_player(string command, string table)
    {
        JObject reply = _user.Post(command, new JObject());
        Assert.Equal(1, (int)reply["result"]!);
        Assert.NotNull(reply["dynamicData"]![table]);
        // The player in the reply must be the session's own user, though the request names nobody.
        Assert.Equal(_user.IdUser, (string?)reply["player"]!["id_user"]);
    }
}

/*
 * Sends building, inventory, chest and sale commands to a server set up by UseExamples, and
 * compares it with a plain game server. The constructor fixes the receipt key and a movable clock,
 * then opens the session that Post uses. Tests make time pass by raising _clock instead of
 * waiting. A test that needs the registration reply itself, for its secret or its first data,
 * posts "User/Register" on its own and leaves _user aside.
 */
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// A server started for the examples scene, over loopback, with the content's own data set: its users start with the
/// bench's front desk, the two inventories with items, two chests and a sale, and every command the example menus
/// send is answered on that data. A server for the game gives its users none of it.
/// </summary>
public sealed class ExampleSessionTests : IDisposable
{
    private const string KEY = "examples-store-key";

    /// <summary>
    /// Seconds the server's clock runs ahead of real time. The clock's lambda reads the field at
    /// each call, so raising it in a test takes effect at the next command.
    /// </summary>
    private int _clock;
    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;

    public ExampleSessionTests()
    {
        _fixture = new ServerFixture(options =>
        {
            // A message reported through this callback becomes an exception, so a problem with the
            // data set stops the constructor instead of surfacing later as a puzzling assertion.
            options.UseExamples(message => throw new InvalidOperationException(message));
            options.StoreReceiptKey = KEY;
            options.Clock = new GameServer.Protocol.ServerClock(() => DateTimeOffset.UtcNow.AddSeconds(_clock));
        });
        // Opened after the fixture because the session lives on that server.
        _user = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The property names of the anonymous object become the JSON keys exactly as written, so "Id"
    /// for the buildings and "id" for the chests must keep their letter case.
    /// </summary>
    private JObject Post(string command, object parameters) => _user.Post(command, JObject.FromObject(parameters));

    /// <summary>
    /// A reply without an errorCode reads as 0.
    /// </summary>
    private static int Error(JObject reply) => (int?)reply["errorCode"] ?? 0;

    [Fact]
    public void A_new_user_starts_with_the_data_set_and_a_login_keeps_what_the_user_changed_since()
    {
        var registered = _fixture.Post("User/Register", ServerSession.Common(new JObject()));
        var idUser = (string)registered["player"]!["id_user"]!;
        var dynamicData = registered["dynamicData"]!;
        Assert.NotNull(dynamicData["buildings"]!["MAIN_BUILDING"]);
        // The inventories are keyed by id, so the template ids are picked out and sorted to keep
        // the check independent of their order in the reply.
        Assert.Equal(["EQUIPMENT", "PLAYERBASE"], ((JObject)dynamicData["inventories"]!).Properties().Select(p => (string)p.Value["templateId"]!).Order());
        Assert.Equal(3, ((JObject)dynamicData["items"]!).Count);
        Assert.Equal(2, ((JObject)dynamicData["playerChests"]!).Count);

        var opened = _fixture.Post("ChestsService/OpenInstantly", ServerSession.Common(new JObject
        {
            ["id"] = "example_chest_1", ["session"] = registered["session"],
        }));
        Assert.Equal(1, (int)opened["result"]!);
        // The login needs the install_secret handed out at registration, which is why the whole
        // registration reply is kept.
        var login = _fixture.Post("User/Login", ServerSession.Common(new JObject
        {
            ["id_user"] = idUser, ["install_secret"] = registered["install_secret"],
        }));
        // Seeded once: the opened chest stays opened, and the sale is handed out at every login.
        Assert.Null(login["dynamicData"]!["playerChests"]!["example_chest_1"]);
        // The unopened second chest shows that the table did come back, so the first one is
        // missing because it was opened.
        Assert.NotNull(login["dynamicData"]!["playerChests"]!["example_chest_2"]);
        Assert.Equal("GEMS_SMALL", (string)login["dynamicData"]!["sales"]!["EXAMPLE_SALE"]!["inApp"]!);
    }

    [Fact]
    public void A_game_server_gives_its_users_no_example_entities_and_no_sales()
    {
        // A second server without the example options, living for this test alone.
        using var game = new ServerFixture();
        var registered = game.Post("User/Register", ServerSession.Common(new JObject()));
        var dynamicData = (JObject)registered["dynamicData"]!;
        // The sales key is absent altogether, whereas the tables below are present and empty.
        Assert.Null(dynamicData["sales"]);
        foreach (var table in new[] { "buildings", "items", "inventories", "playerChests" })
            Assert.Empty((JObject)dynamicData[table]!);
    }

    [Fact]
    public void The_bench_builds_in_30_seconds_and_its_next_level_is_refused_for_the_wood_the_user_lacks()
    {
        var created = Post("BuildingService/Create", new { Id = "bench-1", templateId = "BENCH" });
        Assert.Equal(1, (int)created["result"]!);
        var bench = created["dynamicData"]!["buildings"]!["bench-1"]!;
        Assert.Equal(1, (int)bench["bIsBuilding"]!);
        Assert.Equal(80, (int)created["player"]!["resources"]!["money"]!);

        // Asked with _clock still at 0, so the bench is not due yet and the call must fail.
        Assert.NotEqual(1, (int)Post("BuildingService/FinishLevelUp", new { Id = "bench-1" })["result"]!);
        // Moves the server's clock by the full building time; the real time spent on the calls
        // only adds to it.
        _clock += 30;
        // A finished new building stands at level 0, so the LevelUp that follows asks for level 1.
        Assert.Equal(0, (int)Post("BuildingService/FinishLevelUp", new { Id = "bench-1" })["dynamicData"]!["buildings"]!["bench-1"]!["level"]!);

        Assert.Equal(201, Error(Post("BuildingService/LevelUp", new { Id = "bench-1" })));
    }

    /// <summary>
    /// An expected value of 0 means the command must succeed and anything else that it must fail;
    /// the number itself is not compared with the reply. Each row runs on a fresh server, so no
    /// move builds on an earlier one.
    /// </summary>
    [Theory]
    [InlineData("InventoryService/Move", "example_base", "0", "example_equipment", "1", 0)]
    // The equipment's first two slots take equippable items only: a towel is refused there.
    [InlineData("InventoryService/Move", "example_base", "1", "example_equipment", "1", -1)]
    [InlineData("InventoryService/Move", "example_equipment", "0", "example_base", "5", 0)]
    [InlineData("InventoryService/Swap", "example_base", "0", "example_base", "1", 0)]
    [InlineData("InventoryService/Remove", "example_base", "1", "", "", 0)]
    public void The_inventory_examples_moves_are_answered_on_the_users_two_inventories(
        string command, string source, string sourceSlot, string target, string targetSlot, int expected)
    {
        // The item is derived from the source slot: "1" stands for the towel and any other slot
        // for the dumbbell. A new row with another slot or item needs this mapping extended.
        var reply = Post(command, new
        {
            dynamicInventoryId = source, sourceSlotId = sourceSlot, targetInventoryId = target, targetSlotId = targetSlot,
            dynamicItemId = sourceSlot == "1" ? "example_towel" : "example_dumbbell", quantity = "1",
        });
        if (expected == 0)
            Assert.Equal(1, (int)reply["result"]!);
        else
            Assert.NotEqual(1, (int)reply["result"]!);
    }

    [Fact]
    public void The_chests_open_at_once_for_nothing_and_each_reply_holds_a_prize_of_the_examples_gacha()
    {
        // Running total of the gems to expect. The prize may be gems or money, so it grows by gem
        // prizes alone: 10 gems and then some money would give 60.
        int gems = 50;
        foreach (var chest in new[] { "example_chest_1", "example_chest_2" })
        {
            // Single throws unless the reply holds exactly one prize.
            var prize = (JObject)Post("ChestsService/OpenInstantly", new { id = chest })["prizes"]!.Single();
            Assert.Equal("RESOURCES", (string)prize["type"]!);
            Assert.Contains((string)prize["json"]!, new[] { "gems", "money" });
            if ((string)prize["json"]! == "gems") gems += (int)prize["value"]!;
        }
        // Opening cost nothing: the stored gems are the start's and the prizes'.
        Assert.Equal(gems, (int)_user.StoredResources()["gems"]!);
        // Both chests are used up in the database too, not just left out of a reply.
        Assert.Empty((JObject)_fixture.Server.Database!.RpgEntities(_user.IdUser)["playerChests"]!);
    }

    [Fact]
    public void The_sale_is_bought_through_the_store_and_stays_on_offer()
    {
        // The purchase token is the lower-case hex of an HMAC-SHA256 over "orderId|product", keyed
        // with the receipt key given to the server. The product is signed as "gems_small" although
        // the request names the pack GEMS_SMALL.
        string token = Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(KEY), System.Text.Encoding.UTF8.GetBytes("EX1|gems_small")));
        var reply = Post("Sales/Purchase", new { saleId = "EXAMPLE_SALE", inApp = "GEMS_SMALL", orderId = "EX1", purchaseToken = token });
        // The 50 gems of the start plus 100 from the pack.
        Assert.Equal(150, (int)reply["player"]!["resources"]!["gems"]!);
        Assert.NotNull(reply["dynamicData"]!["sales"]!["EXAMPLE_SALE"]);
        // The purchase does not use the sale up, so the reply must not announce that none are
        // left.
        Assert.False((bool)reply["noSales"]!);
    }
}

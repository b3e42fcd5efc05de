/*
 * Runs inventory, item and chest commands against an in-process server whose clock is frozen and
 * whose game data has extra rows. The constructor seeds one user with entities and 1000 gems and
 * leaves a second session without any, so ownership can be tested. xUnit builds a new instance for
 * each test case, which gives each its own fixture and seed. Tests post a command as JSON, then
 * compare the reply with what they read back from the database, so a reply that disagrees with
 * storage fails.
 */
using GameServer.Content;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// The inventory, item and chest commands over loopback on a user's stored entities: the server's
/// own slot and recipe rules, ownership by the session's user, ids it assigns, chest times on its
/// clock and prizes granted once.
/// </summary>
public sealed class RpgEntityCommandsTests : IDisposable
{
    private const int NOW = 1_800_000_000;
    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;
    private readonly ServerSession _other;
    private readonly int _now = NOW;

    public RpgEntityCommandsTests()
    {
        // The server's clock stands still, so the chests' times and prices are exact.
        _fixture = new ServerFixture(options =>
        {
            // Price later reads the bundle text from these same options, so the expected prices
            // come from the rows that this call puts in place.
            BundleWithRpgRows.Use(options);
            options.Clock = new ServerClock(() => DateTimeOffset.FromUnixTimeSeconds(NOW));
        });
        _user = new ServerSession(_fixture);
        _other = new ServerSession(_fixture);
        // Only the first user gets entities. The bag starts with "sw" in slot 0, slot 1 taken, a
        // stack of 5 "ore" in slot 2 and slot 3 free; the expected slots and quantities below all
        // depend on that layout.
        Database.SetRpgEntities(_user.IdUser, BundleWithRpgRows.Entities(_user.IdUser, _now));
        Database.SetResources(_user.IdUser, """{"gems":1000}""");
    }

    private global::GameServer.Storage.GameDatabase Database => _fixture.Server.Database!;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Reads the database again on each access, so a value taken before a command is a true
    /// snapshot to compare with one taken after it.
    /// </summary>
    private JObject Stored => Database.RpgEntities(_user.IdUser);

    /// <summary>
    /// Searches by the entry's position field, because an entry's index in the slots array is not
    /// its position. The result is null when no entry has that position, which is how the tests
    /// recognise an empty slot.
    /// </summary>
    private string? SlotOf(string inventory, int position) =>
        Stored["inventories"]![inventory]!["slots"]!.FirstOrDefault(s => (int)s["position"]! == position)?["itemId"]?.ToString();

    /// <summary>
    /// Each row holds a command, its parameters as JSON and the expected error number. The rows
    /// rely on the seed: slot 3 is empty, so a move out of it has nothing to take, and removing 6
    /// ore fails against a stack of 5. Positions 6 and -1 lie just outside the bag's range on
    /// either side.
    /// </summary>
    public static TheoryData<string, string, int> Refusals => new()
    {
        { "InventoryService/Move", """{"dynamicInventoryId":"bag","sourceSlotId":"3","targetInventoryId":"bag2","targetSlotId":"0"}""", 512 },
        { "InventoryService/Move", """{"dynamicInventoryId":"nope","sourceSlotId":"0","targetInventoryId":"bag2","targetSlotId":"0"}""", 513 },
        { "InventoryService/Move", """{"dynamicInventoryId":"bag","sourceSlotId":"1","targetInventoryId":"bag2","targetSlotId":"0"}""", 512 },
        // The bag's template holds 6 positions: 0 to 5.
        { "InventoryService/Move", """{"dynamicInventoryId":"bag","sourceSlotId":"0","targetInventoryId":"bag2","targetSlotId":"6"}""", 512 },
        { "InventoryService/Move", """{"dynamicInventoryId":"bag","sourceSlotId":"0","targetInventoryId":"bag2","targetSlotId":"-1"}""", 512 },
        { "InventoryService/Swap", """{"dynamicInventoryId":"bag","sourceSlotId":"0","targetSlotId":"6"}""", 512 },
        { "InventoryService/Swap", """{"dynamicInventoryId":"bag","sourceSlotId":"0","targetSlotId":"9"}""", 512 },
        { "InventoryService/Remove", """{"dynamicInventoryId":"bag","dynamicItemId":"ore","quantity":"6"}""", 304 },
        { "ItemService/ImproveItem", """{"Id":"sh"}""", 302 },
        { "Item/Craft", """{"item":"sword","dynamic_id":"x","craft_inventory":"bag2","quantity":"1"}""", 352 },
        { "ChestsService/StartOpen", """{"id":"open"}""", 1816 },
        { "ChestsService/FinishOpen", """{"id":"early"}""", 1850 },
        { "ChestsService/FinishOpenInstantly", """{"id":"open"}""", 1850 },
        { "ChestsService/OpenInstantly", """{"id":"nope"}""", 1813 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_answer_their_code_and_store_nothing(string command, string parameters, int error)
    {
        // Kept as text, because comparing strings catches a change to any entity and not just to
        // the one the command names.
        string before = Stored.ToString();
        Assert.Equal(error, (int)_user.Post(command, JObject.Parse(parameters))["errorCode"]!);
        Assert.Equal(before, Stored.ToString());
        // 1000 is the seeded balance, so a refusal that still charged or paid gems would fail
        // here.
        Assert.Equal(1000, (int)_user.StoredResources()["gems"]!);
    }

    [Theory]
    [InlineData("InventoryService/Swap", """{"dynamicInventoryId":"bag","sourceSlotId":"2","targetSlotId":"3"}""")]
    [InlineData("ChestsService/FinishOpen", """{"id":"open"}""")]
    [InlineData("ItemService/ImproveItem", """{"Id":"sw"}""")]
    public void Another_users_session_cannot_reach_the_users_entities(string command, string parameters)
    {
        // The second session sends ids that are valid for the first user. Since the server looks
        // them up under the session's own user, they must not succeed.
        Assert.NotEqual(1, (int)_other.Post(command, JObject.Parse(parameters))["result"]!);
        // The Swap row would have carried the ore from slot 2 to slot 3, so finding it in slot 2
        // shows that the first user's bag was left alone.
        Assert.Equal("ore", SlotOf("bag", 2));
    }

    [Fact]
    public void Moves_swaps_and_removals_follow_the_slot_rules_and_answer_the_stored_tables()
    {
        JObject moved = _user.Post("InventoryService/Move", JObject.Parse("""{"dynamicInventoryId":"bag","sourceSlotId":"0","targetInventoryId":"bag2","targetSlotId":"0"}"""));
        Assert.Equal(1, (int)moved["result"]!);
        // The index here is the first entry of the reply's array; bag2 has received just this one
        // item.
        Assert.Equal("sw", (string?)moved["dynamicData"]!["inventories"]!["bag2"]!["slots"]![0]!["itemId"]);
        Assert.Equal(1, (int)_user.Post("InventoryService/Swap", JObject.Parse("""{"dynamicInventoryId":"bag","sourceSlotId":"2","targetSlotId":"3"}"""))["result"]!);
        // Remove names the item and not a slot, so it still finds the ore after the swap took it
        // to slot 3. The stack goes from 5 to 3.
        Assert.Equal(1, (int)_user.Post("InventoryService/Remove", JObject.Parse("""{"dynamicInventoryId":"bag","dynamicItemId":"ore","quantity":"2"}"""))["result"]!);

        // Slot 0 of the bag is null after the move and slot 2 is null after the swap, so neither
        // step may leave a copy behind.
        Assert.Equal((null, "sw", null, "ore", 3), (SlotOf("bag", 0), SlotOf("bag2", 0), SlotOf("bag", 2), SlotOf("bag", 3), (int)Stored["items"]!["ore"]!["quantity"]!));
    }

    [Fact]
    public void Crafting_takes_materials_and_currency_on_the_server_assigns_ids_not_held_and_raises_a_held_stack()
    {
        // The client proposes "sw" as the new item's id, which the seeded sword already uses.
        // Accepting it would overwrite that sword.
        JObject helm = _user.Post("Item/Craft", JObject.Parse("""{"item":"helm","dynamic_id":"sw","craft_inventory":"bag","quantity":"1"}"""));
        JObject sword = _user.Post("Item/Craft", JObject.Parse("""{"item":"sword","dynamic_id":"sw","craft_inventory":"bag","quantity":"1"}"""));
        JObject full = _user.Post("Item/Craft", JObject.Parse("""{"item":"helm","dynamic_id":"h2","craft_inventory":"bag2","quantity":"1"}"""));

        Assert.Equal((1, 1, 352), ((int)helm["result"]!, (int)sword["result"]!, (int)full["errorCode"]!));
        // "sw" is held already: the helm got an id of the server's own, in the free slot 3.
        string helmId = SlotOf("bag", 3)!;
        Assert.NotEqual("sw", helmId);
        // The sword craft raised the held "sw" stack to 2 instead of making a new item. The ore is
        // down from 5 to 2 and the gems from 1000 to 997 over all three calls, the refused one
        // included.
        Assert.Equal(("helm", 2, 2), ((string)Stored["items"]![helmId]!["templateId"]!, (int)Stored["items"]!["sw"]!["quantity"]!, (int)Stored["items"]!["ore"]!["quantity"]!));
        Assert.Equal(997, (int)_user.StoredResources()["gems"]!);
    }

    [Fact]
    public void A_crafted_item_takes_the_first_free_position_of_the_largest_size_when_the_level_shows_none()
    {
        // The bag shows 4 slots at level 0 and has 6 at its largest; a second shield fills the fourth.
        var entities = BundleWithRpgRows.Entities(_user.IdUser, _now);
        // The item table and the bag's slots must both be extended, since a slot refers to its
        // item by id.
        entities["items"]!["sh2"] = JObject.Parse("""{"id":"sh2","templateId":"shield","quantity":1}""");
        ((JArray)entities["inventories"]!["bag"]!["slots"]!).Add(JObject.Parse("""{"position":3,"itemId":"sh2"}"""));
        Database.SetRpgEntities(_user.IdUser, entities);

        JObject helm = _user.Post("Item/Craft", JObject.Parse("""{"item":"helm","dynamic_id":"h1","craft_inventory":"bag","quantity":"1"}"""));

        // Positions 0 to 3 are taken, so the helm lands in 4, past the four shown but within the
        // six. "h1" was not held, so the client's id is kept.
        Assert.Equal((1, "h1"), ((int)helm["result"]!, SlotOf("bag", 4)));
    }

    [Fact]
    public void A_chest_opens_on_the_servers_clock_early_opening_is_priced_there_and_each_opening_grants_once()
    {
        JObject started = _user.Post("ChestsService/StartOpen", JObject.Parse("""{"id":"wait"}"""));
        Assert.Equal(1, (int)started["result"]!);
        var chest = started["dynamicData"]!["playerChests"]!["wait"]!;
        Assert.Equal(600, (int)chest["finishOpenTime"]! - (int)chest["startOpenTime"]!);

        JObject finished = _user.Post("ChestsService/FinishOpen", JObject.Parse("""{"id":"open"}"""));
        // The same chest is finished twice. The second call must answer the same text, while the
        // balance rises by 7 just once, to 1007.
        JObject again = _user.Post("ChestsService/FinishOpen", JObject.Parse("""{"id":"open"}"""));
        Assert.Equal(("RESOURCES", 7), ((string)finished["prizes"]![0]!["type"]!, (int)finished["prizes"]![0]!["value"]!));
        Assert.Equal(finished.ToString(), again.ToString());
        Assert.Equal(1007, (int)_user.StoredResources()["gems"]!);

        int gems = 1007;
        JObject early = _user.Post("ChestsService/FinishOpenInstantly", JObject.Parse("""{"id":"early"}"""));
        Assert.Equal(1, (int)early["result"]!);
        // 540 s of its opening were left on the server's clock.
        Assert.Equal(gems + 7 - Price(540), (int)_user.StoredResources()["gems"]!);
        // The indexer gives null only when the key is absent, so the chest's record must be gone
        // and not merely emptied.
        Assert.Null(Stored["playerChests"]!["early"]);
    }

    [Fact]
    public void A_chest_opened_at_once_before_it_started_costs_its_whole_opening_time()
    {
        JObject instantly = _user.Post("ChestsService/OpenInstantly", JObject.Parse("""{"id":"wait"}"""));

        Assert.Equal(1, (int)instantly["result"]!);
        // No StartOpen came first, so the full 600 s are charged, and the prize of 7 gems is still
        // paid.
        Assert.Equal(1000 + 7 - Price(600), (int)_user.StoredResources()["gems"]!);
        Assert.Null(Stored["playerChests"]!["wait"]);
    }

    /// <summary>
    /// Computes the expected price from the fixture's own bundle text, so the tests hold no copied
    /// prices. The check above zero stops the callers' sums from passing when opening costs
    /// nothing.
    /// </summary>
    private int Price(int seconds)
    {
        int price = new PremiumPricing((JObject)JObject.Parse(_fixture.Options.BundleTextOverride!)["gameData"]!).Price("time", seconds);
        Assert.True(price > 0);
        return price;
    }
}

/*
 * Runs TaskInitWarehouses against a test server rig and checks the live models it builds. The
 * constructor sets up the static definitions, Fill loads player records from JSON into the rig's
 * dynamic data, and Run injects and completes the task. Records point to definitions by templateId
 * and to each other by id, and the tests then read the warehouses from the same container. Fill
 * has to come before Run, since the task builds models from the data present at that moment.
 */
using Tarvolin.Engines.Buildings;
using BuildingRules;
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Core.Warehouses;

[Collection(EngineLogCollection.NAME)]
public sealed class TaskInitWarehousesTests : IDisposable
{
    /// <summary>
    /// Wrapper that gives the JSON a root to populate. Its field starts out as the rig's own
    /// dynamic data and has the same name as the JSON key, so the records land in the object the
    /// task reads.
    /// </summary>
    private sealed class Reply(IGameDynamicModel dynamicData)
    {
        public IGameDynamicModel dynamicData = dynamicData;
    }

    private readonly LogCapture _log = new();
    /// <summary>
    /// The installers supply the bindings for the warehouses and for the models they build; the
    /// tests and the injected task share this container.
    /// </summary>
    private readonly ServerRig _rig = new(services =>
    {
        foreach (var installer in new Platform.Injection.Installer[]
                 { new DIWarehousesInstaller(), new DICharacterInstaller(), new DIItemInstaller(), new DIChestInstaller(), new DIBuildingInstaller(), new DISalesInstaller() })
            installer.InstallBindings(services);
    });

    public TaskInitWarehousesTests()
    {
        var data = _rig.StaticData;
        // "hero" evolves into "hero2", for which no definition is set, so that reference has
        // nothing to resolve to.
        data.SetCharacter("hero", new CharacterStaticModel { id = "hero", evolution_target = "hero2" });
        data.SetCharacter("pet", new CharacterStaticModel { id = "pet" });
        // The stat range 100 to 200 together with the "hp" curve below makes the level-dependent
        // value easy to compute by hand.
        data.SetCharacter("knight", new CharacterStaticModel { id = "knight", max_level = 10, hp = [100, 200], hp_curve = "hp" });
        data.SetLeveling("hp", new LevelingStaticModel { id = "hp", curve = [0f, 0.5f, 1f] });
        data.SetItem("sword", new ItemStaticModel { id = "sword", type = "item", categories = ["weapon"] });
        // An inventory that affects its owner lets the modifiers of the items in it reach the
        // character's stats.
        data.SetInventory("bag", new InventoryStaticModel { id = "bag", affect_owner = true, size = [2], slot_groups = ["WEAPON", "ALL"] });
        data.SetBuilding("gym", new BuildingStaticModel { id = "gym" });
        data.SetChest("gold", new ChestStaticModel { id = "gold", time_to_open = 60 });
        data.SetArena("a1", new ArenaStaticModel { id = "a1" });
        data.SetInApp("pack", new InAppStaticModel());
    }

    /// <summary>
    /// The rig goes first, so the log capture is still in place while the rig shuts down.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Takes only the inner object; the "dynamicData" wrapper is added here, so callers must not
    /// write it themselves.
    /// </summary>
    private void Fill(string dynamicJson) =>
        _rig.Get<IJsonSystem>().PopulateObject("{\"dynamicData\":" + dynamicJson + "}", new Reply(_rig.DynamicData));

    /// <summary>
    /// Injection must precede WaitDependencies, because the task gets its collaborators that way.
    /// The task is expected to be complete when the call returns, so callers can read the
    /// warehouses at once.
    /// </summary>
    private void Run()
    {
        var task = new TaskInitWarehouses();
        Assert.True(Platform.Injection.Injector.InjectInto(task, _rig.Get<IServiceProvider>()));
        task.WaitDependencies();
        Assert.True(task.IsCompleted);
    }

    private T Get<T>() where T : notnull => _rig.Get<T>();

    [Fact]
    public void Records_become_live_models_with_their_inventories_items_and_definitions()
    {
        // The chain runs from character to inventory to slot to item. The inventory id "nope" has
        // no record, to show that one bad link does not spoil the rest.
        Fill("""
        {"items":{"i1":{"id":"i1","templateId":"sword","quantity":1,"stats_modified":["MAX_HP"],"stats_modified_values":["*0.5"]}},
         "inventories":{"inv1":{"id":"inv1","templateId":"bag","slots":[{"position":0,"itemId":"i1"}]}},
         "characters":{"c1":{"id":"c1","templateId":"knight","level":5,"inventories":["inv1","nope"]}},
         "buildings":{"b1":{"id":"b1","templateId":"gym"}},
         "playerChests":{"k1":{"id":"k1","templateId":"gold"}}}
        """);
        Run();

        Character knight = Get<IWarehouse<Character>>().Find("c1")!;
        // The map is keyed by the template id "bag", not by the record id "inv1", and "nope"
        // leaves no entry.
        Assert.Equal(["bag"], knight.Inventories.Keys);
        // The slot group texts of the definition arrive as enum values in the same order.
        Assert.Equal([ItemCategory.WEAPON, ItemCategory.ALL], knight.Inventories["bag"].CategoriesAllowed);
        Item sword = Get<ItemWarehouse>().Find("i1")!;
        Assert.Equal((ItemType.ITEM, "sword"), (sword.Type, sword.TemplateId));
        Assert.Equal([sword], knight.EquippedItems);
        // Level 5 of 10 on the curve [0, 0.5, 1] between 100 and 200 gives 150; the equipped "*0.5" adds half of it.
        Assert.Equal((150f, 225f), (knight.MAX_HP.GetValue(Tarvolin.RPG.Stats.EStatValueType.Character), knight.MAX_HP.GetCurrentValue()));
        Assert.Equal("gym", Get<BuildingWarehouse>().Find("b1")!.Template.id);
        Assert.Equal(60, Get<ChestWarehouse>().Find("k1")!.template!.time_to_open);
        Assert.NotNull(Get<ArenasWarehouse>().Find("a1"));
    }

    [Fact]
    public void A_character_whose_evolution_target_is_not_registered_stays_pending_without_a_target()
    {
        Fill("""{"characters":{"c1":{"id":"c1","templateId":"hero"}}}""");
        Run();

        var characters = Get<CharacterWarehouse>();
        // The character itself is registered and usable; only its link is absent, and it stays in
        // the queue for a later pass.
        Assert.Null(characters.Find("c1")!.EvolutionTarget);
        Assert.Equal(1, characters.FailedElements.Count);
    }

    [Fact]
    public void A_player_owning_a_missing_character_gets_the_found_one_once_and_stays_pending()
    {
        Fill("""
        {"characters":{"a":{"id":"a","templateId":"pet"}},
         "players":{"p":{"ownedCharactersId":["a","b"]}}}
        """);
        Run();
        var players = Get<PlayerWarehouse>();
        // The extra passes retry the player, who still lacks "b". Character "a" must not be added
        // again by them.
        players.ResolvePending();
        players.ResolveAllReferences();

        Player player = players.Find("p")!;
        Assert.Equal(["a"], player.OwnedCharacters.Select(c => c.Data.id));
        Assert.Equal(1, players.FailedElements.Count);
    }

    [Fact]
    public void The_main_character_is_registered_under_its_own_id_once_the_server_named_its_definition()
    {
        Fill("""{"main_player":{"id":"MAIN_PLAYER-7","templateId":"pet","level":3}}""");
        // The user id matches the end of the record id "MAIN_PLAYER-7". It is set before Run so
        // that the task and the later level query see the same user.
        _rig.User.id_user = "7";
        Run();
        Assert.Equal(3, Get<CharacterWarehouse>().Find("MAIN_PLAYER-7")!.Data.level);
        Assert.Equal(3, Get<Tarvolin.Server.UserController>().GetUserCurrentLevel());
    }

    [Fact]
    public void A_chest_without_a_definition_and_an_incremental_sale_id_without_a_record_are_skipped()
    {
        Fill("""{"freeChests":{"f1":{"id":"f1","templateId":"lost"}},"incrementalSales":{"s1":{"id":"s1"}}}""");
        // Puts an id in the data with a null record behind it, which the task has to step over
        // while still building "s1".
        _rig.DynamicData.SetIncrementalSale("s2", null!);
        Run();

        Assert.Empty(Get<ChestWarehouse>());
        Assert.Equal(["s1"], Get<IncrementalSalesWarehouse>().Select(s => s.Data!.id));
        // The chest's definition "lost" does not exist; besides being skipped, the chest is
        // reported to analytics with that id in the message.
        Assert.Contains(_rig.Analytics.Errors, e => e.Name == "MISSING_STATIC" && e.Message.Contains("lost"));
    }

    [Fact]
    public void Sales_resolve_their_in_app_pack_and_a_missing_pack_leaves_the_sale_pending()
    {
        // Three cases: "s1" names no pack and resolves with none, "s2" names a known pack, and
        // "s3" names one that has no definition.
        Fill("""{"sales":{"s1":{"id":"s1"},"s2":{"id":"s2","inApp":"pack"},"s3":{"id":"s3","inApp":"gone"}}}""");
        Run();

        var sales = Get<SalesWarehouse>();
        Assert.Null(sales.Find("s1")!.InApp);
        Assert.NotNull(sales.Find("s2")!.InApp);
        // Only "s3" is left in the queue, so a sale without a pack does not count as unresolved.
        Assert.Same(sales.Find("s3"), sales.FailedElements.Peek());
        Assert.Equal(1, sales.FailedElements.Count);
        Assert.Contains(_rig.Analytics.Errors, e => e.Name == "MISSING_STATIC" && e.Message.Contains("gone"));
    }

    [Fact]
    public void A_second_run_empties_every_warehouse_it_fills_and_builds_them_again_from_the_data()
    {
        Fill("""{"items":{"i1":{"id":"i1","templateId":"sword"}},"playerChests":{"k1":{"id":"k1","templateId":"gold"}},"incrementalSales":{"s1":{"id":"s1"}}}""");
        Run();
        var firstChest = Get<ChestWarehouse>().Find("k1");
        Run();

        Assert.Single(Get<ItemWarehouse>());
        Assert.Single(Get<ChestWarehouse>());
        Assert.Single(Get<IncrementalSalesWarehouse>());
        // A different object under the same id proves that the chest was rebuilt, not kept.
        Assert.NotSame(firstChest, Get<ChestWarehouse>().Find("k1"));
        // Register keeps the first model and warns on a held id, so a warehouse that was not
        // emptied before refilling would leave such a warning.
        Assert.DoesNotContain(_log.Messages(LogLevel.Warning), m => m.Contains("is already in warehouse"));
    }
}

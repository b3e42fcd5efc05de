using GameServer.Tests.Support;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Warehouses;
using Tarvolin.RPG.Stats;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;

namespace GameServer.Tests.Client;

/// <summary>
/// The template's entities from the real server to the real client over loopback: the login's data
/// becomes live characters, items, inventories and chests, operations are answered by the server,
/// and a refusal raises the sync error.
/// </summary>
public sealed class RpgEntitiesAgainstReferenceServerTests : IDisposable
{
    private readonly RegisteredClient _session = new("gym-rpg-", BundleWithRpgRows.Use);
    private readonly List<SyncErrorEvent> _syncErrors = new();
    private readonly string _idUser;

    public RpgEntitiesAgainstReferenceServerTests()
    {
        _session.Register();
        _idUser = _session.Client.Get<UserModel>().id_user;
        _session.Server.Database!.SetRpgEntities(_idUser, BundleWithRpgRows.Entities(_idUser, (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
        _session.Server.Database!.SetResources(_idUser, """{"gems":1000}""");
        // The next start logs in with the stored account and fills the warehouses from its reply.
        _session.Register();
        var task = new StartUpFill();
        Assert.True(Platform.Injection.Injector.InjectInto(task, _session.Client.Get<IServiceProvider>()));
        task.Run();
        _session.Client.Get<IMessageBusGlobalSubscriber>().SubscribeToGlobalBus<SyncErrorEvent>(_syncErrors.Add);
    }

    public void Dispose() => _session.Dispose();

    // The start-up step run by itself, as the boot graph runs it once the login is done.
    private sealed class StartUpFill : TaskInitWarehouses
    {
        public void Run() => DoStart();
    }

    private T Get<T>() where T : notnull => _session.Client.Get<T>();

    [Fact]
    public void The_servers_saved_entities_become_live_objects_with_the_equipped_sword_on_the_knight()
    {
        var knight = Get<IWarehouse<Character>>().Find("MAIN_PLAYER-" + _idUser)!;
        Assert.Equal(225f, knight.GetStatValue(StatType.MAX_HP));
        Assert.Equal(3, Get<ItemWarehouse>().Count());
        Assert.Equal(3, Get<ChestWarehouse>().Count());
        Assert.Equal(5, Get<InventoryWarehouse>().Find("bag")!.GetitemByTemplate("ore")!.Quantity);
    }

    [Fact]
    public void An_accepted_move_is_answered_without_a_sync_error_and_one_the_server_refuses_raises_it()
    {
        var items = Get<ItemSystem>();
        Assert.Equal(TemplateResultCodes.ItemsNone, items.MoveOrSwap("bag", 0, "bag2", 0));
        Assert.True(_session.Client.RunUntil(() => Get<Tarvolin.Core.Data.IGameDynamicModel>() is Tarvolin.Template.ITemplateDynamicModel data
            && data.GetInventory("bag2")!.GetSlotByPosition(0).itemId == "sw", 400));
        Assert.False(_session.Client.RunUntil(() => _syncErrors.Count > 0, 30));

        // Ore in a weapon slot: the client leaves the slot rule to its callers, the server applies it.
        Assert.Equal(TemplateResultCodes.ItemsNone, items.MoveOrSwap("bag", 2, "bag2", 2 - 2));
        Assert.True(_session.Client.RunUntil(() => _syncErrors.Count > 0));
        Assert.Equal(TemplateResultCodes.InventoryInvalidSlot, _syncErrors.Single().ErrorCode);
    }

    [Fact]
    public void A_finished_chest_is_granted_by_the_server_and_leaves_the_client()
    {
        List<GachaPrizesModel>? prizes = null;
        Get<ChestSystem>().FinishOpen("open", "open", granted => prizes = granted, _ => prizes = new());
        Assert.True(_session.Client.RunUntil(() => prizes is not null));

        var prize = prizes!.Single();
        Assert.Equal((GachaType.RESOURCES, 7), (prize.Type, prize.value));
        Assert.Null(Get<ChestWarehouse>().Find("open"));
        Assert.Equal(1007, Get<UserModel>().GetResource("gems")!.Value);
    }
}

using GameServer.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Warehouses;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;

namespace GameServer.Tests.Client;

/// <summary>
/// The building system of the real client against the real server over loopback: each operation
/// runs in the client's engine at once and is run again by the server on its own clock and the
/// bundle's costs; the reply checks accept what the engine leaves, so no sync error and the success
/// analytics follow, and a command the server refuses raises the sync error.
/// </summary>
public sealed class BuildingsAgainstReferenceServerTests : IDisposable
{
    private const string MAIN = "MAIN_BUILDING";

    private readonly BundleWithBuildings _bundle = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly RegisteredClient _session;
    private readonly List<SyncErrorEvent> _syncErrors = new();
    private readonly string _idUser;

    public BuildingsAgainstReferenceServerTests()
    {
        _session = new RegisteredClient("gym-buildings-", _bundle.Use, overrides: services => services.AddSingleton<IAnalyticsProvider>(_analytics));
        _session.Register();
        _idUser = Get<UserModel>().id_user;
        _session.Server.Database!.SetRpgEntities(_idUser, BundleWithBuildings.Entities());
        _session.Server.Database!.SetResources(_idUser, """{"gems":1000,"money":1000,"wood":450}""");
        _session.Register();
        var task = new StartUpFill();
        Assert.True(Platform.Injection.Injector.InjectInto(task, Get<IServiceProvider>()));
        task.Run();
        Get<IMessageBusGlobalSubscriber>().SubscribeToGlobalBus<SyncErrorEvent>(_syncErrors.Add);
        Buildings.Init();
    }

    public void Dispose() => _session.Dispose();

    private sealed class StartUpFill : TaskInitWarehouses
    {
        public void Run() => DoStart();
    }

    private T Get<T>() where T : notnull => _session.Client.Get<T>();

    private BuildingSystem Buildings => Get<BuildingSystem>();

    private int Amount(string resource) => Get<UserController>().GetResourceAmount(resource);

    private JObject? Stored(string id) => _session.Server.Database!.RpgEntities(_idUser)["buildings"]?[id] as JObject;

    private long StoredAmount(string resource) => (long?)JObject.Parse(_session.Server.Database!.FindUser(_idUser)!.ResourcesJson)[resource] ?? 0;

    /// <summary>Moves both clocks on: the server's and the client's idea of the server's.</summary>
    /// <summary>Moves the server's clock on and sets the client's to it: the client's copy of server time, taken from a
    /// reply, can lag the server's by the reply's latency, which under load exceeds the second of margin the tests leave.</summary>
    private void Wait(int seconds)
    {
        _bundle.Clock += seconds;
        Get<ServerTimeController>().ServerReferenceTime = (int)DateTimeOffset.UtcNow.AddSeconds(_bundle.Clock).ToUnixTimeSeconds();
    }

    private bool Answered(Func<bool> condition) => _session.Client.RunUntil(condition, 400);

    /// <summary>Runs frames until every request was answered and its reply applied: a few frames in a row with none in flight.</summary>
    private void Settle()
    {
        int idle = 0;
        Assert.True(_session.Client.RunUntil(() => (Get<WebCallJsonEngine>().IsBusy ? idle = 0 : ++idle) >= 5, 400));
    }

    private void NoSyncErrorFor(int frames = 30) => Assert.False(_session.Client.RunUntil(() => _syncErrors.Count > 0, frames));

    private string BuildMill()
    {
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create(MAIN, MAIN, true));
        Settle();
        string mill = Buildings.GetNewBuildingId("mill");
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create(mill, "mill", true));
        // Charged at once, before the reply.
        Assert.Equal((900, 350), (Amount("money"), Amount("wood")));
        Settle();
        return mill;
    }

    [Fact]
    public void A_refusal_of_the_engine_changes_nothing_and_sends_nothing()
    {
        // Without a main building the mill cannot be made.
        Assert.Equal(ErrorCodes.BuildingsMainBuildingMissing, Buildings.Create("ID1-2", "mill", true));

        NoSyncErrorFor();
        Assert.Empty(_analytics.Errors);
        Assert.Equal((1000, 450), (Amount("money"), Amount("wood")));
        Assert.Empty(Buildings.buildings);
        Assert.Null(Stored("ID1-2"));
    }

    [Fact]
    public void The_main_building_and_a_timed_building_are_created_on_both_sides_with_their_costs_and_analytics()
    {
        string mill = BuildMill();
        Assert.StartsWith("ID", mill);

        // The same on the server, whose reply leaves the client's amounts as they were.
        Assert.Equal((900, 350), (StoredAmount("money"), StoredAmount("wood")));
        Assert.Equal((900, 350), (Amount("money"), Amount("wood")));
        Assert.Equal(MAIN, (string?)Stored(MAIN)!["templateId"]);
        Assert.Equal((-1, 1), ((int)Stored(mill)!["level"]!, (int)Stored(mill)!["bIsBuilding"]!));
        Assert.Equal(new[] { MAIN, mill }, Buildings.buildings.Select(b => b.Id));
        Assert.Same(Get<IWarehouse<Building>>().Find(mill)!.Data, Get<Tarvolin.Template.ITemplateDynamicModel>().GetBuilding(mill));

        // The registration's starting amounts are resource events of their own.
        var building = () => _analytics.Events.OfType<ResourceEvent>().Where(e => e.ItemType != CallUserController.REGISTRATION_FLOW);
        Assert.True(Answered(() => building().Any()));
        NoSyncErrorFor();
        var spent = building().Select(e => (e.OperationType, e.ItemType, e.ItemId, e.ResourceAmount, e.ResourceType));
        Assert.Equal(new[] { (ResourceEvent.EType.Substraction, "Build", "Saw mill", 100f, "money"), (ResourceEvent.EType.Substraction, "Build", "Saw mill", 100f, "wood") }, spent);
    }

    [Fact]
    public void A_finish_adds_the_rows_experience_a_boost_charges_and_collected_wood_reaches_the_user()
    {
        string mill = BuildMill();
        var knight = Get<IWarehouse<Character>>().Find("MAIN_PLAYER")!;

        Wait(61);
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.FinishBuild(mill, true));
        Assert.Equal(10, knight.Data.xp);
        Assert.True(Answered(() => (int?)Stored(mill)?["level"] == 0));
        NoSyncErrorFor();
        Assert.Equal(10, knight.Data.xp);

        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.BoostProduction(mill));
        Assert.Equal(990, Amount("gems"));
        Assert.True(Answered(() => StoredAmount("gems") == 990 && (int?)Stored(mill)?["bIsBoosted"] == 1));
        Assert.True(Answered(() => _analytics.Events.OfType<ResourceEvent>().Any(e => e.ItemType == "Boost" && e.ItemId == "BOOST-Saw mill")));

        Wait(30);
        int wood = Amount("wood");
        int collected = Buildings.CollectResources(mill);
        Assert.InRange(collected, 30, 70);
        Assert.Equal(wood + collected, Amount("wood"));
        Assert.True(Answered(() => StoredAmount("wood") > 350));
        NoSyncErrorFor();
    }

    [Fact]
    public void A_cancelled_upgrade_refunds_up_to_the_capacity_and_the_server_keeps_the_level()
    {
        string mill = BuildMill();
        Wait(61);
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.FinishBuild(mill, true));
        Settle();
        Assert.Equal(0, (int?)Stored(mill)?["level"]);

        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Build(mill, 0, true));
        Assert.Equal((700, 250), (Amount("money"), Amount("wood")));
        Settle();
        Assert.Equal(1, (int?)Stored(mill)?["bIsBuilding"]);
        // Wood held above what the refund can fill: the user ends at the capacity of 500.
        Get<UserController>().AddResourceAmount("wood", 200);
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.CancelBuild(mill));
        Assert.Equal((900, 500), (Amount("money"), Amount("wood")));

        Settle();
        NoSyncErrorFor();
        Assert.Equal((0, 0), ((int)Stored(mill)!["level"]!, (int)Stored(mill)!["bIsBuilding"]!));
        Assert.Equal((900, 350), (StoredAmount("money"), StoredAmount("wood")));
        Assert.Contains(_analytics.Events.OfType<ResourceEvent>(), e => e.ItemType == "Cancel" && e.ItemId == "mill" && e.OperationType == ResourceEvent.EType.Addition);
    }

    [Fact]
    public void A_command_the_server_refuses_raises_the_sync_error_and_reports_the_failure()
    {
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create(MAIN, MAIN, true));
        Settle();
        // The server's money is gone: the client still thinks it can pay.
        _session.Server.Database!.SetResources(_idUser, """{"gems":1000,"money":0,"wood":450}""");

        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create("ID7-1", "mill", true));

        Assert.True(Answered(() => _syncErrors.Count > 0));
        Assert.Equal(ErrorCodes.BuildingsNoResources, _syncErrors.Single().ErrorCode);
        var failure = _analytics.Errors.Single(e => e.Name == "BUILDING_CREATE_FAILED");
        Assert.Equal("Failed to create building of type mill with error code 201", failure.Message);
        Assert.Null(Stored("ID7-1"));
    }

    [Fact]
    public void The_dispatcher_reports_a_new_building_then_finishes_it_when_due_and_reports_a_cancelled_upgrade()
    {
        var dispatcher = Get<BuildingsEventsDispatcher>();
        var created = new List<BuildingCreatedEvent>();
        var finished = new List<BuildingFinishedEvent>();
        Get<IMessageBus>().Subscribe<BuildingCreatedEvent>(created.Add);
        Get<IMessageBus>().Subscribe<BuildingFinishedEvent>(finished.Add);
        dispatcher.checkCycle = 0.05f;
        dispatcher.Enable();

        string mill = BuildMill();
        Assert.True(Answered(() => created.Count == 2));
        Assert.Empty(finished);

        Wait(61);
        Assert.True(Answered(() => finished.Count == 1));
        Assert.Equal(mill, finished.Single().building.Id);
        Assert.True(Answered(() => (int?)Stored(mill)?["level"] == 0));

        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Build(mill, 0, true));
        Assert.True(Answered(() => (int?)Stored(mill)?["bIsBuilding"] == 1));
        _session.Client.RunUntil(() => false, 10);
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.CancelBuild(mill));
        Assert.True(Answered(() => finished.Count == 2));
        NoSyncErrorFor();
        Assert.Equal(2, created.Count);
    }

    [Fact]
    public void The_dispatcher_checks_on_the_frame_after_its_cycle_is_reached_and_does_not_count_that_frame()
    {
        string mill = BuildMill();
        var dispatcher = Get<BuildingsEventsDispatcher>();
        var created = new List<BuildingCreatedEvent>();
        Get<IMessageBus>().Subscribe<BuildingCreatedEvent>(created.Add);
        // Both buildings came while it was off: the first check after it is switched on reports them.
        dispatcher.Enable();

        var seen = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            _session.Client.Host.Step(0.6f);
            seen.Add(created.Count);
            // A building that turns up after the first check is reported by the next one.
            if (frame == 2)
                Get<IWarehouse<Building>>().Register("extra", new Building(Buildings.buildings[1].Template, new BuildingRules.BuildingDynamicModel { id = "extra", templateId = "mill" }));
        }

        // 0.6, 1.2, then the check; the checking frame's 0.6 s is not counted: 0.6, 1.2, then the next check.
        Assert.Equal(new[] { 0, 0, 2, 2, 2, 3 }, seen);
        Assert.Equal(new[] { MAIN, mill, "extra" }, created.Select(e => e.building.Id));
        Assert.True(dispatcher.IsEnabled);
    }
}

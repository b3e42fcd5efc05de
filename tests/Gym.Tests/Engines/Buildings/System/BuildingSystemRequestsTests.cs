/*
 * Runs building operations on a server rig and checks both their sides: the requests its network
 * records, and the user's money and building list. The constructor registers the templates and the
 * money before it calls Init, and xUnit makes a new instance for each test, so no state passes
 * from one to the next. A test calls the building system first and then Sent, which lets the rig
 * run before the requests are read.
 */
using BuildingRules;
using Gym.Tests.Server.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Engines.Buildings.System;

/// <summary>Which request each building operation sends, with which parameters, and which it does not send.</summary>
public sealed class BuildingSystemRequestsTests : IDisposable
{
    private readonly ServerRig _rig = new(services =>
    {
        new DIWarehousesInstaller().InstallBindings(services);
        new DIBuildingInstaller().InstallBindings(services);
        new DIBuildingServiceInstaller().InstallBindings(services);
    });

    public BuildingSystemRequestsTests()
    {
        _rig.StaticData.SetBuilding(BuildingsController.DEFAULT_MAIN_BUILDING_ID, Template(BuildingsController.DEFAULT_MAIN_BUILDING_ID, 0, 0));
        _rig.StaticData.SetBuilding("mill", Template("mill", 100, 60));
        _rig.StaticData.SetResource("money", JObject.Parse("""{"id":"money","initial":0}"""));
        _rig.User.resources = new Dictionary<string, int> { ["money"] = 150 };
        Buildings.Init();
    }

    public void Dispose() => _rig.Dispose();

    private BuildingSystem Buildings => _rig.Get<BuildingSystem>();

    /// <summary>
    /// The cost fills both levels' entries, while firstDuration sets just the first duration. The
    /// second resource is "none" at cost 0, so money is all that a build takes.
    /// </summary>
    private static BuildingStaticModel Template(string id, int cost, int firstDuration) => new()
    {
        id = id, name = id, build_resource_1 = ["money", "money"], build_cost_1 = [cost, cost], build_resource_2 = ["none", "none"],
        build_cost_2 = [0, 0], build_duration = [firstDuration, 60], experience_reward = [1, 2], max_per_main_building_level = [2, 2],
        resource_produced = ["none", "none"], resource_production = [0, 0], resource_storage = [0, 0], boost_cost = [0, 0],
    };

    private List<(string Command, JObject Parameters)> Sent()
    {
        // The condition is never true, so the rig runs to its limit of 5 and waiting requests get
        // their chance to go out; otherwise an empty list would prove nothing.
        _rig.RunUntil(() => false, 5);
        return _rig.Network.Requests.Select(r => (r.Url[(r.Url.IndexOf("index.php/", StringComparison.Ordinal) + "index.php/".Length)..], r.Parameters)).ToList();
    }

    [Fact]
    public void The_main_building_is_created_without_a_template_and_any_other_with_its_template()
    {
        string main = Buildings.GetNewBuildingId(BuildingsController.DEFAULT_MAIN_BUILDING_ID);
        string mill = Buildings.GetNewBuildingId("mill");
        Assert.Equal(BuildingsController.DEFAULT_MAIN_BUILDING_ID, main);
        Assert.StartsWith("ID", mill);
        Assert.NotEqual(mill, Buildings.GetNewBuildingId("mill"));

        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create(main, main, true));
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create(mill, "mill", true));

        // The first request is answered by no one here; the second waits behind it.
        var first = Assert.Single(Sent());
        Assert.Equal("BuildingService/CreateMainBuilding", first.Command);
        Assert.Null(first.Parameters["templateId"]);
        Assert.Equal(main, (string?)first.Parameters["Id"]);
        // 150 less 0 for the main building and 100 for the mill: the mill is paid for and listed
        // although its request has not gone out.
        Assert.Equal(50, _rig.Get<UserController>().GetResourceAmount("money"));
        Assert.Equal(new[] { main, mill }, Buildings.buildings.Select(b => b.Id));
    }

    [Fact]
    public void An_operation_the_engine_refuses_returns_its_code_and_sends_and_changes_nothing()
    {
        Assert.Equal(ErrorCodes.BuildingsNone, Buildings.Create("MAIN_BUILDING", "MAIN_BUILDING", true));
        Sent();
        // Drops the main building's request, so that the last Sent shows only what the refused
        // calls add.
        _rig.Network.Requests.Clear();
        // 150 less 100 leaves 50, under the mill's price of 100.
        _rig.Get<UserController>().AddResourceAmount("money", -100);

        Assert.Equal(ErrorCodes.BuildingsNoResources, Buildings.Create("ID1-1", "mill", true));
        Assert.Equal(ErrorCodes.BuildingsInvalidInstanceId, Buildings.CancelBuild("ID-none"));
        Assert.Equal(0, Buildings.CollectResources("ID-none"));

        Assert.Empty(Sent());
        Assert.Equal(50, _rig.Get<UserController>().GetResourceAmount("money"));
        Assert.Single(Buildings.buildings);
    }
}

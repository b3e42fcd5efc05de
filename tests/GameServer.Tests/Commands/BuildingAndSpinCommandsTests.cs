/*
 * Sends building and spin requests to a server running on a test bundle, and checks that its own
 * clock, prices and stored amounts decide the outcome. The constructor gives the user 1000 gems,
 * 1000 money and 450 wood and a starting set of entities, and the tests count from those amounts.
 * Refusals are checked twice, by the reply and by the stored state, which must not have changed.
 * Time passes only when a test moves the bundle's clock.
 */
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// The server's own checks of the building and spin commands, as a forged or out-of-date request
/// meets them: its clock, the bundle's prices and the user's stored amounts decide, never the request.
/// </summary>
public sealed class BuildingAndSpinCommandsTests : IDisposable
{
    private readonly BundleWithBuildings _bundle = new();
    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;

    public BuildingAndSpinCommandsTests()
    {
        // The bundle configures the server here and is kept in a field, because its Clock is moved
        // later while the server runs.
        _fixture = new ServerFixture(_bundle.Use);
        _user = new ServerSession(_fixture);
        Resources("""{"gems":1000,"money":1000,"wood":450}""");
        _fixture.Server.Database!.SetRpgEntities(_user.IdUser, BundleWithBuildings.Entities());
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Replaces the user's whole stored set of amounts, so a resource left out of the JSON is not
    /// carried over by this call.
    /// </summary>
    private void Resources(string json) => _fixture.Server.Database!.SetResources(_user.IdUser, json);

    private JObject Post(string command, object parameters) => _user.Post(command, JObject.FromObject(parameters));

    private static int Error(JObject reply) => (int?)reply["errorCode"] ?? 0;

    [Fact]
    public void A_finish_before_the_servers_own_time_is_refused_whatever_time_the_request_names()
    {
        // The main building comes first here and in the instant construction test, before a mill
        // is asked for.
        Assert.Equal(1, (int)Post("BuildingService/CreateMainBuilding", new { Id = "MAIN_BUILDING", Time = "1" })["result"]!);
        var created = Post("BuildingService/Create", new { Id = "ID1-1", templateId = "mill", Time = "1" });
        // Level -1 marks a building still under construction; finishing it brings it to 0.
        Assert.Equal(-1, (int)created["dynamicData"]!["buildings"]!["ID1-1"]!["level"]!);
        // After both creations 100 money and 100 wood are gone: 1000 to 900 and 450 to 350.
        Assert.Equal((900, 350), ((int)created["player"]!["resources"]!["money"]!, (int)created["player"]!["resources"]!["wood"]!));

        // The request names a time far in the future, yet the server's clock has not moved, so the
        // mill must stay at -1.
        var early = Post("BuildingService/FinishLevelUp", new { Id = "ID1-1", Time = "4102444800" });
        Assert.NotEqual(1, (int)early["result"]!);
        Assert.Equal(-1, (int)_fixture.Server.Database!.RpgEntities(_user.IdUser)["buildings"]!["ID1-1"]!["level"]!);

        // 61 on the server's clock is enough to end the construction. The finish then succeeds
        // although its request names the time 1, long past.
        _bundle.Clock += 61;
        var done = Post("BuildingService/FinishLevelUp", new { Id = "ID1-1", Time = "1" });
        Assert.Equal(0, (int)done["dynamicData"]!["buildings"]!["ID1-1"]!["level"]!);
        // The finished row's experience goes to the main character the server keeps.
        Assert.Equal(10, (int)done["dynamicData"]!["characters"]!["MAIN_PLAYER"]!["xp"]!);
    }

    [Fact]
    public void An_instant_construction_costs_the_bundles_premium_price_and_a_user_short_of_it_is_refused_with_nothing_changed()
    {
        Post("BuildingService/CreateMainBuilding", new { Id = "MAIN_BUILDING", Time = "1" });
        // Money and wood stay plentiful and only the gems are missing, so the refusal can come
        // from the premium price alone.
        Resources("""{"gems":0,"money":1000,"wood":450}""");

        Assert.Equal(201, Error(Post("BuildingService/CreateInstantly", new { Id = "ID1-1", templateId = "mill", Time = "1" })));
        Assert.Null(_fixture.Server.Database!.RpgEntities(_user.IdUser)["buildings"]!["ID1-1"]);
        Assert.Equal(0, (int)_user.StoredResources()["gems"]!);

        // With gems back, the very same request passes, which also shows that the refused one left
        // no row that blocks the id.
        Resources("""{"gems":1000,"money":1000,"wood":450}""");
        var reply = Post("BuildingService/CreateInstantly", new { Id = "ID1-1", templateId = "mill", Time = "1" });
        // An instant construction goes straight to level 0, without the -1 of a timed one.
        Assert.Equal(0, (int)reply["dynamicData"]!["buildings"]!["ID1-1"]!["level"]!);
        Assert.True((int)_user.StoredResources()["gems"]! < 1000);
    }

    [Fact]
    public void Another_users_building_or_a_missing_one_is_not_there_for_this_user()
    {
        var other = new ServerSession(_fixture);
        // The id MAIN_BUILDING now exists, but for the other user; the server looks it up among
        // the buildings of the session's user and finds none.
        other.Post("BuildingService/CreateMainBuilding", JObject.FromObject(new { Id = "MAIN_BUILDING", Time = "1" }));

        Assert.Equal(ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID, Error(Post("BuildingService/LevelUp", new { Id = "MAIN_BUILDING", Time = "1" })));
        Assert.Equal(ServerErrorCodes.BUILDINGS_INVALID_INSTANCE_ID, Error(Post("BuildingService/Collect", new { Id = "nothing", Time = "1" })));
    }

    [Theory]
    [InlineData("missing", ServerErrorCodes.SPIN_NOT_FOUND)]
    [InlineData("off", ServerErrorCodes.SPIN_NOT_ACTIVE)]
    [InlineData("over", ServerErrorCodes.SPIN_INVALID_DATE)]
    public void A_spin_that_cannot_run_is_refused_by_the_server_too(string spin, int error)
    {
        Assert.Equal(error, Error(Post("Spin/Launch", new { spin })));
        // The gems are still the 1000 of the constructor, so a refused spin is not charged.
        Assert.Equal(1000, (int)_user.StoredResources()["gems"]!);
    }

    [Fact]
    public void A_spin_is_charged_and_paid_and_one_the_user_cannot_pay_is_refused()
    {
        var reply = Post("Spin/Launch", new { spin = "daily" });
        Assert.Equal(("RESOURCES", "gems", 7), ((string)reply["prizes"]![0]!["type"]!, (string)reply["prizes"]![0]!["json"]!, (int)reply["prizes"]![0]!["value"]!));
        // The spin costs 5 gems and pays 7, so 1000 - 5 + 7 = 1002.
        Assert.Equal(1002, (int)_user.StoredResources()["gems"]!);

        // 4 gems are one short of the price. The prize of 7 would cover it, so this also shows
        // that the price must be held before the spin.
        Resources("""{"gems":4}""");
        Assert.Equal(ServerErrorCodes.SPIN_NOT_ENOUGH_RESOURCES, Error(Post("Spin/Launch", new { spin = "daily" })));
        Assert.Equal(4, (int)_user.StoredResources()["gems"]!);
    }
}

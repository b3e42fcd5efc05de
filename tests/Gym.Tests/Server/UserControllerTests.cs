/*
 * Tests the user's resource amounts, the conversion from premium currency and the level lookup.
 * Each test starts with 10 gems and 5 wood, loaded into the rig's shared user model, and works
 * through the controller from the same container. Local amounts change at once, while the matching
 * server call goes out only when frames run, so the conversion test checks amounts first and then
 * drives frames to reach the request and its reply.
 */
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Tarvolin.Server;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Server;

public sealed class UserControllerTests : IDisposable
{
    /// <summary>Prices every unit at a fixed number of gems.</summary>
    private sealed class FixedPricing(int gemsPerUnit) : IPremiumResourcePricing
    {
        public int GetPremiumForResource(string resourceName, int amount) => gemsPerUnit * amount;
    }

    /// <summary>
    /// No installer of the rig binds a pricing, so it is passed in here; at 2 gems a unit the costs
    /// below are easy to follow.
    /// </summary>
    private readonly ServerRig _rig = new(services => services.AddSingleton<IPremiumResourcePricing>(new FixedPricing(2)));
    private readonly List<SyncErrorEvent> _syncErrors;

    public UserControllerTests()
    {
        _syncErrors = new List<SyncErrorEvent>();
        _rig.Bus.SubscribeToGlobalBus<SyncErrorEvent>(_syncErrors.Add);
        JsonConvert.PopulateObject("""{"resources":{"gems":10,"wood":5}}""", _rig.User);
    }

    public void Dispose() => _rig.Dispose();

    private UserController Controller => _rig.Get<UserController>();

    [Fact]
    public void Local_changes_touch_only_resources_the_user_has()
    {
        Assert.Equal(8, Controller.AddResourceAmount("wood", 3));
        // Spending is not held at zero: 10 - 25 gives -15.
        Assert.Equal(-15, Controller.SpendResource("gems", 25));
        // An unknown resource is not created by adding to it; it reads as 0 and its subscription
        // is null.
        Assert.Equal(0, Controller.AddResourceAmount("stone", 3));
        Assert.Equal(0, Controller.GetResourceAmount("stone"));
        Assert.Null(_rig.User.GetResource("stone"));
        Assert.Null(Controller.SubscribeLocal("stone", _ => { }));
    }

    [Fact]
    public void A_conversion_priced_at_exactly_the_premium_amount_is_refused_and_changes_nothing()
    {
        // Five wood cost 5 * 2 = 10 gems, all the user has. The premium amount must be greater
        // than the price, so no call is sent either.
        Assert.False(Controller.ConvertResourcesFromPremium("gems", "wood", 5));
        Assert.Equal(10, Controller.GetResourceAmount("gems"));
        Assert.Equal(5, Controller.GetResourceAmount("wood"));
        Assert.Empty(_rig.Network.Requests);
    }

    [Fact]
    public void A_conversion_changes_the_amounts_at_once_and_a_refusal_by_the_server_is_a_sync_error()
    {
        // Four wood cost 8 gems, which leaves 2 and brings wood to 9 before any request exists.
        Assert.True(Controller.ConvertResourcesFromPremium("gems", "wood", 4));
        Assert.Equal(2, Controller.GetResourceAmount("gems"));
        Assert.Equal(9, Controller.GetResourceAmount("wood"));

        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        var request = _rig.Network.Pending.Single();
        Assert.EndsWith("User/ConvertResource", request.Url);
        Assert.Equal(4, (int)request.Parameters["amount"]!);
        Assert.Equal("wood", (string?)request.Parameters["resource"]);
        request.Answer("""{"result":2,"errorCode":904}""");
        _rig.RunUntil(() => _syncErrors.Count > 0);

        Assert.Equal(new SyncErrorEvent(0), Assert.Single(_syncErrors));
        // The refusal does not roll the local change back; the sync error event is the only sign
        // of it.
        Assert.Equal(2, Controller.GetResourceAmount("gems"));
    }

    [Fact]
    public void Subscriptions_are_remembered_and_ended_together()
    {
        var seen = new List<int>();
        Controller.SubscribeLocal("wood", seen.Add);
        Controller.UnSubscribeLocalAll();
        Controller.AddResourceAmount("wood", 1);
        // The 5 is the current amount delivered on subscribing; the change to 6 comes after the
        // unsubscribe and is not seen.
        Assert.Equal([5], seen);
    }

    /// <summary>Character levels as a warehouse would hold them.</summary>
    private sealed class Levels(Dictionary<string, int> levels) : ICharacterLevels
    {
        public bool TryGetLevel(string characterId, out int level) => levels.TryGetValue(characterId, out level);
    }

    [Fact]
    public void The_user_level_is_the_level_of_the_main_character_of_the_user_and_minus_one_without_it()
    {
        _rig.User.id_user = "u7";
        // The level is looked up under "MAIN_PLAYER-" plus the user's id, so u7 finds 12 and the
        // entry of u8 is never used for it.
        var withLevels = new UserController(_rig.User, _rig.Bus, _rig.Calls, null,
            new Levels(new() { ["MAIN_PLAYER-u7"] = 12, ["MAIN_PLAYER-u8"] = 3 }));
        var otherUser = new UserController(_rig.User, _rig.Bus, _rig.Calls, null, new Levels(new() { ["MAIN_PLAYER-u8"] = 3 }));

        Assert.Equal(12, withLevels.GetUserCurrentLevel());
        Assert.Equal(-1, otherUser.GetUserCurrentLevel());
        // The container's own controller was given no levels by this test and also answers -1.
        Assert.Equal(-1, Controller.GetUserCurrentLevel());
    }
}

/*
 * Follows a VIP claim through its two payment routes. Gems go through a server call in ServerRig,
 * which the test answers by hand, and end in an analytics event; money is handed to an
 * IVIPMoneyGain, which here just records it. ArrivedVip brings a visitor in, the test then claims,
 * and the checks read the rig's events, the recorded flights and the currency. Each test also
 * makes sure the other route stayed unused.
 */
using Gym.Tests.Gym.Save;
using Gym.Tests.Server.Support;
using Platform.Mathematics;
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.VIP;
using Tarvolin.Server;

namespace Gym.Tests.Gym.VIP;

/// <summary>A VIP's claim as the player sees it: gems from the server with their resource event, money flown to the counter.</summary>
public sealed class VIPClaimTests : IDisposable
{
    private readonly SaveFixture _fixture = new();
    private readonly Models _models = new();
    /// <summary>
    /// The claim's call has to be registered with the rig, as the VIP system gets its calls from
    /// there.
    /// </summary>
    private readonly ServerRig _rig = new(services => DICoreServerInstaller.AddCall<CallClaimVIPGems.Factory>(services));
    private readonly RecordingMoneyGain _gain = new();

    public VIPClaimTests() => _models.General = _fixture.Loader.Load(_fixture.PlayedRoot(100));

    public void Dispose()
    {
        _rig.Dispose();
        _fixture.Dispose();
    }

    private sealed class Models : IGymGeneralModelSource
    {
        public GymGeneralModel? General { get; set; }
    }

    /// <summary>
    /// Records the amount but credits nothing, so any change of the balance would have to come from
    /// the VIP system itself.
    /// </summary>
    private sealed class RecordingMoneyGain : IVIPMoneyGain
    {
        public readonly List<(double Amount, string GymId)> Flown = new();

        public void AddMoneyAnimated(double amount, string gymId) => Flown.Add((amount, gymId));
    }

    private VIPSystem ArrivedVip(IVIPMoneyGain? gain)
    {
        var vips = new VIPSystem(_models, _fixture.Data, _fixture.Currency, _fixture.Season, _rig.Calls, new RandomSource(3),
            new PremiumResearchRuntimeModel(), new StillVisitors(), _rig.Analytics, gain);
        vips.Init();
        // 120 seconds is the first wait; the assertion stops a test early if no visitor came,
        // before a claim could fail for that reason.
        vips.Tick(120f);
        Assert.True(vips.IsVIPAvailable("MAIN"));
        return vips;
    }

    private IEnumerable<ResourceEvent> ResourceEvents => _rig.Analytics.Events.OfType<ResourceEvent>();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_gem_claim_the_server_pays_sends_the_resource_event_of_the_vip_car_and_a_refused_one_none(int result, bool paid)
    {
        var vips = ArrivedVip(_gain);
        var reward = vips.GetModel("MAIN")!.rewardModel!;
        // The drawn reward may be of either type, so it is overwritten with 25 gems to send the
        // claim to the server.
        reward.rewardType = VIPRewardModel.eRewardType.GEMS;
        reward.rewardGems = 25;
        var outcome = "";

        vips.ClaimVIPReward("MAIN", () => outcome = "paid", () => outcome = "failed");
        // The request isn't in place right after the claim, so the rig runs until one is pending;
        // the answer likewise needs more running before a callback sets the outcome.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        _rig.Network.Pending.First().Answer(result == 1 ? """{"result":1,"player":{"id_user":"u","resources":{"gems":75}}}""" : """{"result":0}""");
        Assert.True(_rig.RunUntil(() => outcome.Length > 0));

        Assert.Equal(paid ? "paid" : "failed", outcome);
        var events = ResourceEvents.Select(e => (e.OperationType, e.ItemType, e.ItemId, e.ResourceAmount, e.ResourceType)).ToList();
        // The event carries the 25 gems of the reward, not the 75 the server reports as the
        // player's new total.
        Assert.Equal(paid ? [(ResourceEvent.EType.Addition, "VIDEO", "VIP_CAR", 25f, "gems")] : [], events);
        // The visit ends in both cases, so a refused claim can't be tried again on the same VIP.
        Assert.False(vips.IsVIPAvailable("MAIN"));
        Assert.Empty(_gain.Flown);
    }

    [Fact]
    public void A_money_claim_flies_the_reward_to_the_counter_which_credits_it_and_nothing_is_added_before()
    {
        var vips = ArrivedVip(_gain);
        var before = _fixture.Currency.GetMoney("MAIN");
        // Worked out before the claim, while the visitor and its reward are still there.
        var reward = vips.CalculateMoneyReward("MAIN");

        vips.ClaimVIPReward("MAIN");

        Assert.Equal([(reward, "MAIN")], _gain.Flown);
        // The balance must not move here: crediting is left to the counter, and adding the money
        // now as well would pay it twice.
        Assert.Equal(before, _fixture.Currency.GetMoney("MAIN"));
        Assert.Empty(ResourceEvents);
    }
}

/*
 * Drives the season pass controller through hand-written fakes, with no real server or menu. Rig
 * builds the prize steps and the fakes and calls Init; a test then sets the lifetime money, calls
 * Tick to provoke a claim, and answers it by updating the user's indices and invoking the stored
 * callback. The controller reads the same UserModel the test writes, so the indices must be moved
 * before the callback, as a server reply would do.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;
using Gym.Tests.Gym.Support;

namespace Gym.Tests.Progression.Season;

/// <summary>The season pass picks the next step from the two indices and applies each prize once.</summary>
public sealed class SeasonPassControllerTests
{
    private static readonly GymGameStaticModel DATA = GymBundle.Load();

    private sealed class Season(IReadOnlyList<SeasonPrizeBundleModel> prizes) : ISeasonSystem
    {
        public void Init() { }
        public bool IsSeasonAvailable() => true;
        public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) => true;
        public string? GetSeasonID() => "WINTER";
        public float GetPrestigeFactor() => 0.1f;
        public double GetMinMultiplier() => 0.5;
        public string GetResourcesFolder(string gymId) => "Gym_WINTER";
        public IReadOnlyList<SeasonPrizeBundleModel>? GetSeasonPrizes() => prizes;
    }

    /// <summary>
    /// Records each claim and holds back its answer, which lets a test tick while a claim is still
    /// open. Only the latest success callback is kept, and onFail is never called, so these tests
    /// cover successful claims only.
    /// </summary>
    private sealed class Server : ISeasonPassServer
    {
        public readonly List<(int Index, bool Premium)> Claims = new();
        public Action<bool>? PendingOk;
        public void Claim(int prizeIndex, bool premium, Action<bool> onOk, Action onFail)
        {
            Claims.Add((prizeIndex, premium));
            PendingOk = onOk;
        }
    }

    private sealed class Gym : ISeasonPassGym
    {
        public double SeasonLifetimeMoney { get; set; }
        public bool PremiumPassOwned { get; set; }
        public bool IsFreeToClaim => true;
        public void RecalculateTrophies() { }
    }

    private sealed class Feedback : ISeasonPassFeedback
    {
        public readonly List<int> Bursts = new();
        public readonly List<(int Step, bool Free, bool Premium)> Popups = new();
        public bool IsMenuVisible { get; set; }
        /// <summary>
        /// Accepts and closes within the call, so the popup is already over when the server
        /// callback returns and the next Tick is free to claim again.
        /// </summary>
        public void ShowPrizeClaim(int stepIndex, bool showFree, bool showPremium, Action onAccept, Action onClose)
        {
            Popups.Add((stepIndex, showFree, showPremium));
            onAccept();
            onClose();
        }
        public void ShowGemsBurst(int gems) => Bursts.Add(gems);
    }

    private static SeasonPrizeStaticModel Gems(int amount) => new() { id = "G" + amount, type = SeasonPrizeStaticModel.ePrizeType.GEMS, amount = amount };

    /// <summary>
    /// Step i needs 100 * (i + 1) money and pays 10 + i gems free and 100 + i premium, so a burst
    /// amount tells which step and which side it came from. An index is the last prize taken, with
    /// -1 for none.
    /// </summary>
    private static (SeasonPassController Pass, Server Server, Gym Gym, Feedback Feedback, UserModel User) Rig(int steps, int free, int premium, bool owned)
    {
        var prizes = Enumerable.Range(0, steps).Select(i => new SeasonPrizeBundleModel(100 * (i + 1), Gems(10 + i), Gems(100 + i))).ToList();
        var user = new UserModel { seasonFreePrizeIndex = free, seasonPremiumPrizeIndex = premium };
        var server = new Server();
        var gym = new Gym { PremiumPassOwned = owned };
        var feedback = new Feedback();
        var boosters = new SeasonBoosterController(DATA, () => 0);
        var statues = new StatueSystem(user, DATA, () => 0);
        var pass = new SeasonPassController(new Season(prizes), user, server, gym, feedback, boosters, statues);
        pass.Init();
        return (pass, server, gym, feedback, user);
    }

    /// <summary>
    /// With the pass owned, the next step follows the side that lags: indices 5 and 2 give 3, and 2
    /// and 4 also give 3. Without it the premium index is ignored, so 5 and 2 give 6.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true, 3)]
    [InlineData(5, 2, false, 6)]
    [InlineData(-1, -1, false, 0)]
    [InlineData(2, 4, true, 3)]
    public void The_next_step_follows_from_the_two_indices(int free, int premium, bool owned, int next)
    {
        var (pass, _, _, _, _) = Rig(10, free, premium, owned);

        Assert.Equal(next, pass.NextGoalIndex);
        Assert.False(pass.HasAllPrizes);
    }

    [Fact]
    public void A_season_without_steps_claims_nothing()
    {
        var (pass, server, gym, _, _) = Rig(0, -1, -1, false);
        // Far more money than any step could need, so the empty claim list is due to the missing
        // steps and not to an unreached goal.
        gym.SeasonLifetimeMoney = 1e9;
        pass.Tick();

        Assert.True(pass.HasAllPrizes);
        Assert.Empty(server.Claims);
    }

    [Fact]
    public void Reached_steps_are_claimed_one_at_a_time_each_with_its_popup_and_only_while_no_menu_is_open()
    {
        var (pass, server, gym, feedback, user) = Rig(3, -1, -1, false);
        // Enough for the steps at 100 and 200 but not for the third at 300.
        gym.SeasonLifetimeMoney = 250;
        feedback.IsMenuVisible = true;
        pass.Tick();
        Assert.Empty(server.Claims);

        feedback.IsMenuVisible = false;
        pass.Tick();
        // The first claim has not been answered yet, so this second Tick must not send it again.
        pass.Tick();
        Assert.Equal(new[] { (0, false) }, server.Claims);

        // The free index already stands at the claimed step when the callback runs. The popup must
        // still name step 0, so the controller has to go by the step it claimed and not by the
        // next goal.
        user.seasonFreePrizeIndex = 0;
        server.PendingOk!(false);
        pass.Tick();
        user.seasonFreePrizeIndex = 1;
        server.PendingOk!(false);
        pass.Tick();

        Assert.Equal(new[] { (0, false), (1, false) }, server.Claims);
        Assert.Equal(new[] { (0, true, false), (1, true, false) }, feedback.Popups);
        // The server credited the gems; the burst only shows them.
        Assert.Equal(new[] { 10, 11 }, feedback.Bursts);
    }

    [Fact]
    public void A_premium_claim_that_did_not_take_the_free_prize_leaves_it_alone()
    {
        // The free side is ahead at 1 and the premium side at -1, so the claim goes back to step 0
        // although its free prize is already taken.
        var (pass, server, gym, feedback, user) = Rig(3, 1, -1, true);
        gym.SeasonLifetimeMoney = 1000;
        pass.Tick();
        Assert.Equal(new[] { (0, true) }, server.Claims);

        user.seasonPremiumPrizeIndex = 0;
        // For a premium claim the flag tells whether the free prize was taken along with it. False
        // here means that only the premium 100 gems are shown.
        server.PendingOk!(false);

        Assert.Equal(new[] { (0, false, true) }, feedback.Popups);
        Assert.Equal(new[] { 100 }, feedback.Bursts);
    }

    [Fact]
    public void A_premium_claim_that_took_both_prizes_shows_both_and_flies_their_sum()
    {
        var (pass, server, gym, feedback, user) = Rig(3, -1, -1, true);
        gym.SeasonLifetimeMoney = 150;
        pass.Tick();
        user.seasonFreePrizeIndex = 0;
        user.seasonPremiumPrizeIndex = 0;
        server.PendingOk!(true);

        Assert.Equal(new[] { (0, true, true) }, feedback.Popups);
        // Step 0 pays 10 free and 100 premium, joined in one burst of 110.
        Assert.Equal(new[] { 110 }, feedback.Bursts);
        Assert.Equal(1, pass.NextGoalIndex);
    }
}

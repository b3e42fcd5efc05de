/*
 * Runs the competition-results step and the random test draw without a scene. Show builds a clock,
 * a general model and a recording competition, loads them into a TaskShowCompetitionResults and
 * returns what the step answered along with both fakes. The tests then read the recorded calls and
 * the claim stamp, while the draw helper is called directly as a static method.
 */
using Gym.Tests.Server.Support;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Startup;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Server;

namespace Gym.Tests.Gym.Startup;

/// <summary>The game's own start-up steps: the competition results shown once, and the A/B test helpers.</summary>
public sealed class StartupTaskTests
{
    private const int START = 1_000_000;
    private const int END = 1_500_000;

    private sealed class Models : IGymGeneralModelSource
    {
        public GymGeneralModel? General { get; } = new() { timestamp = START + 10 };
    }

    private sealed class Competitions(int tier) : ICompetitionResults
    {
        public int CompetitionStart => START;
        public int CompetitionEnd => END;
        public List<string> Done { get; } = new();
        /// <summary>
        /// Results are reported as available every time, so whether they are shown rests on the
        /// clock and the claim stamps alone.
        /// </summary>
        public bool TryGetResults(out int result) { result = tier; return true; }
        public void GrantPrize(int prizeTier) => Done.Add("prize " + prizeTier);
        /// <summary>
        /// Calling onHidden at once stands for the player closing the menu, so whatever the step
        /// does afterwards runs inside Show.
        /// </summary>
        public void ShowResultsMenu(int menuTier, Action onHidden) { Done.Add("menu " + menuTier); onHidden(); }
    }

    private static (bool Shown, Competitions Competitions, Models Models) Show(int now, int tier = 1, int lastClaimed = 0)
    {
        var clock = new ServerTimeController(new MessageBusController(new MessageBus()), new FakeDeviceClock()) { ServerReferenceTime = now };
        var models = new Models();
        models.General!.lastClaimedCompetitionTimestamp = lastClaimed;
        var competitions = new Competitions(tier);
        var task = new TaskShowCompetitionResults();
        task.Load(models, competitions, clock, new UserModel { lastCompetitionClaim = START }, new global::Gym.Tests.Support.IdleTutorial());
        return (task.Show(() => { }), competitions, models);
    }

    /// <summary>
    /// A day is 86,400 s and its last second still counts: END + 86,400 shows the results, one
    /// second later does not. In the third case the claim stamp already equals the competition's
    /// start.
    /// </summary>
    [Theory]
    [InlineData(END + 86_400, 0, true)]
    [InlineData(END + 86_401, 0, false)]
    [InlineData(END, START, false)]
    public void Results_are_shown_once_and_up_to_a_day_after_the_competition_ends(int now, int lastClaimed, bool shown)
    {
        var (wasShown, competitions, models) = Show(now, lastClaimed: lastClaimed);

        Assert.Equal(shown, wasShown);
        Assert.Equal(shown ? new[] { "prize 1", "menu 1" } : Array.Empty<string>(), competitions.Done);
        // Showing stamps the claim with the competition's start, the very value that blocks the
        // third case; a refusal leaves the stamp as it was.
        Assert.Equal(shown ? START : lastClaimed, models.General!.lastClaimedCompetitionTimestamp);
    }

    [Fact]
    public void A_result_without_a_tier_shows_the_menu_without_a_prize() =>
        Assert.Equal(new[] { "menu -1" }, Show(END, tier: -1).Competitions.Done);

    /// <summary>
    /// Three tests split the draw into thirds: 0.33 is under 1/3 and gives A, 0.34 passes it and
    /// gives B, 0.67 passes 2/3 and gives C. A draw of exactly 1 must still land on the last test.
    /// </summary>
    [Theory]
    [InlineData(0.0f, "A")]
    [InlineData(0.33f, "A")]
    [InlineData(0.34f, "B")]
    [InlineData(0.67f, "C")]
    [InlineData(1.0f, "C")]
    public void A_random_test_is_the_first_whose_share_covers_the_draw(float draw, string test) =>
        Assert.Equal(test, TaskEnableTests.SetRandomTest(new[] { "A", "B", "C" }, draw));
}

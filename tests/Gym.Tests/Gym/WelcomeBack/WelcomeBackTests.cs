/*
 * Runs the welcome back on a saved game and checks its outcome, the money credited or left
 * pending, and whether it reported being done. The constructor loads a played save made for
 * SAVED_AT; a test then adjusts the models or the fakes and calls Run, which moves the server
 * clock and executes one start. The nested fakes stand in for the offline simulation, the menu and
 * the tutorial, while currency and season come from the save fixture, so the balances really
 * change.
 */
using Gym.Tests.Gym.Save;
using Gym.Tests.Server.Support;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Server;

namespace Gym.Tests.Gym.WelcomeBack;

/// <summary>The welcome back at start: silent under 120 s, the menu from 120 s, nothing on a first start or before a tutorial.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    private const int SAVED_AT = 1_000_000;
    private readonly SaveFixture _fixture = new("WINTER");
    private readonly FakeDeviceClock _device = new();
    private readonly ServerTimeController _clock;
    private readonly Models _models = new();
    private readonly Production _production;
    private readonly Menu _menu = new();
    private readonly Tutorial _tutorial = new();

    public WelcomeBackTests()
    {
        _clock = new ServerTimeController(new MessageBusController(new MessageBus()), _device);
        _production = new Production(_fixture.Currency);
        var root = _fixture.PlayedRoot(SAVED_AT);
        _models.General = _fixture.Loader.Load(root);
    }

    public void Dispose() => _fixture.Dispose();

    private sealed class Models : IGymGeneralModelSource
    {
        public GymGeneralModel? General { get; set; }
    }

    private sealed class Production(Tarvolin.Gym.Currency.CurrencySystem currency) : IOfflineProduction
    {
        /// <summary>
        /// Earnings are fixed per gym whatever the time span, so a test can vary the absence
        /// without recomputing amounts; an id not listed earns 0.
        /// </summary>
        public Dictionary<string, double> Earned { get; } = new() { ["MAIN"] = 500, ["SEASON"] = 40 };
        public List<string> Simulated { get; } = new();

        public double SimulateGymProduction(int fromTimestamp, int toTimestamp, string gymId)
        {
            Simulated.Add(gymId);
            return Earned.GetValueOrDefault(gymId);
        }

        /// <summary>
        /// Pending money is cleared even when the amount is zero and nothing is added, so no
        /// payment leaves a pending rest behind.
        /// </summary>
        public void PayOfflineEarnings(double amount, string gymId)
        {
            if (amount > 0d) currency.AddMoney(amount, gymId);
            ClearPendingMoney(gymId);
        }

        public void ClearPendingMoney(string gymId) => currency.SetMoneyPending(0d, gymId);
    }

    private sealed class Menu : IWelcomeBackMenu
    {
        public (int Seconds, double Money, double Season)? Shown { get; private set; }

        public void Show(int secondsAway, double money, double seasonMoney, Action onShown, Action onHidden)
        {
            // The menu reports itself shown at once but never calls onHidden, so a run that
            // reaches it stays unfinished, with its amounts still pending.
            Shown = (secondsAway, money, seasonMoney);
            onShown();
        }
    }

    private sealed class Tutorial : ITutorialGate
    {
        public bool Due { get; set; }
        public bool IsTutorialDue() => Due;
    }

    private (Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome Outcome, bool Done) Run(int secondsAway)
    {
        // The absence is measured from the save's timestamp, so the clock must be set before the
        // run: 119 puts it at 1,000,119.
        _clock.ServerReferenceTime = SAVED_AT + secondsAway;
        var done = false;
        var outcome = new Tarvolin.Gym.WelcomeBack.WelcomeBack(_models, _production, _menu, _tutorial, _fixture.Currency, _fixture.Season, _clock)
            .Run(() => { }, () => done = true);
        return (outcome, done);
    }

    [Fact]
    public void An_absence_under_two_minutes_credits_the_money_silently()
    {
        var (outcome, done) = Run(119);

        Assert.Equal((Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome.SILENT, true), (outcome, done));
        Assert.Equal(1234.5 + 500, _fixture.Currency.GetMoney("MAIN"));
        Assert.Equal(0, _fixture.Currency.GetMoneyPending("MAIN"));
        Assert.Null(_menu.Shown);
    }

    [Fact]
    public void From_two_minutes_with_money_the_menu_takes_over_with_the_amounts_left_pending_until_it_closes()
    {
        // Evolution 2 and a season model bring the season gym into the run; without this setup
        // only MAIN is simulated.
        _models.General!.mainGymModel!.evolution = 2;
        _models.General.gymModels["SEASON"] = _fixture.Loader.Load(_fixture.PlayedRoot(SAVED_AT)).seasonGymModel!;

        var (outcome, done) = Run(120);

        Assert.Equal((Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome.MENU, false), (outcome, done));
        Assert.Equal((120, 500d, 40d), _menu.Shown);
        // The fake simulation only returns amounts and never touches the currency, so the welcome
        // back itself must have set these pending sums.
        Assert.Equal(500, _fixture.Currency.GetMoneyPending("MAIN"));
        Assert.Equal(40, _fixture.Currency.GetMoneyPending("SEASON"));
    }

    [Fact]
    public void With_the_season_gym_hidden_only_the_main_gym_is_simulated_and_no_main_money_stays_silent()
    {
        // An hour away is far past the 120 s limit, so the silent outcome comes from the main gym
        // earning 0.
        _production.Earned["MAIN"] = 0;

        var (outcome, _) = Run(3600);

        Assert.Equal(Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome.SILENT, outcome);
        Assert.Equal(new[] { "MAIN" }, _production.Simulated);
    }

    /// <summary>
    /// With savedAt 0 the absence would come to 1,005,000 s, so NOTHING shows that a zero timestamp
    /// counts as a first start and not as a long absence.
    /// </summary>
    [Theory]
    [InlineData(true, SAVED_AT)]
    [InlineData(false, 0)]
    public void A_first_start_or_a_due_tutorial_simulates_and_credits_nothing(bool tutorialDue, int savedAt)
    {
        _tutorial.Due = tutorialDue;
        _models.General!.timestamp = savedAt;

        var (outcome, done) = Run(5000);

        Assert.Equal((Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome.NOTHING, true), (outcome, done));
        Assert.Empty(_production.Simulated);
        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
    }
}

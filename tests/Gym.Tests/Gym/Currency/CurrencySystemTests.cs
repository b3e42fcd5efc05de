/*
 * Exercises the money and gem bookkeeping of CurrencySystem through a real message bus and a
 * statistics store backed by a plain dictionary. Money is kept per gym in separate maps for the
 * current, accumulated, lifetime and pending amounts, and the tests state which of them each
 * operation touches. Changes are observed in three places: the saved maps, the published events
 * and the reach-money statistic. Gems live on the user model instead, so those tests depend on
 * whether a user was passed in.
 */
using Gym.Tests.Gym.Support;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Server;

namespace Gym.Tests.Gym.Currency;

public sealed class CurrencySystemTests
{
    private const double TOLERANCE = 1e-9;
    private readonly MessageBus _bus = new();
    private readonly List<(string Kind, double Delta, double Total)> _events = new();
    private readonly Dictionary<string, double> _statistics = new();
    /// <summary>
    /// The initial money is a value no test adds or spends, so a 25 read back can only come from
    /// the configuration.
    /// </summary>
    private readonly GymConfigurationStaticModel _configuration = new() { initialMoney = 25 };
    private readonly CurrencySystem _currency;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the events, statistics and balances
    /// start empty every time. The subscriptions come first so that no event is missed.
    /// </summary>
    public CurrencySystemTests()
    {
        _bus.Subscribe<MoneyAddedEvent>(e => _events.Add(("added", e.DeltaAmount, e.TotalAmount)));
        _bus.Subscribe<MoneySpentEvent>(e => _events.Add(("spent", e.DeltaAmount, e.TotalAmount)));
        _currency = new CurrencySystem(new FixedGymConfiguration(_configuration), _bus);
        _currency.SetStatistics(new GymStatistics(() => _statistics));
    }

    [Theory]
    // gym, amount, expected money, accumulated, lifetime (null: no entry)
    [InlineData("SEASON", 100.0, 100.0, 100.0, 100.0)]
    [InlineData("MAIN", 100.0, 100.0, 100.0, null)]
    [InlineData("SEASON", -40.0, -40.0, -40.0, -40.0)]
    public void Money_added_raises_the_gym_totals_publishes_the_new_total_and_feeds_reach_money(string gym, double amount, double money, double accumulated, double? lifetime)
    {
        // With empty maps the first addition counts from zero, not from the initial money: 100
        // added gives 100, not 125.
        _currency.Load(new CurrencySaveModel { money = new(), moneyPending = new() });

        _currency.AddMoney(amount, gym);

        var saved = _currency.Save();
        Assert.Equal(money, saved.money[gym], TOLERANCE);
        Assert.Equal(accumulated, saved.accumulatedMoney[gym], TOLERANCE);
        // A missing entry is turned into null, so the MAIN case tells "no entry" apart from an
        // entry of zero.
        Assert.Equal(lifetime, saved.lifetimeMoney.TryGetValue(gym, out var value) ? value : null);
        // Single also fails when more than one event was published.
        Assert.Equal(("added", amount, money), _events.Single());
        Assert.Equal(amount, _statistics[CurrencySystem.REACH_MONEY_STATISTIC], TOLERANCE);
    }

    [Fact]
    public void Spending_takes_the_price_without_a_check_and_publishes_the_new_total()
    {
        _currency.Load(new CurrencySaveModel(30));

        _currency.SpendMoney(50, "MAIN");

        // 30 less 50 gives -20: SpendMoney lets the balance go below zero, so a caller that must
        // not overspend has to ask CanAffordMoneyPrice first.
        Assert.Equal(-20, _currency.GetMoney("MAIN"), TOLERANCE);
        Assert.Equal(("spent", 50.0, -20.0), _events.Single());
        // Neither the loaded 30 nor the spending counts as earned, so the accumulated money and
        // the statistic stay untouched.
        Assert.Equal(0, _currency.GetAccumulatedMoney("MAIN"), TOLERANCE);
        Assert.False(_statistics.ContainsKey(CurrencySystem.REACH_MONEY_STATISTIC));
    }

    [Fact]
    public void Spending_from_a_gym_without_money_changes_and_publishes_nothing()
    {
        // Nothing was loaded and SEASON has no entry; spending must not create one, or a debt of
        // -5 would appear in the save.
        _currency.SpendMoney(5, "SEASON");

        Assert.Empty(_events);
        Assert.False(_currency.Save().money.ContainsKey("SEASON"));
    }

    [Theory]
    [InlineData(50.0, 50.0, "MAIN", true)]
    [InlineData(49.99, 50.0, "MAIN", false)]
    [InlineData(1000.0, 0.0, "SEASON", false)] // no entry
    [InlineData(1000.0, 0.0, null, false)]
    public void Affording_needs_an_existing_gym_holding_at_least_the_price(double money, double price, string? gym, bool affordable)
    {
        _currency.Load(new CurrencySaveModel(money));

        Assert.Equal(affordable, _currency.CanAffordMoneyPrice(price, gym));
        // Asking must not add an entry as a side effect, because a gym with an entry would then
        // pass for a price of 0.
        Assert.False(_currency.Save().money.ContainsKey("SEASON"));
    }

    [Fact]
    public void Setting_money_starts_from_zero_and_counts_as_money_added()
    {
        _currency.Load(new CurrencySaveModel(500));

        // SEASON has no entry before this call, while MAIN holds 500; both must end at exactly 10.
        _currency.SetMoney(10, "SEASON");
        _currency.SetMoney(10, "MAIN");

        Assert.Equal(10, _currency.GetMoney("MAIN"), TOLERANCE);
        // Only the 10 counts as added, not the 500 it replaces; the statistic then sums both
        // calls, 10 + 10 = 20.
        Assert.Equal(10, _currency.GetAccumulatedMoney("MAIN"), TOLERANCE);
        Assert.Equal(10, _currency.GetLifeTimeMoney("SEASON"), TOLERANCE);
        Assert.Equal(20, _statistics[CurrencySystem.REACH_MONEY_STATISTIC], TOLERANCE);
    }

    [Fact]
    public void A_reset_keeps_the_lifetime_money_and_a_missing_gym_reads_as_the_initial_money()
    {
        _currency.AddMoney(1000, "SEASON");
        _currency.SetMoneyPending(70, "SEASON");

        _currency.ResetCurrency("SEASON");

        Assert.Equal(1000, _currency.GetLifeTimeMoney("SEASON"), TOLERANCE);
        Assert.Equal(0, _currency.GetAccumulatedMoney("SEASON"), TOLERANCE);
        Assert.Equal(0, _currency.GetMoneyPending("SEASON"), TOLERANCE);
        // After the reset the gym reads as the configured 25, the same as a gym that never
        // existed, and not as 0.
        Assert.Equal(25, _currency.GetMoney("SEASON"), TOLERANCE);
        Assert.Equal(25, _currency.GetMoney("ELSEWHERE"), TOLERANCE);
    }

    [Fact]
    public void A_save_shares_the_live_maps_so_later_money_shows_in_it()
    {
        // The save is taken before the money is added on purpose: it holds the live maps, not a
        // snapshot, so a caller that needs a fixed state must copy or serialise it before play
        // goes on.
        var saved = _currency.Save();

        _currency.AddMoney(42, "MAIN");

        Assert.Equal(42, saved.money["MAIN"], TOLERANCE);
    }

    [Fact]
    public void Deleting_a_gym_keeps_only_its_pending_money()
    {
        _currency.AddMoney(5, "SEASON");
        _currency.SetMoneyPending(3, "SEASON");

        _currency.DeleteCurrency("SEASON");

        var saved = _currency.Save();
        Assert.False(saved.money.ContainsKey("SEASON") || saved.accumulatedMoney.ContainsKey("SEASON") || saved.lifetimeMoney.ContainsKey("SEASON"));
        // Pending money outlives the deletion, unlike ResetCurrency, which clears the pending
        // money but keeps the lifetime money.
        Assert.Equal(3, saved.moneyPending["SEASON"], TOLERANCE);
    }

    [Fact]
    public void Without_a_user_there_are_no_gems_and_only_a_free_price_is_affordable()
    {
        Assert.Equal(0, _currency.GetGems());
        // The shared instance was built without a user, so gems read as 0 and the comparison is 0
        // against the price: 0 passes, 1 does not.
        Assert.True(_currency.CanAffordGemPrice(0));
        Assert.False(_currency.CanAffordGemPrice(1));
    }

    [Fact]
    public void Gems_are_the_user_resource_and_are_created_when_the_user_lacks_it()
    {
        var user = new UserModel();
        // A separate system is built here because the user is handed over in the constructor.
        var currency = new CurrencySystem(new FixedGymConfiguration(), userModel: user);

        currency.AddGems(30);
        currency.SpendGems(12);

        // The new user starts without the gem resource; AddGems creates it with 30 and spending 12
        // leaves 18, read from the user rather than from the currency system.
        Assert.Equal(18, user.GetResource(CurrencySystem.GEMS_ID)!.Value);
    }

    [Fact]
    public void An_old_single_gym_record_becomes_the_main_gym_money()
    {
        // The old format holds one amount of each kind with no gym id, so both go under MAIN; it
        // has no accumulated money to carry over, and that map stays empty.
        var record = new CurrencySaveModel(new OldCurrencySaveModel { money = 12, moneyPending = 4 });

        Assert.Equal((12.0, 4.0), (record.money["MAIN"], record.moneyPending["MAIN"]));
        Assert.Empty(record.accumulatedMoney);
    }
}

/*
 * Runs the game's season sales with a recording button, a fake store history and a settable clock.
 * NewSales wires the engine bridge, the adapter and the sale system over the fields of this class,
 * so two systems built in one test share purchases, button and time. Init decides whether a sale
 * is offered, Tick drives the countdown, and a purchase goes into _purchases, from where it
 * reaches the save. The smaller theories test the parameter check and the sale id handling on
 * their own.
 */
using Gym.Tests.Gym.Support;
using SeasonSale;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Progression.SeasonSales;
using Tarvolin.Services.Purchases;
using Tarvolin.Template.Social;

namespace Gym.Tests.Progression.SeasonSales;

/// <summary>
/// The game's season sales over the bundle's sales (record id = SKU): who is offered one, the button the engine
/// drives, the purchase kept in the save, and a pack the store says was bought before.
/// </summary>
public sealed class SeasonSaleGameTests
{
    /// <summary>
    /// A moment at which the bundle's fireworks sale is running; the tests that expect its button
    /// depend on it.
    /// </summary>
    private static readonly int FIREWORKS_DAY = SeasonSaleWindow.ToTimestamp(new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc));

    private readonly GymGameStaticModel _data = GymBundle.Load();
    private readonly GymGameDynamicModel _owned = new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
    /// <summary>
    /// The no-ads offer starts unlocked, so only the theory that sets this flag itself sees it
    /// locked.
    /// </summary>
    private readonly GymGeneralModel _general = new() { noAdsMode = true };
    private readonly SeasonSalePersistentDataController _purchases = new();
    private readonly RecordingButton _button = new();
    private readonly StoreHistory _store = new();
    private int _now = FIREWORKS_DAY;

    /// <summary>
    /// The clock and the general model are passed as functions, so later changes to _now are seen
    /// by a system that has already been built.
    /// </summary>
    private GymSeasonSaleSystem NewSales()
    {
        var bridge = new SeasonSaleEngineBridge(new SeasonSaleStaticDataReader(_data), _purchases, new SeasonSaleInAppStaticDataReader(_data),
            new SeasonSaleParametersChecker(() => _general, _owned), new SeasonSaleEventHandler(_button), () => _now);
        return new GymSeasonSaleSystem(new SeasonSaleCoreAdapter(bridge, _store, _data));
    }

    /// <summary>
    /// Level 1 is enough for a research to count as owned.
    /// </summary>
    private void Own(string research) => _owned.premiumResearches[research] = new PremiumResearchDynamicModel { templateId = research, level = 1 };

    /// <summary>
    /// The first row meets every condition and each later one breaks one of them. The empty list is
    /// refused as well: a sale without parameters is not open to everyone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ADS_DISABLE", "GOLDEN_STATUE" }, true, null, true)]
    [InlineData(new[] { "ADS_DISABLE" }, true, null, false)]
    [InlineData(new[] { "GOLDEN_STATUE" }, true, null, false)]
    [InlineData(new string[0], true, null, false)]
    [InlineData(new[] { "ADS_DISABLE", "GOLDEN_STATUE" }, false, null, false)]
    [InlineData(new[] { "ADS_DISABLE", "GOLDEN_STATUE" }, true, "ADS_DISABLE", false)]
    [InlineData(new[] { "ADS_DISABLE", "GOLDEN_STATUE" }, true, "GOLDEN_STATUE", false)]
    public void A_sale_is_offered_only_with_both_parameters_the_no_ads_offer_unlocked_and_neither_research_owned(
        string[] parameters, bool noAdsUnlocked, string? owned, bool offered)
    {
        _general.noAdsMode = noAdsUnlocked;
        if (owned is not null) Own(owned);

        Assert.Equal(offered, new SeasonSaleParametersChecker(() => _general, _owned).IsSaleAvailableForUser(parameters));
    }

    [Fact]
    public void The_fireworks_sale_shows_its_button_in_its_window_counts_down_once_a_second_and_a_purchase_hides_it_for_good()
    {
        var sales = NewSales();
        sales.Init();
        Assert.Equal("GYM_FIREWORKS", _button.Sale?.ID);
        Assert.True(_button.Shown);

        _now++;
        sales.Tick(0.016f);
        // The same second as the tick before, so it must not refresh the button again; three ticks
        // over two seconds give two refreshes, the second one lower by 1.
        sales.Tick(0.016f);
        _now++;
        sales.Tick(0.016f);
        Assert.Equal(2, _button.Refreshes.Count);
        Assert.Equal(_button.Refreshes[0] - 1, _button.Refreshes[1]);

        // The purchase arrives with the pack's SKU, but it is recorded under the sale's id,
        // GYM_FIREWORKS, as the save check below shows.
        sales.Pucharse("gym_season_sale");
        Assert.False(_button.Shown);

        var records = new NeighbourSaveRecords(() => new ISaveSection[] { _purchases });
        var root = new GymGeneralSaveModel();
        records.Save(root);
        Assert.Equal(_now, root.seasonSaleModel["GYM_FIREWORKS"].lastPurchaseTimestamp);

        // After a restart the sale bought for good stays hidden.
        records.Load(root);
        // The restart is played by loading the saved root back into the purchases and building a
        // second system over them.
        var again = NewSales();
        _button.Shown = false;
        again.Init();
        Assert.False(_button.Shown);
    }

    [Fact]
    public void A_pack_the_store_sold_before_is_recorded_at_start_and_its_sale_not_offered()
    {
        // The history is filled before Init, because the start is when earlier purchases are
        // looked up. The purchase is then recorded with the current time, not the time of the real
        // one.
        _store.Bought.Add("gym_season_sale");
        var sales = NewSales();

        sales.Init();

        Assert.False(_button.Shown);
        Assert.Equal(FIREWORKS_DAY, _purchases.GetPersistentSeasonSales()["GYM_FIREWORKS"].lastPurchaseTimestamp);
    }

    [Fact]
    public void The_sales_made_before_the_game_data_arrives_still_offer_the_fireworks_sale_once_it_is_loaded()
    {
        // A copy is needed because the next line empties the original. The same dictionary is
        // filled again later, so anything holding on to it sees the packs return.
        var packs = new Dictionary<string, Tarvolin.Core.Data.InAppStaticModel>(_data.inApps);
        _data.inApps.Clear();
        // Built while there are no packs at all, so a system that read the packs only at
        // construction would find no sale in Init.
        var sales = NewSales();
        foreach (var (id, pack) in packs) _data.inApps[id] = pack;

        sales.Init();
        sales.Tick(0f);

        Assert.True(_button.Shown);
        Assert.Equal("GYM_FIREWORKS", _button.Sale?.ID);
    }

    /// <summary>
    /// Case does not matter, but the id has to be a known name: the "3" row makes sure a bare
    /// number is not accepted as one.
    /// </summary>
    [Theory]
    [InlineData("gym_fireworks", true)]
    [InlineData("GYM_SPRING", true)]
    [InlineData("BLACK_FRIDAY", false)]
    [InlineData("3", false)]
    public void A_sale_id_that_names_no_game_sale_whatever_its_case_shows_no_button(string id, bool shown)
    {
        var handler = new SeasonSaleEventHandler(_button);

        handler.OnSeasonSaleShow(new SeasonSaleModel(id, "gym_season_sale", false, 0, 100, 0, Array.Empty<string>()));

        Assert.Equal(shown, _button.Shown);
    }

    /// <summary>
    /// Keeps the last sale even after HideButton, so the sale and the visibility are checked
    /// separately. Shown can be set from outside, which lets a test reset it between two systems.
    /// </summary>
    private sealed class RecordingButton : ISeasonSaleButton
    {
        public SeasonSaleModel? Sale { get; private set; }
        public bool Shown { get; set; }
        public List<int> Refreshes { get; } = new();
        public void SetSaleData(SeasonSaleModel sale) => Sale = sale;
        public void ShowButton() => Shown = true;
        public void HideButton() => Shown = false;
        public void Refresh(int remainingSeconds) => Refreshes.Add(remainingSeconds);
    }

    private sealed class StoreHistory : IStorePurchaseHistory
    {
        public HashSet<string> Bought { get; } = new();
        public bool HasPurchasedBefore(string sku) => Bought.Contains(sku);
    }
}

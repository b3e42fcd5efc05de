/*
 * Checks how zones, classes, rinks and entry desks derive their spots, throughput, income bonuses
 * and ticket prices. GeneratorFixtures supplies the gym, the research state and the services that
 * the models read, so a test changes those shared inputs and reads the result from the model. The
 * fixture is a field, and xUnit creates a new instance for each case, so changes do not leak
 * between cases.
 */
using Gym.Tests.Gym.Support;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Gym.Tests.Gym.Generators;

public sealed class AreaModelTests
{
    private readonly GeneratorFixtures _fixtures = new();

    /// <summary>
    /// The two extra spots open at levels 5 and 10 and cost 100 and 400. With one bought at level
    /// 10, the second entry applies: level 10 is enough and the price is 400.
    /// </summary>
    [Theory]
    // level, spots bought, level for the next spot, can buy, next price
    [InlineData(4, 0, 5, false, 100.0)]
    [InlineData(5, 0, 5, true, 100.0)]
    [InlineData(10, 1, 10, true, 400.0)]
    [InlineData(10, 2, 10, false, double.MaxValue)] // all bought: the index is clamped to the last entry
    public void Spots_are_sold_in_order_once_the_level_allows_them(int level, int bought, int levelForNext, bool canBuy, double price)
    {
        var zone = _fixtures.NewZone(level: level);
        zone.spotsBought = bought;

        Assert.Equal(2, zone.MaxBuyableSpots);
        Assert.Equal(levelForNext, zone.LevelRequiredToBuyNextSpot);
        Assert.Equal(canBuy, zone.CanBuySpot);
        Assert.Equal(price, zone.GetNextSpotPrice());
        // The zone starts with two spots, and bought ones are added to them.
        Assert.Equal(2 + bought, zone.TotalSpots);
    }

    /// <summary>
    /// A zone serves without pause: 60 / 12 × 3 spots gives 15. A class also spends its calling and
    /// resting time on each round: 20 + 10 + 30 is 60 seconds, so 3 attendees make 3 per minute,
    /// and 8 + 4 + 12 is 24 seconds, so 4 attendees make 10.
    /// </summary>
    [Theory]
    // kind, service seconds, spots (initial), calling and resting seconds, expected clients per minute
    [InlineData("zone", 12.0, 3, 0f, 0f, 15f)]
    [InlineData("zone", 10.0, 2, 0f, 0f, 12f)]
    [InlineData("class", 20.0, 3, 10f, 30f, 3f)]
    [InlineData("class", 8.0, 4, 4f, 12f, 10f)]
    public void Clients_per_minute_count_every_spot_over_a_full_service(string kind, double seconds, int spots, float calling, float resting, float expected)
    {
        var record = GeneratorFixtures.Zone();
        record.time_to_produce = seconds;
        record.initial_spot = spots;
        record.time_to_wait_customers = calling;
        record.time_to_rest = resting;
        AreaModel area = kind == "zone"
            ? new ZoneModel(record, _fixtures.Gym, _fixtures.Bonuses) { level = 1 }
            : new ClassModel(record, _fixtures.Gym, _fixtures.Bonuses) { level = 1 };

        Assert.Equal(expected, area.ClientsPerMinute, 4);
    }

    /// <summary>
    /// Trails are the entries of spotsByLevel that the level has reached: level 14 reaches 1 and 1,
    /// level 20 also 15, level 39 also 30. The bonus is that of the last reached entry of 1, 20 and
    /// 40, so level 39 still has 0.2.
    /// </summary>
    [Theory]
    // level, trails, time-reduction bonus
    [InlineData(1, 2, 0f)]
    [InlineData(14, 2, 0f)]
    [InlineData(20, 3, 0.2f)]
    [InlineData(39, 4, 0.2f)]
    [InlineData(45, 4, 0.5f)]
    public void A_rink_opens_trails_and_shortens_runs_by_its_level(int level, int trails, float bonus)
    {
        var record = GeneratorFixtures.Zone("TRACK");
        record.controller = GymGeneralModel.RINK_CONTROLLER;
        record.spotsByLevel = new List<int> { 1, 1, 15, 30 };
        record.timeReductionByLevel = new[] { 1, 20, 40 };
        record.timeReductionBonus = new[] { 0f, 0.2f, 0.5f };
        // The bought time-reduction level is set to 2 on purpose: level 1 must still give a bonus
        // of 0, which shows that a rink goes by its own level.
        var rink = new RinkModel(record, _fixtures.Gym, _fixtures.Bonuses) { level = level, timeReductionLevel = 2 };

        Assert.Equal(trails, rink.TotalSpots);
        Assert.Equal(trails, rink.BoughtSpots);
        Assert.Equal(bonus, rink.CurrentTimeReductionBonus, 5);
    }

    [Fact]
    public void The_bonification_multiplies_every_income_bonus()
    {
        var zone = _fixtures.NewZone(level: 10); // product multiplier 2
        _fixtures.Research.evolutionMultiplier = 1.5f;
        _fixtures.Gym.evolutionMultiplier = 3;
        _fixtures.Gym.prestigeMultiplier = 1.2;
        // One whole second is enough for the competition multiplier to count.
        _fixtures.Services.CompetitionTimeLeft = 1;
        _fixtures.Services.CompetitionMultiplier = 1.25f;
        _fixtures.Research.qualitySeal = true;
        _fixtures.Services.SeasonMultiplier = 1.5f;
        _fixtures.Services.StatueBonus = 2f;

        // The factors follow the order of the settings above, with the quality seal counting as 2.
        // They come to 81, and the video doubles that to 162.
        var expected = 1.5 * 2 * 3 * 1.2 * 1.25 * 2 * 1.5 * 2;
        Assert.Equal(expected, zone.GetBonification(false), 6);
        Assert.Equal(expected * 2, zone.GetBonification(true), 6);
    }

    [Fact]
    public void A_competition_booster_without_a_whole_second_left_adds_nothing()
    {
        var zone = _fixtures.NewZone();
        _fixtures.Services.CompetitionMultiplier = 3f;

        _fixtures.Services.CompetitionTimeLeft = 0;
        Assert.Equal(1.0, zone.GetBonification(false), 9);
        _fixtures.Services.CompetitionTimeLeft = -5;
        Assert.Equal(1.0, zone.GetBonification(false), 9);
    }

    /// <summary>
    /// With the video running, the figure without it must have the factor taken out, and the figure
    /// with it must not have it applied twice. Only the spot cost follows the actual state: 16
    /// while active, otherwise 8.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Production_with_and_without_the_video_takes_the_video_factor_exactly_once_whatever_its_state(bool videoActive)
    {
        _fixtures.Services.VideoActive = videoActive;
        var zone = _fixtures.NewZone(level: 3); // 8 per customer

        Assert.Equal(16.0, zone.GetCurrentProductionWithVideo(), 9);
        Assert.Equal(8.0, zone.GetCurrentProductionWithNoVideo(), 9);
        Assert.Equal(videoActive ? 16.0 : 8.0, zone.GetSpotCost(), 9);
    }

    [Fact]
    public void Without_a_video_factor_in_the_configuration_production_without_the_video_is_still_a_number()
    {
        // In floating point, 0 / 0 is NaN, so a factor of 0 cannot simply be divided out again;
        // the production without the video must stay 8.
        _fixtures.Configuration.videoPowerUp = 0;
        var zone = _fixtures.NewZone(level: 3);

        Assert.Equal(8.0, zone.GetCurrentProductionWithNoVideo(), 9);
        Assert.Equal(0.0, zone.GetCurrentProductionWithVideo(), 9);
    }

    [Fact]
    public void A_zone_spot_costs_the_bonified_production_times_its_trophies_and_a_class_charges_per_attendee()
    {
        var zone = _fixtures.NewZone(level: 3);
        zone.trophyMultiplier = 1.9f;
        var room = new ClassModel(GeneratorFixtures.Zone("YOGA"), _fixtures.Gym, _fixtures.Bonuses) { level = 3 };

        // 8 × 1.9 is 15.2 per customer. Fewer decimals are compared because the trophy multiplier
        // is a float and 1.9 is not exact in it.
        Assert.Equal(8.0 * 1.9, zone.GetSpotCost(), 5);
        Assert.Equal(8.0 * 1.9 * zone.ClientsPerMinute, zone.TotalProductionPerMinute, 4);
        Assert.Equal(8.0, room.GetCurrentProduction(), 9);
        Assert.Equal(room.GetCurrentProduction(), room.GetSpotCost(), 9);
    }

    /// <summary>
    /// The number of areas built picks the entry before it: 3 areas take the third price, 2, which
    /// the gym's multiplier of 2 raises to 4. With no area built the ticket is free.
    /// </summary>
    [Theory]
    // areas built, bonus multiplier of the gym, expected ticket
    [InlineData(0, 1.0, 0.0)]
    [InlineData(1, 1.0, 1.0)]
    [InlineData(3, 2.0, 4.0)]
    [InlineData(9, 1.0, 2.5)] // past the list: its last entry
    public void An_entry_ticket_grows_with_the_areas_built_in_its_gym(int areasBuilt, double evolutionMultiplier, double expected)
    {
        _fixtures.Gym.areasBuilt = areasBuilt;
        _fixtures.Gym.evolutionMultiplier = evolutionMultiplier;
        var record = new GeneratorStaticModel { id = "ENTRY1", is_checkout = true, start_sell_price = 15, grow_production = 0.1, spotPrice = new List<double> { 1, 1.5, 2, 2.5 } };
        var desk = new EntryModel(record, _fixtures.Gym, _fixtures.Bonuses) { level = 1 };

        Assert.Equal(expected, desk.GetTicketCost(), 9);
        // At level 1 the desk serves the 15 clients per minute of its start_sell_price, which
        // leaves 60 / 15 = 4 seconds for each.
        Assert.Equal(15f, desk.GetClientsPerMinute(), 4);
        Assert.Equal(4f, desk.RealProductionTime, 4);
    }
}

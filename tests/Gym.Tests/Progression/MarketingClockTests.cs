using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.People.Street;
using Tarvolin.Progression.Marketing;

namespace Gym.Tests.Progression;

/// <summary>
/// The campaigns' clock over records the test sets (TV 100 s for +100 %, bikes 60 s with a 180 s cooldown), the
/// factor they put on the street's rate, and the clock's way through the save.
/// </summary>
public sealed class MarketingClockTests
{
    private readonly GymGameStaticModel _data = GymBundle.Load();
    private readonly CurrencySystem _currency;
    // A fresh clock holds 0 in every end, and an end that is now still blocks: the clock starts later, as a server's does.
    private int _now = 1000;

    public MarketingClockTests()
    {
        _data.GetMarketingStaticModel(MarketingType.TV)!.duration = 100;
        _data.GetMarketingStaticModel(MarketingType.TV)!.extra_people = 1f;
        _data.GetMarketingStaticModel(MarketingType.BIKES)!.duration = 60;
        _data.GetMarketingStaticModel(MarketingType.BIKES)!.cooldown = 180;
        _currency = new CurrencySystem(_data, new MessageBus());
        _currency.Load(new CurrencySaveModel(1e12));
    }

    private MarketingSystem NewMarketing() => new(_data, _currency, () => new GymGeneralModel(), () => _now);

    [Theory]
    [InlineData(10, 100, 0f, 2f)]
    [InlineData(35, 75, 0.25f, 2f)]
    [InlineData(109, 1, 0.99f, 2f)]
    [InlineData(110, 0, 0f, 1f)]
    public void A_TV_campaign_started_at_10_runs_its_100_seconds(int at, int left, float progress, float factor)
    {
        var marketing = NewMarketing();
        _now = 10;
        Assert.True(marketing.StartFreeMarketingCampaign(MarketingType.TV));

        _now = at;
        Assert.Equal(left, marketing.GetMarketingCampaignTimeLeft());
        Assert.Equal(progress, marketing.GetMarketingCampaignProgress(), 4);
        Assert.Equal(factor, marketing.GetCurrentExtraPeople("MAIN"));
        Assert.Equal(left > 0 ? MarketingType.TV : (MarketingType?)null, marketing.GetActiveMarketingModel()?.id);
        // A running campaign, also one ending this second, blocks every other kind; the season's street factor is its own.
        Assert.False(marketing.StartFreeMarketingCampaign(MarketingType.RADIO));
        _now = at + 1;
        Assert.Equal(left == 0, marketing.StartFreeMarketingCampaign(MarketingType.RADIO));
        Assert.Equal(1f, marketing.GetCurrentExtraPeople("SEASON"));
    }

    [Theory]
    [InlineData(59, true, false)]
    [InlineData(60, false, false)]
    [InlineData(240, false, false)]
    [InlineData(241, false, true)]
    public void A_bike_campaign_of_60_seconds_waits_its_180_second_cooldown_from_its_end_and_restarts_from_241(int at, bool running, bool canStart)
    {
        const int START = 5000;
        var marketing = NewMarketing();
        _now = START;
        Assert.True(marketing.StartFreeMarketingCampaign(MarketingType.BIKES));

        _now = START + at;
        Assert.Equal(running, marketing.IsBikeCampaignActive);
        Assert.Equal(running ? 2f : 1f, marketing.GetCurrentBikeExtraPeople("MAIN"));
        Assert.Equal(canStart, marketing.CouldStartCampaign(MarketingType.BIKES, usingVideo: true));
    }

    [Theory]
    [InlineData(1, false, 18f)]
    [InlineData(1, true, 36f)]
    [InlineData(3, false, 0f)]
    [InlineData(3, true, 0f)]
    public void The_streets_rate_at_each_level_carries_the_running_campaigns_factor(int level, bool campaign, float expectedAtLevelOne)
    {
        var marketing = NewMarketing();
        var record = _data.GetStreetStaticModel("WALK")!;
        var street = new StreetModel(record, marketing, new RandomSource(1)) { level = level };
        if (campaign) marketing.StartFreeMarketingCampaign(MarketingType.TV);

        var expected = record.GetGenerationPerMinute(level) * (campaign ? 2f : 1f);
        Assert.Equal(expected, street.GetCurrentPeopleGeneration(), 4);
        Assert.Equal(expected * record.bike_percent, street.GetCurrentBikeGeneration(), 4);
        if (level == 1) Assert.Equal(expectedAtLevelOne, street.GetCurrentPeopleGeneration(), 4);
    }

    [Theory]
    // A campaign that ended before the restart stays over; one still running resumes with its time left.
    [InlineData(2000, 1950, 0, 1f)]
    [InlineData(2000, 2050, 50, 2f)]
    // A clock with more time left than the kind lasts is cut to its duration.
    [InlineData(2000, 2900, 100, 2f)]
    // At the boundary: the kind's 100 s kept, one second more cut.
    [InlineData(2000, 2100, 100, 2f)]
    [InlineData(2000, 2101, 100, 2f)]
    public void A_saved_campaign_is_restored_on_the_clock_not_started_again(int restartAt, int savedEnd, int left, float factor)
    {
        var records = new NeighbourSaveRecords(() => Array.Empty<ISaveSection>());
        records.marketingModel = new MarketingSaveModel { finishMarketingTimestamp = savedEnd, lastMarketingId = MarketingType.TV };
        _now = restartAt;
        var marketing = NewMarketing();

        ((ISaveSection)marketing).Load(records);

        Assert.Equal(left, marketing.GetMarketingCampaignTimeLeft());
        Assert.Equal(factor, marketing.GetCurrentExtraPeople("MAIN"));
        ((ISaveSection)marketing).Save(records);
        Assert.Equal(left > 0 ? restartAt + left : savedEnd, records.marketingModel.finishMarketingTimestamp);
    }

    [Fact]
    public void A_running_bike_campaign_and_its_cooldown_survive_a_save_and_a_saved_kind_without_record_is_dropped()
    {
        var first = NewMarketing();
        _now = 1000;
        first.StartFreeMarketingCampaign(MarketingType.BIKES);
        var saved = first.Save();
        saved.finishMarketingTimestamp = 1050;
        saved.lastMarketingId = MarketingType.NONE;

        _now = 1030;
        var second = NewMarketing();
        second.Load(saved);

        Assert.Equal(30, second.GetBikeCampaignTimeLeft());
        Assert.Equal(210, second.GetBikeCampaignCooldownTimeLeft());
        Assert.False(second.IsCampaignActive);
        Assert.False(second.CouldStartCampaign(MarketingType.BIKES, usingVideo: true));
    }
}

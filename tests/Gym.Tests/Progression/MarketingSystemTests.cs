/*
 * Checks marketing campaigns through the menus' fixture, with money the test sets and a server
 * time it moves by hand. The first test follows one campaign from its start, past a quarter of its
 * duration, to its end; the second pins the price and shows that bikes run beside another kind.
 * xUnit builds the class anew for each test, so each has its own fixture, which Dispose releases.
 */
using Gym.Tests.Menus;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;

namespace Gym.Tests.Progression;

/// <summary>The campaigns' clock, price and factor on the server time.</summary>
public sealed class MarketingSystemTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_campaign_runs_for_its_duration_with_its_factor_and_then_the_factor_is_one_again()
    {
        _game.SetMoney(1e9);
        var duration = _game.Marketing.GetMarketingCampaignDuration(MarketingType.TV);
        var start = _game.Now;

        Assert.True(_game.Marketing.StartMarketingCampaign(MarketingType.TV));
        // The division is whole: a duration of 90 gives 22, leaving 68. Both expectations below
        // use the same 22, so they hold for durations that four does not divide.
        _game.Now = start + duration / 4;

        Assert.Equal(duration - duration / 4, _game.Marketing.GetMarketingCampaignTimeLeft());
        Assert.Equal((duration / 4) / (float)duration, _game.Marketing.GetMarketingCampaignProgress(), 4);
        Assert.Equal(_game.Marketing.GetMarketingCampaignExtraPeople(MarketingType.TV), _game.Marketing.GetCurrentExtraPeople("MAIN"));
        Assert.Equal(1f, _game.Marketing.GetCurrentExtraPeople("WINTER"));

        // One campaign at a time.
        Assert.False(_game.Marketing.StartMarketingCampaign(MarketingType.RADIO));

        // The end is exclusive: at exactly start plus duration the campaign is already over.
        _game.Now = start + duration;
        Assert.False(_game.Marketing.IsCampaignActive);
        Assert.Equal(1f, _game.Marketing.GetCurrentExtraPeople("MAIN"));
        Assert.Equal(0f, _game.Marketing.GetMarketingCampaignProgress());
    }

    [Fact]
    public void The_price_is_seconds_of_the_main_gyms_production_and_the_bike_campaign_runs_beside_the_others()
    {
        var perSecond = _game.GymSystem.Model.GetTotalProductionPerSecondOnGym("MAIN");
        var factor = MenusFixture.Data.GetMarketingStaticModel(MarketingType.RADIO)!.cost_factor;
        _game.SetMoney(1e9);

        Assert.Equal(perSecond * factor, _game.Marketing.GetCampaignCost(MarketingType.RADIO), 6);
        Assert.True(_game.Marketing.StartMarketingCampaign(MarketingType.RADIO));
        Assert.True(_game.Marketing.StartFreeMarketingCampaign(MarketingType.BIKES));
        Assert.True(_game.Marketing.IsCampaignActive && _game.Marketing.IsBikeCampaignActive);
        // One price is missing from the balance, the radio's, because the free bike start charges
        // nothing.
        Assert.Equal(1e9 - perSecond * factor, _game.Money, 3);
    }
}

/*
 * Round-trips the street's level through the save records, and separately drives the offer sign
 * from the campaign flag. The save tests fill the records by hand, give them the street system as
 * their one section and write to a fresh root model. Loading comes before Init, and Init before a
 * level is bought. The sign is updated during Tick, so a changed flag is seen after the next tick.
 */
using Tarvolin.Gym.Save;

namespace Gym.Tests.People.Street;

/// <summary>The street's level through the save's streets section, and the parking's offer sign following the bike campaign.</summary>
public sealed class StreetSaveTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    public void The_streets_level_comes_back_from_the_save_and_a_bought_level_goes_into_it(int savedLevel, int levelsBought)
    {
        using var rig = new StreetRig(money: 1e12);
        var records = new NeighbourSaveRecords(() => new ISaveSection[] { rig.Street });
        records.streetGeneratorModels["MAIN"] = new StreetSaveModel { templateId = "WALK", level = savedLevel };

        ((ISaveSection)rig.Street).Load(records);
        rig.Street.Init();
        Assert.Equal(savedLevel, rig.Street.GetModel("MAIN")!.level);
        for (var i = 0; i < levelsBought; i++) Assert.True(rig.Street.LevelUp("MAIN"));

        var root = new GymGeneralSaveModel();
        records.Save(root);
        Assert.Equal(savedLevel + levelsBought, root.streetGeneratorModels["MAIN"].level);
        Assert.Equal("WALK", root.streetGeneratorModels["MAIN"].templateId);
        // The statistic holds the level, not the number of purchases: the row (1, 0) buys nothing
        // and still expects 1, while (2, 1) expects 3.
        Assert.Equal(savedLevel + levelsBought, rig.GetStatistic("IMPROVE_MARKETING"));
    }

    [Fact]
    public void A_save_written_before_the_street_loaded_keeps_the_records_it_read()
    {
        using var rig = new StreetRig();
        var records = new NeighbourSaveRecords(() => new ISaveSection[] { rig.Street });
        records.streetGeneratorModels["MAIN"] = new StreetSaveModel { templateId = "WALK", level = 3 };

        // The street was not loaded from these records, so saving must hand back level 3 as read
        // instead of replacing it with an empty section.
        var root = new GymGeneralSaveModel();
        records.Save(root);

        Assert.Equal(3, root.streetGeneratorModels["MAIN"].level);
    }

    [Fact]
    public void The_offer_sign_shows_while_the_bike_campaign_runs()
    {
        using var rig = new StreetRig();
        rig.Load();
        rig.Street.Init();

        // OfferSignShown starts as null, which Assert.False rejects, so the first tick has to
        // report the sign even though no campaign has run.
        rig.Street.Tick(0.1f);
        Assert.False(rig.OfferSignShown);
        rig.Campaigns.IsBikeCampaignActive = true;
        rig.Street.Tick(0.1f);
        Assert.True(rig.OfferSignShown);
        rig.Campaigns.IsBikeCampaignActive = false;
        rig.Street.Tick(0.1f);
        Assert.False(rig.OfferSignShown);
    }
}

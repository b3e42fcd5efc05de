/*
 * Checks how two pairs of warehouses link their models: quest groups to quests, and seasons to
 * rewards. The dependent warehouse receives the other in its constructor and looks models up there
 * when it resolves, so a link appears only after a resolve pass. Repeated passes must complete
 * missing links without doubling those already made.
 */
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Core.Warehouses;

public sealed class QuestAndSeasonWarehousesTests
{
    [Fact]
    public void A_quest_group_links_the_quests_it_lists_and_stays_pending_until_the_last_one_arrives()
    {
        var quests = new QuestsWarehouse();
        var groups = new QuestsGroupsWarehouse(quests);
        quests.Register("q1", new Quest(new QuestStaticModel(), new QuestDynamicModel { id = "q1" }));
        var group = new QuestGroup(new QuestGroupStaticModel(), new QuestGroupDynamicModel { id = "g", quests = ["q1", "q2"] });
        groups.Register("g", group);

        // A failed pass still keeps what it found: "q1" is linked although "q2" is missing. The
        // next pass adds "q2" to the same map.
        Assert.False(groups.ResolvePending());
        Assert.Equal(["q1"], group.Quests!.Keys);

        quests.Register("q2", new Quest(new QuestStaticModel(), new QuestDynamicModel { id = "q2" }));
        Assert.True(groups.ResolvePending());
        Assert.Equal(["q1", "q2"], group.Quests.Keys);
    }

    [Fact]
    public void A_group_without_its_quest_map_never_resolves()
    {
        var groups = new QuestsGroupsWarehouse(new QuestsWarehouse());
        // With no map to put quests in, the group fails even though it lists no missing quest.
        groups.Register("g", new QuestGroup(new QuestGroupStaticModel(), new QuestGroupDynamicModel()) { Quests = null });
        Assert.False(groups.ResolveAllReferences());
    }

    [Fact]
    public void A_season_reward_joins_every_season_whose_prefix_its_id_contains_once_per_season()
    {
        var rewards = new SeasonRewardsWarehouse();
        var seasons = new SeasonsWarehouse(rewards);
        rewards.Register("r1", new SeasonReward("WINTER_SUMMER_gems"));
        rewards.Register("r2", new SeasonReward("SUMMER_coins"));
        var winter = new Season("WINTER");
        var summer = new Season("SUMMER");
        seasons.Register("w", winter);
        seasons.Register("s", summer);

        Assert.True(seasons.ResolveAllReferences());
        // The second call would show up as doubled rewards if linking did not guard against
        // repeats.
        Assert.True(seasons.ResolveAllReferences());

        // The id "WINTER_SUMMER_gems" contains both prefixes, so that reward belongs to both
        // seasons, while "SUMMER_coins" belongs to one.
        Assert.Equal(["WINTER_SUMMER_gems"], winter.Rewards.Select(r => r.Id));
        Assert.Equal(["WINTER_SUMMER_gems", "SUMMER_coins"], summer.Rewards.Select(r => r.Id));
    }
}

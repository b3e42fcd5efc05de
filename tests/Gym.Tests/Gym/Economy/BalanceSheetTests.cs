using Gym.Tests.Gym.Support;

namespace Gym.Tests.Gym.Economy;

public sealed class BalanceSheetTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public BalanceSheetTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_new_player_buys_a_first_upgrade_within_a_minute_and_the_first_evolution_in_about_an_hour_with_the_lockers_holding_the_flow()
    {
        var player = new GreedyPlayer(GymBundle.Load());

        var evolution = player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600);

        _output.WriteLine($"first upgrade after {player.FirstUpgradeSecond} s, first evolution after {evolution / 60.0:0.0} min; "
            + $"street level {player.StreetLevel}, lockers level {player.LockerLevel}, locker-bound {player.LockerBoundSeconds} s");
        Assert.NotNull(player.FirstUpgradeSecond);
        Assert.InRange(player.FirstUpgradeSecond!.Value, 1, 60);
        Assert.NotNull(evolution);
        Assert.InRange(evolution!.Value / 60.0, 45, 80);
    }

    [Fact]
    public void Before_the_first_evolution_every_quest_of_the_line_is_claimed_and_a_money_reward_is_worth_minutes_of_income()
    {
        var data = GymBundle.Load();
        var player = new GreedyPlayer(data);

        var evolution = player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600);

        foreach (var claim in player.Quests.Claims)
            _output.WriteLine($"{claim.Id} at {claim.Second / 60.0:0.0} min: {claim.Amount} {claim.Reward}, income {claim.IncomePerMinute:0}/min");
        Assert.NotNull(evolution);
        // The line up to its first evolution quest is all claimable before that evolution: no slot waits on an area it locks.
        var line = data.GetQuestGroup("QUESTS")!.quests;
        var beforeEvolution = line.TakeWhile(id => data.GetQuest(id)!.goal_parameter[0] != "REACH_EVOLUTION").ToList();
        Assert.Equal(beforeEvolution.Order(), player.Quests.Claims.Select(c => c.Id).Order());
        // A money reward is worth one to three minutes of the income of the second it is claimed.
        foreach (var claim in player.Quests.Claims.Where(c => c.Reward == FirstHourQuests.GOLD))
            Assert.InRange(claim.Amount / claim.IncomePerMinute, 1.0, 3.0);
    }
}

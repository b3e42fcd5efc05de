using Gym.Tests.Gym.Support;

namespace Gym.Tests.Gym.Economy;

public sealed class BalanceSheetTests
{
    // The evolved gym is played this long: its first half hour, when the lockers are back at their first level, and more.
    private const int SECONDS_AFTER_EVOLUTION = 45 * 60;
    private const int SPAN_MINUTES = 30;

    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public BalanceSheetTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_new_player_buys_a_first_upgrade_within_a_minute_and_the_first_evolution_in_about_two_hours_with_the_lockers_holding_the_flow()
    {
        var player = new GreedyPlayer(GymBundle.Load());

        var evolution = player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600);

        _output.WriteLine($"first upgrade after {player.FirstUpgradeSecond} s, first evolution after {evolution / 60.0:0.0} min; "
            + $"street level {player.StreetLevel}, lockers level {player.LockerLevel}, locker-bound {player.LockerBoundSeconds} s");
        Assert.NotNull(player.FirstUpgradeSecond);
        Assert.InRange(player.FirstUpgradeSecond!.Value, 1, 60);
        Assert.NotNull(evolution);
        Assert.InRange(evolution!.Value / 60.0, 100, 160);
    }

    [Fact]
    public void Before_the_first_evolution_every_quest_of_the_line_is_claimed_and_a_money_reward_is_worth_minutes_of_income()
    {
        var data = GymBundle.Load();
        var player = new GreedyPlayer(data);

        var evolution = player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600);
        var claimedBefore = player.Quests.Claims.Select(c => c.Id).ToList();
        player.PlayAfterEvolution(SECONDS_AFTER_EVOLUTION);

        foreach (var claim in player.Quests.Claims)
            _output.WriteLine($"{claim.Id} from {claim.StartSecond / 60.0:0.0} to {claim.Second / 60.0:0.0} min: {claim.Amount} {claim.Reward}, income {claim.IncomePerMinute:0}/min ({claim.Amount / claim.IncomePerMinute:0.0} min)");
        Assert.NotNull(evolution);
        // The line up to its first evolution quest is all claimable before that evolution: no slot waits on an area it locks.
        var line = data.GetQuestGroup("QUESTS")!.quests;
        var beforeEvolution = line.TakeWhile(id => data.GetQuest(id)!.goal_parameter[0] != "REACH_EVOLUTION").ToList();
        Assert.Equal(beforeEvolution.Order(), claimedBefore.Order());
        // A money reward, before the evolution and in the evolved gym, is worth one to three minutes of the income of the second it is claimed.
        foreach (var claim in player.Quests.Claims.Where(c => c.Reward == FirstHourQuests.GOLD))
            Assert.InRange(claim.Amount / claim.IncomePerMinute, 1.0, 3.0);
        // A money quest is earned by playing, not met on the spot by the reward paid as it comes up.
        foreach (var claim in player.Quests.Claims.Where(c => c.Goal == "REACH_MONEY"))
            Assert.True(claim.Second > claim.StartSecond, claim.Id + " was met the second it came up");
    }

    [Fact]
    public void In_both_gyms_the_office_shows_at_most_one_and_a_half_times_what_the_gym_earns_the_evolved_gyms_first_half_hour_included()
    {
        var player = new GreedyPlayer(GymBundle.Load());

        Assert.NotNull(player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600));
        player.PlayAfterEvolution(SECONDS_AFTER_EVOLUTION);

        foreach (var (minute, evolution, shown, real) in player.Minutes)
            _output.WriteLine($"{minute} min, evolution {evolution}: shown {shown:0}/min, earned {real:0}/min ({shown / real:0.00}x)");
        // Every half hour of play in one gym, from its first minute on: a new area holds the flow back for the minutes
        // until its first levels and machines, which a span of play smooths as the office's player sees it.
        foreach (var gym in player.Minutes.GroupBy(m => m.Evolution))
        {
            var minutes = gym.ToList();
            Assert.True(minutes.Count >= SPAN_MINUTES, $"evolution {gym.Key} was played {minutes.Count} min");
            for (var first = 0; first + SPAN_MINUTES <= minutes.Count; first++)
            {
                var span = minutes.GetRange(first, SPAN_MINUTES);
                var (shown, real) = (span.Sum(m => m.Shown), span.Sum(m => m.Real));
                Assert.True(shown <= 1.5 * real, $"from {span[0].Minute} min (evolution {gym.Key}) the office shows {shown / real:0.00} times what is earned");
            }
        }
    }

    [Fact]
    public void The_gems_earned_before_the_first_evolution_buy_at_most_a_quarter_of_its_price_in_money_packs()
    {
        var data = GymBundle.Load();
        var player = new GreedyPlayer(data);

        Assert.NotNull(player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600));

        // Saved up and spent the moment before the evolution, when a pack pays most, on the packs that give the most hours.
        var packs = data.inGames.Values.Where(p => p.category_id == 0 && p.amount > 0 && p.profit_duration > 0).ToList();
        var gems = player.GemsAtFirstEvolution!.Value;
        var hours = new int[gems + 1];
        for (var spent = 1; spent <= gems; spent++)
            hours[spent] = packs.Where(p => p.amount <= spent).Select(p => hours[spent - p.amount] + p.profit_duration).DefaultIfEmpty(0).Max();
        var money = hours[gems] * 60d * player.PackRateAtFirstEvolution;
        var price = data.GetEvolution(1)!.price;
        _output.WriteLine($"{gems} gems buy {hours[gems]} h at {player.PackRateAtFirstEvolution:0}/min: {money:0} of {price:0}; "
            + "packs: " + string.Join(", ", packs.Select(p => $"{p.profit_duration} h for {p.amount}")));
        Assert.InRange(money, 0d, price / 4d);
    }
}

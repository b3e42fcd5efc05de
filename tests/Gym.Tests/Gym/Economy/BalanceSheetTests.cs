using Gym.Tests.Gym.Support;

namespace Gym.Tests.Gym.Economy;

public sealed class BalanceSheetTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public BalanceSheetTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_new_player_buys_a_first_upgrade_within_a_minute_and_the_first_evolution_in_about_an_hour()
    {
        var player = new GreedyPlayer(GymBundle.Load());

        var evolution = player.PlayUntilFirstEvolution(maxSeconds: 3 * 3600);

        _output.WriteLine($"first upgrade after {player.FirstUpgradeSecond} s, first evolution after {evolution / 60.0:0.0} min");
        Assert.NotNull(player.FirstUpgradeSecond);
        Assert.InRange(player.FirstUpgradeSecond!.Value, 1, 60);
        Assert.NotNull(evolution);
        Assert.InRange(evolution!.Value / 60.0, 45, 80);
    }
}

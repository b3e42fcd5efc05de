/*
 * Checks that the season pass's gem burst is for show: with 130 gems held, a burst of 30 displays
 * the explosion without the trail and plays the win sound, while balance and header stay at 130.
 */
using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Tarvolin.Menus.Season;
using Tarvolin.UI.Shell.Effects;

namespace Gym.Tests.Menus.Season;

[Collection(EngineLogCollection.NAME)]
public sealed class SeasonPassGemsBurstTests : IDisposable
{
    private readonly ShellFixture _shell = new();

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void The_season_pass_shows_its_gems_with_the_burst_alone_and_the_counter_keeps_the_servers_balance()
    {
        _shell.Currency.AddGems(130);
        _shell.UiSystem.ShowHeader();
        // No claim popup is needed for a burst, so the getter gives null.
        var feedback = new GymUiSeasonPassFeedback(_shell.UiSystem, () => null);

        feedback.ShowGemsBurst(30);
        _shell.Run(0.3f);

        var gems = _shell.Effects.GetGroup(GymUIEffects.GEMS_KEY)!;
        Assert.True(gems.Explosion.ActiveSelf);
        Assert.False(gems.Trail.ActiveSelf);
        Assert.Contains(GymUIEffects.WIN_SOUND, _shell.Sounds.Played);
        Assert.Equal((130, "130"), (_shell.Currency.GetGems(), _shell.Header.PremiumText));
    }
}

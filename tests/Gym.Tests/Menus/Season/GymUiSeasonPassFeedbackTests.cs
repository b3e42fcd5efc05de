/*
 * Checks that the gems burst leaves the header's counter alone. The gems are added to the currency
 * first, then the feedback plays the burst, and the counter must show all 60 with no hold
 * registered.
 */
using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Tarvolin.Menus.Season;
using Tarvolin.UI.Shell.Effects;

namespace Gym.Tests.Menus.Season;

/// <summary>The season pass's gems are the server's: the claim shows their burst and holds nothing back from the counter.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class GymUiSeasonPassFeedbackTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    /// <summary>
    /// The log capture is disposed last, so it stays open while the shell is torn down.
    /// </summary>
    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Claimed_gems_burst_while_the_counter_already_shows_them()
    {
        _shell.UiSystem.ShowHeader();
        _shell.Currency.AddGems(60);
        var feedback = new GymUiSeasonPassFeedback(_shell.UiSystem, () => null);

        feedback.ShowGemsBurst(60);
        _shell.Run(0.05f);

        Assert.True(_shell.UiSystem.Effects!.GetGroup(GymUIEffects.GEMS_KEY)!.Explosion.ActiveSelf);
        Assert.Equal(0, _shell.Holds.Count);
        Assert.Equal("60", _shell.Header.PremiumText);
    }
}

using Gym.Tests.Support;
using Tarvolin.Menus.Season.Info;

namespace Gym.Tests.Menus.Season;

/// <summary>The season info popup on the winter season: the statue's four tiers, and the see-prizes button after the close callback.</summary>
public sealed class SeasonInfoPopupTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_lists_the_statues_tiers_and_its_see_prizes_button_closes_it_before_the_pass_opens()
    {
        _game.Dynamic.GetSeason().staticID = "WINTER";
        _game.Season.Init();
        var popup = _game.Scene.CreateObject(SeasonInfoPopup.OBJECT_NAME).AddComponent<SeasonInfoPopup>();
        RigContainer.Inject(popup, _game.Ui, _game.UiSystem);
        popup.LoadSeasonInfoPopup(_game.Season, MenusFixture.Data, _game.UiSystem);
        popup.Initialize();
        var steps = new List<string>();
        popup.onClose = () => steps.Add("close");
        popup.onSeePrizes = () => steps.Add("pass");

        _game.UiSystem.ShowMenu(popup, hidePrevious: false);
        _game.Run(1f);
        Assert.Equal(4, popup.TierRows.Count);
        Assert.StartsWith("Bronze", popup.TierRows[0]);
        Assert.StartsWith("Platinum", popup.TierRows[3]);

        _game.Press(popup.SeePrizesButton!);
        _game.Run(1f);
        Assert.Equal(new[] { "close", "pass" }, steps);
        Assert.False(popup.IsVisible);
    }
}

/*
 * Checks the competition button and the booster tab on a composed home screen whose competition
 * services come from the rig. At moves the clock and runs half a second of ticks, after which the
 * block's status, texts and visibility are read. The tests call the system's Init themselves,
 * once, so later changes have to reach the block through the ticks.
 */
using Gym.Tests.Menus.Home;
using Gym.Tests.Progression.Competitions;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Progression.Competitions;
using static Gym.Tests.Progression.Competitions.CompetitionRig;
using Status = Tarvolin.Menus.Home.Contents.MainMenuCompetitionContent.eCompetitionButtonStatus;

namespace Gym.Tests.Menus.Competitions;

/// <summary>The home screen's competition button through a competition's day before, its run and its end, ticked by the menu stack.</summary>
public sealed class MainMenuCompetitionContentTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly CompetitionRig _rig = new();
    private readonly GymMainMenu _home;

    public MainMenuCompetitionContentTests()
    {
        _home = HomeScreenComposition.Create(_game.Scene, _game.Ui, _game.UiSystem, bind: services => services
            .AddSingleton(_rig.System)
            .AddSingleton<ICompetitionElites>(new ServerEliteRecords(_rig.Dynamic, MenusFixture.Data))
            .AddSingleton(_rig.Booster));
        // The home is made the UI system's main menu and initialised before ShowMainMenuInstantly
        // puts it up.
        _game.UiSystem.mainMenu = _home;
        _home.Initialize();
        _game.UiSystem.ShowMainMenuInstantly();
    }

    public void Dispose()
    {
        _rig.Dispose();
        _game.Dispose();
    }

    private MainMenuCompetitionContent Block => _home.Block<MainMenuCompetitionContent>()!;

    private void At(int now)
    {
        _rig.Now = now;
        _game.Run(0.5f);
    }

    [Fact]
    public void The_button_waits_for_a_hired_athlete_and_the_last_day_then_counts_down_and_pulses_while_it_runs()
    {
        // Each condition is first met alone: 23 hours ahead without an athlete, then 25 hours
        // ahead with one. Only both together give NEXT.
        _rig.Now = START - 23 * 3600;
        _rig.System.Init();
        At(START - 23 * 3600);
        Assert.Equal(Status.HIDDEN, Block.ButtonStatus);

        _rig.Hire();
        At(START - 25 * 3600);
        Assert.Equal(Status.HIDDEN, Block.ButtonStatus);

        At(START - 23 * 3600);
        Assert.Equal(Status.NEXT, Block.ButtonStatus);
        Assert.True(Block.CompetitionButton.Element.ActiveSelf);
        Assert.Equal("23h", Block.TimeText);
        Assert.False(Block.Pulsing);

        At(START + 1);
        Assert.Equal(Status.RUNNING, Block.ButtonStatus);
        Assert.True(Block.Pulsing);

        At(END + 1);
        Assert.Equal(Status.HIDDEN, Block.ButtonStatus);
        Assert.False(Block.CompetitionButton.Element.ActiveSelf);
    }

    [Fact]
    public void A_booster_won_shows_its_tab_until_it_ends()
    {
        _rig.System.Init();
        At(START);
        // Started at START for 60 seconds, so the tab is up at START + 1 and gone at START + 61.
        _rig.Booster.StartBooster(60, "booster_x2");
        At(START + 1);
        Assert.True(Block.BoosterWidget.Visible);

        At(START + 61);
        Assert.False(Block.BoosterWidget.Visible);
    }
}

/*
 * Runs the elite menu beside the competition menu over one CompetitionRig and checks when the
 * competition shortcut is shown and where it leads. No athlete is hired at the start; tests that
 * need one call Hire. OpenAt fixes the clock, while a later change to Now or a later Hire must be
 * picked up by the ticks of the open menu.
 */
using Gym.Tests.Progression.Competitions;
using Gym.Tests.UI.Framework;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Menus.Competitions;
using Tarvolin.Menus.Elites;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.Progression.Competitions;
using Tarvolin.Progression.Elites;
using static Gym.Tests.Progression.Competitions.CompetitionRig;

namespace Gym.Tests.Menus.Elites;

/// <summary>The elite menu's competition shortcut over the bundle's RUNNING_CUP, followed at every tick of the open menu.</summary>
public sealed class EliteMenuCompetitionShortcutTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly CompetitionRig _rig = new();
    private readonly EliteMenu _menu;
    private readonly CompetitionMenu _competitionMenu;

    public EliteMenuCompetitionShortcutTests()
    {
        // One set of records serves both menus, so a hire on the rig counts in each.
        var records = new ServerEliteRecords(_rig.Dynamic, MenusFixture.Data);
        _menu = _game.Menu<EliteMenu>(EliteMenu.OBJECT_NAME,
            m => m.LoadEliteMenu(new EliteMenuServices(new Athletes(records), new LocalCurrencySystem()), null, _rig.System));
        _competitionMenu = _game.Menu<CompetitionMenu>(CompetitionMenu.OBJECT_NAME,
            m => m.LoadCompetitionMenu(_rig.System, records, _rig, MenusFixture.Data));
        // The shortcut's press has to bring up this menu, so the UI system is given it before any
        // test opens the elite menu.
        _game.UiSystem.competitionMenu = _competitionMenu;
    }

    public void Dispose()
    {
        _rig.Dispose();
        _game.Dispose();
    }

    private void OpenAt(int now)
    {
        // The clock goes first, then Init, then the menu, so the menu opens with the competition
        // already at the wanted time.
        _rig.Now = now;
        _rig.System.Init();
        _game.Open(_menu);
    }

    [Fact]
    public void The_cards_fade_in_one_after_the_other_as_the_menu_shows()
    {
        _rig.Now = START + 60;
        _rig.System.Init();
        _game.UiSystem.ShowMenu(_menu, hidePrevious: false);
        var cards = _menu.Cards.Select(card => card.CanvasGroup).ToList();
        Assert.True(cards.Count >= 2);

        // After 0.12 seconds the fade is caught under way, with the first card ahead; one more
        // second brings the cards to full alpha.
        _game.Run(0.12f);
        Assert.True(cards[0].Alpha > cards[1].Alpha, "the first card is ahead of the second");
        _game.Run(1f);
        Assert.All(cards, card => Assert.Equal(1f, card.Alpha));
    }

    [Fact]
    public void The_shortcut_waits_for_a_hired_athlete_and_opens_the_running_competition()
    {
        OpenAt(START + 60);
        Assert.False(_menu.CompetitionShortcutShown);

        // Hired with the menu already open, so the shortcut has to come by a tick and not by a new
        // show.
        _rig.Hire();
        _game.Run(0.2f);
        Assert.True(_menu.CompetitionShortcutShown);
        Assert.Equal(_rig.System.GetCompetitionName(), _menu.CompetitionNameText);
        Assert.NotEqual("", _menu.CompetitionNameText);

        _game.Press(_menu.CompetitionButton!);
        _game.Run(1f);
        Assert.True(_competitionMenu.IsVisible);
        Assert.Equal(CompetitionMenu.State.PREPARATION, _competitionMenu.Shown);
    }

    /// <summary>
    /// Both ends are excluded: at START itself and at END there is no shortcut, at END - 1 there
    /// still is.
    /// </summary>
    [Theory]
    [InlineData(START - 3600, false)]
    [InlineData(START, false)]
    [InlineData(END - 1, true)]
    [InlineData(END, false)]
    public void The_shortcut_shows_only_while_the_competition_runs(int now, bool shown)
    {
        _rig.Hire();
        OpenAt(now);

        Assert.Equal(shown, _menu.CompetitionShortcutShown);
    }

    [Fact]
    public void A_competition_that_ends_while_the_menu_is_open_takes_the_shortcut_away_at_the_next_tick()
    {
        _rig.Hire();
        OpenAt(END - 2);
        Assert.True(_menu.CompetitionShortcutShown);

        // Only the clock moves; without Init or a new show, the ticks alone have to see the end.
        _rig.Now = END;
        _game.Run(0.2f);

        Assert.False(_menu.CompetitionShortcutShown);
    }

    // The cards read these athletes; the shortcut asks the competition, which counts the same records.
    private sealed class Athletes(ServerEliteRecords records) : IEliteAthletes
    {
        public IReadOnlyList<EliteStaticModel> StaticElites { get; } = MenusFixture.Data.GetEliteStaticModels().Values.ToList();
        public EliteStaticModel? GetEliteStaticModel(string eliteId) => StaticElites.FirstOrDefault(e => e.id == eliteId);
        /// <summary>
        /// Null even after a hire on the rig, so the shortcut cannot rest on an athlete's model
        /// from here; only the hired count follows the records.
        /// </summary>
        public EliteModel? GetElite(string eliteId) => null;
        public int GetEliteHiredCount() => records.GetEliteHiredCount();
        public bool CanHire(string eliteId) => false;
        public void Hire(string eliteId, Action? onOk, Action<int>? onFail) { }
        public void Train(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail) { }
        public void TrainWithVideo(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail) { }
        public void SpeedUpTraining(string eliteId, Action? onOk, Action<int>? onFail) { }
    }
}

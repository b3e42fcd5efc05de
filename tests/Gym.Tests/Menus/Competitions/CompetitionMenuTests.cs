/*
 * Drives a CompetitionMenu with a clock set by hand and reads back the texts, flags and rectangles
 * it ends up with. Each test prepares the rig's athlete, user or server answer, calls ShowAt to
 * place the menu in time, and lets _game.Run or a single host step carry the animations on. The
 * menu's state follows the rig at each show and also while it is open, so data set before ShowAt
 * and data set after it test different paths.
 */
using Gym.Tests.Progression.Competitions;
using Tarvolin.Menus.Competitions;
using Tarvolin.Progression.Competitions;
using static Gym.Tests.Progression.Competitions.CompetitionRig;

namespace Gym.Tests.Menus.Competitions;

/// <summary>The competition menu over the bundle's RUNNING_CUP (LOCAL prizes), its state chosen at each show and its buttons pressed.</summary>
public sealed class CompetitionMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly CompetitionRig _rig = new();
    private readonly CompetitionMenu _menu;

    /// <summary>
    /// Hires the athlete up front, so the test that needs one in training calls Hire again with the
    /// training. The menu is loaded but not opened here; ShowAt does that once the clock is set.
    /// </summary>
    public CompetitionMenuTests()
    {
        _rig.Hire();
        _menu = _game.Menu<CompetitionMenu>(CompetitionMenu.OBJECT_NAME,
            m => m.LoadCompetitionMenu(_rig.System, new ServerEliteRecords(_rig.Dynamic, MenusFixture.Data), _rig, MenusFixture.Data));
    }

    public void Dispose()
    {
        _rig.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Sets the clock before Init and Init before Open, so the menu opens on a system brought up at
    /// the wanted moment. A second call in one test shows the same menu instance again, with
    /// whatever the first show left in it.
    /// </summary>
    private void ShowAt(int now)
    {
        _rig.Now = now;
        _rig.System.Init();
        _game.Open(_menu);
    }

    /// <summary>
    /// The second of ticks gives the hide time to run out before a test shows the same menu again.
    /// </summary>
    private void Close()
    {
        _game.UiSystem.HideTopMostMenu();
        _game.Run(1f);
    }

    [Fact]
    public void The_next_competition_shows_its_tiers_with_trophies_for_the_first_three_and_the_countdown()
    {
        // Five hours before the start is 18000 seconds, which the time tab must read as 5:00:00.
        ShowAt(START - 5 * 3600);

        Assert.Equal(CompetitionMenu.State.NEXT, _menu.Shown);
        var rows = _menu.NextContent!.Widgets;
        Assert.Equal(4, rows.Count);
        Assert.Equal(new[] { "icon_trophy_gold", "icon_trophy_silver", "icon_trophy_bronze", null }, rows.Select(r => r.TrophyShown));
        Assert.Equal("4", rows[3].PositionText);
        Assert.Equal("30 gems", rows[0].GemsText);
        Assert.True(_menu.CommonContent!.TimeTabShown);
        Assert.Equal("5:00:00", _menu.CommonContent.TimeText);
        Assert.False(_menu.CommonContent.InfoButton.Element.ActiveSelf);
    }

    [Fact]
    public void A_later_state_never_shows_over_the_next_content()
    {
        ShowAt(START - 3600);
        Close();
        ShowAt(START + 60);

        Assert.Equal(CompetitionMenu.State.PREPARATION, _menu.Shown);
        Assert.False(_menu.NextContent!.Root.ActiveSelf);
        Assert.True(_menu.PreparationContent!.Root.ActiveSelf);
    }

    [Fact]
    public void Sending_the_athlete_from_its_card_turns_to_the_competing_content_with_a_circle_per_tier_and_a_training_athlete_stays()
    {
        // With a training under way the press on the card must change nothing, so the state is
        // still PREPARATION after half a second.
        _rig.Hire(training: "STR");
        ShowAt(START + 60);
        var card = _menu.PreparationContent!.Cards[0];
        Assert.Equal(ATHLETE, card.Athlete?.id);

        _game.Press(card.SendButton);
        _game.Run(0.5f);
        Assert.Equal(CompetitionMenu.State.PREPARATION, _menu.Shown);

        // A second Hire without a training frees the athlete. ServerAccepts is set before
        // SendElite, and Competing then gives the rig the data that the open menu has to follow to
        // COMPETING.
        _rig.Hire();
        _rig.ServerAccepts = true;
        _menu.SendElite(card.Athlete!);
        _rig.Competing();
        _game.Run(1f);

        Assert.Equal(CompetitionMenu.State.COMPETING, _menu.Shown);
        Assert.True(_menu.CompetingContent!.Root.ActiveSelf);
        Assert.False(_menu.PreparationContent.Root.ActiveSelf);
        Assert.Equal("10", _menu.CompetingContent.ContestantsText);
        // A circle per tier of the LOCAL table; none that its tiers could never fill.
        Assert.Equal(4, _menu.CompetingContent.CirclesShown);
    }

    [Fact]
    public void The_classification_shows_the_tiers_prizes_and_its_claim_plays_the_gems_in_once()
    {
        _rig.Competing();
        // The claim belongs to the competition that began at START, with tier 0, the best one: it
        // brings the 30 gems of the first row and the gold trophy. A tier of -1 stands for none
        // reached.
        _rig.User.lastCompetitionClaim = START;
        _rig.User.lastTierClaim = 0;
        ShowAt(END + 60);

        Assert.Equal(CompetitionMenu.State.CLASSIFICATION, _menu.Shown);
        Assert.False(_menu.closeButton!.Element.ActiveSelf);
        _game.Run(1f);
        // Gems, the booster and the zone's trophy, in that order (the fixture has no sheets: the texts' fallbacks).
        var prizes = _menu.ClassificationContent!.PrizesShown.Select(p => p.AmountText).ToList();
        Assert.Equal(3, prizes.Count);
        Assert.Equal("30 gems", prizes[0]);
        Assert.StartsWith("x2 for 1", prizes[1]);
        Assert.Equal("Gold trophy (Running)", prizes[2]);

        _menu.FakeClaimPrizes(0);
        _game.Run(1f);
        ShowAt(END + 120);
        // The second claim comes after a fresh show, and the single entry of 30 proves that it
        // plays no more gems.
        _menu.FakeClaimPrizes(0);

        Assert.Equal(new[] { 30 }, _rig.AnimatedGems);
    }

    [Fact]
    public void No_tier_reached_shows_encouragement_and_the_claim_closes_without_gems()
    {
        _rig.Competing();
        _rig.User.lastCompetitionClaim = START;
        _rig.User.lastTierClaim = -1;
        ShowAt(END + 60);

        Assert.True(_menu.ClassificationContent!.DontGiveUpShown);
        Assert.Empty(_menu.ClassificationContent.PrizesShown);
        _menu.FakeClaimPrizes(-1);
        _game.Run(1f);

        Assert.False(_menu.IsVisible);
        Assert.Empty(_rig.AnimatedGems);
    }

    [Fact]
    public void A_sent_athlete_slides_the_choice_out_to_the_left_and_the_competing_content_in_from_the_right()
    {
        ShowAt(START + 60);
        var preparation = _menu.PreparationContent!.Root;
        var competing = _menu.CompetingContent!.Root;
        _rig.ServerAccepts = true;

        _menu.SendElite(_menu.PreparationContent.Cards[0].Athlete!);
        _rig.Competing();
        // One frame only: both contents are active and away from their resting places just while
        // the slide runs, and a second later the choice is gone.
        _game.Host.Step(1f / 60f);

        Assert.Equal(CompetitionMenu.State.COMPETING, _menu.Shown);
        Assert.True(preparation.ActiveSelf && competing.ActiveSelf);
        Assert.True(competing.AnchoredPosition.X > 0f, "the competing content comes from the right");
        Assert.True(preparation.AnchoredPosition.X < 0f, "the choice leaves to the left");
        _game.Run(1f);
        Assert.False(preparation.ActiveSelf);
        Assert.Equal(0f, competing.AnchoredPosition.X, 1);

        // Showing the menu anew must find the content at rest, with no offset left over from the
        // slide.
        Close();
        ShowAt(START + 120);
        Assert.Equal(0f, competing.AnchoredPosition.X, 1);
    }

    [Theory]
    // Running, then after the end with the results still on their way (the refresh button in the time card's place).
    [InlineData(START + 60, "TimeLeft")]
    [InlineData(END + 60, "RefreshButton")]
    public void The_competing_content_fills_its_panel_with_cards_down_to_its_lower_part_each_holding_its_figures(int now, string timeFigure)
    {
        _rig.Competing();
        ShowAt(START + 60);
        // Moves the clock under the open menu without Init, so for END + 60 the content has to
        // turn to waiting by its ticks alone.
        _rig.Now = now;
        _game.Run(1f);
        Assert.Equal(now > END, _menu.CompetingContent!.Waiting);
        var content = _menu.CompetingContent.Root;
        (content.Root as Platform.UI.Canvas)?.Screen?.UpdateLayout();
        var panel = content.Parent!.Parent!.ScreenRect;
        var name = content.FindDeep("AthleteName")!.ScreenRect;

        var cards = new[] { "TimeCard", "ContestantsCard", "PositionCard" }.Select(n => content.FindDeep(n)!.ScreenRect).ToList();
        // Y grows downwards, so YMax is a lower edge and must not pass the Y of what comes below.
        Assert.True(name.YMax <= cards[0].Y, "the name " + name + " runs into the time card " + cards[0]);
        for (int i = 1; i < cards.Count; i++) Assert.True(cards[i - 1].YMax < cards[i].Y, "card " + i + " at " + cards[i] + " overlaps the one above " + cards[i - 1]);
        // The last card must end in the lowest tenth of the panel: for a panel from 100 to 1100,
        // between 1000 and 1100.
        Assert.True(cards[^1].YMax <= panel.YMax && cards[^1].YMax >= panel.Y + panel.Height * 0.9f,
            "the last card ends at " + cards[^1].YMax + " in a panel from " + panel.Y + " to " + panel.YMax);

        var figures = new (string Card, string Part)[]
        {
            ("TimeCard", timeFigure), ("ContestantsCard", "ContestantsAmount"), ("ContestantsCard", "Position"),
            ("PositionCard", "PositionBar"), ("PositionCard", "TierCircle0"), ("PositionCard", "TierCircle5"),
        };
        foreach (var (card, part) in figures)
        {
            var outer = content.FindDeep(card)!.ScreenRect;
            var rect = content.FindDeep(card)!.FindDeep(part)!.ScreenRect;
            Assert.True(rect.X >= outer.X && rect.XMax <= outer.XMax && rect.Y >= outer.Y && rect.YMax <= outer.YMax, part + " at " + rect + " leaves its card " + outer);
        }
    }
}

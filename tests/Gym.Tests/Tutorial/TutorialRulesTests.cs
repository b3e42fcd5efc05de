/*
 * Checks which tutorials the system marks complete from the state of the game, and which ones it
 * allows to start in a given situation. Two tables pair a label and a setup action with the
 * expected result; each theory builds a fresh TutorialRig, applies the action and then asks the
 * system. Two further tests call the entry points for the season pass and for money directly, and
 * read the recording fakes to see what was started or shown.
 */
using Tarvolin.Gym.Neighbours;

namespace Gym.Tests.Tutorial;

public sealed class TutorialRulesTests
{
    /// <summary>
    /// Each row changes the game state and lists the tutorials that must then be complete, in
    /// catalogue order. Evidence for a later step also completes the steps it implies: a locker
    /// room at 2 brings Basic and UpgradeShop with it. The chain is not simply everything earlier:
    /// a marketing campaign leaves VendingMachine open, while a built benchpress completes it, and
    /// season evidence completes no main gym tutorial. A hidden season yields nothing, even with a
    /// prestige amount.
    /// </summary>
    public static TheoryData<string, Action<TutorialRig.GameState>, ETutorial[]> Evidence() => new()
    {
        { "running zone at 2", g => g.Levels["MAIN/RUNNING"] = 2, [ETutorial.Basic, ETutorial.UpgradeShop] },
        { "locker room at 2", g => g.MainLockerRoomLevel = 2, [ETutorial.Basic, ETutorial.UpgradeShop, ETutorial.UpgradeLockerRoom] },
        { "marketing campaign run", g => g.MarketingCampaignProgress = 0.5f,
            [ETutorial.Basic, ETutorial.UpgradeShop, ETutorial.UpgradeLockerRoom, ETutorial.BikeCampaign, ETutorial.MarketingCampaign] },
        { "benchpress built", g => g.Levels["MAIN/BENCHPRESS"] = 1,
            [ETutorial.Basic, ETutorial.UpgradeShop, ETutorial.VendingMachine, ETutorial.UpgradeLockerRoom, ETutorial.BikeCampaign, ETutorial.MarketingCampaign, ETutorial.BuildFirstArea] },
        { "an elite hired", g => g.EliteHiredCount = 1,
            [ETutorial.Basic, ETutorial.UpgradeShop, ETutorial.VendingMachine, ETutorial.UpgradeLockerRoom, ETutorial.BikeCampaign, ETutorial.MarketingCampaign,
             ETutorial.BuildFirstArea, ETutorial.Evolution, ETutorial.FinishEvolution, ETutorial.Elite] },
        { "season prestiged, season hidden", g => g.SeasonPrestigeAmount = 1, [] },
        { "season prestiged", g => { g.CanShowSeasonGym = true; g.SeasonPrestigeAmount = 1; }, [ETutorial.SeasonStart, ETutorial.UpgradeSeasonMarketing, ETutorial.SeasonPrestige] },
        { "season multiplier doubled", g => { g.CanShowSeasonGym = true; g.SeasonPrestigeMultiplier = 3; },
            [ETutorial.SeasonStart, ETutorial.UpgradeSeasonMarketing, ETutorial.SeasonPrestige, ETutorial.FinishSeasonPrestige] },
        { "statue activated", g => { g.CanShowSeasonGym = true; g.StatueActivated = true; }, [ETutorial.SeasonStatue] },
    };

    [Theory]
    [MemberData(nameof(Evidence))]
    public void The_forced_completion_follows_the_chain_from_the_evidence(string evidence, Action<TutorialRig.GameState> set, ETutorial[] completed)
    {
        var rig = new TutorialRig();
        set(rig.Game);
        // The rig's server holds no levels here, so the sync brings in no progress and the
        // completions below come from the game state alone.
        rig.System.SyncWithServer();

        rig.System.CompleteFinishedTutorials();

        // SequenceEqual checks order as well as membership, so a missing, extra or misplaced id
        // fails. The message lists the ids actually completed, since a bare Assert.True would only
        // report false.
        Assert.True(completed.SequenceEqual(rig.Catalogue.Tutorials.Where(t => t.IsCompleted).Select(t => t.Id)), evidence + ": "
            + string.Join(",", rig.Catalogue.Tutorials.Where(t => t.IsCompleted).Select(t => t.Id)));
        // Holds for every row: no evidence in the table, season rows included, forces the season
        // pass to complete.
        Assert.False(rig.System.ShouldBeCompleted(ETutorial.SeasonPass));
    }

    /// <summary>
    /// Most rows first complete the prerequisites with CompleteUpTo and then open or close one
    /// condition, so neighbouring rows differ by a single cause. The shop may start while a menu is
    /// open, but the first area may not, nor may it start while a script plays. Season marketing
    /// starts at street 1 and no longer at street 2, because the upgrade it teaches has already
    /// been made. The season pass row is false with everything before it done, as that tutorial
    /// starts only through its own entry point.
    /// </summary>
    public static TheoryData<string, ETutorial, Action<TutorialRig>, bool> Starts() => new()
    {
        { "Basic on a new game", ETutorial.Basic, _ => { }, true },
        { "Basic once done", ETutorial.Basic, r => r.CompleteUpTo(ETutorial.Basic), false },
        { "the shop after Basic, menus open", ETutorial.UpgradeShop, r => { r.CompleteUpTo(ETutorial.Basic); r.Menus.HasMenuVisible = true; }, true },
        { "the shop before Basic", ETutorial.UpgradeShop, _ => { }, false },
        { "first area affordable", ETutorial.BuildFirstArea, r => { r.CompleteUpTo(ETutorial.MarketingCampaign); r.Game.CanBuildNewAreaOnMainGym = true; }, true },
        { "first area under a menu", ETutorial.BuildFirstArea, r => { r.CompleteUpTo(ETutorial.MarketingCampaign); r.Game.CanBuildNewAreaOnMainGym = true; r.Menus.HasMenuVisible = true; }, false },
        { "first area while a script plays", ETutorial.BuildFirstArea, r => { r.CompleteUpTo(ETutorial.MarketingCampaign); r.Game.CanBuildNewAreaOnMainGym = true; r.Scripts.CurrentTutorial = ETutorial.Basic; }, false },
        { "evolution ready", ETutorial.Evolution, r => { r.CompleteUpTo(ETutorial.BuildFirstArea); r.Game.CanEvolveMainGym = true; }, true },
        { "elite laura affordable", ETutorial.Elite, r => { r.CompleteUpTo(ETutorial.FinishEvolution); r.Game.CanHire = true; }, true },
        { "elite laura out of reach", ETutorial.Elite, r => r.CompleteUpTo(ETutorial.FinishEvolution), false },
        { "season start before the elite", ETutorial.SeasonStart, r => { r.CompleteUpTo(ETutorial.FinishEvolution); r.Game.CanShowSeasonGym = true; }, false },
        { "season start, season hidden", ETutorial.SeasonStart, r => r.CompleteUpTo(ETutorial.Elite), false },
        { "season start", ETutorial.SeasonStart, r => { r.CompleteUpTo(ETutorial.Elite); r.Game.CanShowSeasonGym = true; }, true },
        { "season start during an evolution", ETutorial.SeasonStart, r => { r.CompleteUpTo(ETutorial.Elite); r.Game.CanShowSeasonGym = true; r.Game.IsInEvolution = true; }, false },
        { "season marketing at street 1", ETutorial.UpgradeSeasonMarketing, r => { r.CompleteUpTo(ETutorial.SeasonStart); r.Game.CanShowSeasonGym = true; }, true },
        { "season marketing, street raised from the office", ETutorial.UpgradeSeasonMarketing,
            r => { r.CompleteUpTo(ETutorial.SeasonStart); r.Game.CanShowSeasonGym = true; r.Game.SeasonStreetLevel = 2; }, false },
        { "season prestige before the season marketing", ETutorial.SeasonPrestige,
            r => { r.CompleteUpTo(ETutorial.SeasonStart); r.Game.CanShowSeasonGym = true; r.Game.HasMinimumPrestigeMultiplier = true; }, false },
        { "season prestige after the season marketing", ETutorial.SeasonPrestige,
            r => { r.CompleteUpTo(ETutorial.UpgradeSeasonMarketing); r.Game.CanShowSeasonGym = true; r.Game.HasMinimumPrestigeMultiplier = true; }, true },
        { "season prestige below the least multiplier", ETutorial.SeasonPrestige,
            r => { r.CompleteUpTo(ETutorial.UpgradeSeasonMarketing); r.Game.CanShowSeasonGym = true; }, false },
        { "season pass never by rule", ETutorial.SeasonPass, r => { r.CompleteUpTo(ETutorial.SeasonStatue); r.Game.CanShowSeasonGym = true; }, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Start_rules(string situation, ETutorial tutorial, Action<TutorialRig> set, bool starts)
    {
        var rig = new TutorialRig();
        set(rig);

        // Compares with the expected flag, so rows that must not start are checked as strictly as
        // those that must; the label only names the row on failure.
        Assert.True(starts == rig.System.ShouldStartTutorial(tutorial), situation);
    }

    [Fact]
    public void The_season_pass_starts_on_its_menu_over_the_menus_and_never_over_another_script()
    {
        var rig = new TutorialRig();
        // A running script must block the season pass, even though its menu asked for it.
        rig.Scripts.CurrentTutorial = ETutorial.SeasonStatue;
        rig.System.TryToStartSeasonPassTutorial();
        Assert.Empty(rig.Scripts.Started);

        // The rig is reused with only the script cleared, so the running script is the single
        // reason the first call did nothing.
        rig.Scripts.CurrentTutorial = ETutorial.None;
        rig.System.TryToStartSeasonPassTutorial();
        // Exactly one start over both calls also shows that the blocked request was dropped, not
        // queued for later.
        Assert.Equal([ETutorial.SeasonPass], rig.Scripts.Started);
        // HideAllMenus was not called, so the tutorial runs over whatever menu is open.
        Assert.Equal(0, rig.Menus.HideAllCount);
    }

    [Fact]
    public void Big_money_with_nothing_to_start_shows_the_quantities_popup_once_and_never_while_a_script_plays()
    {
        var rig = new TutorialRig();
        // With MarketingCampaign done, BuildFirstArea is next, but CanBuildNewAreaOnMainGym is
        // still false. No tutorial can start, which leaves the popup as the only possible outcome.
        rig.CompleteUpTo(ETutorial.MarketingCampaign);
        // The exact amount does not matter as long as it exceeds the one from which the system
        // offers the popup.
        rig.Game.MainGymMoney = 1e15;
        rig.Scripts.CurrentTutorial = ETutorial.Basic;
        rig.System.TryToStartMoneyRelatedTutorial();
        Assert.Equal(0, rig.Menus.QuantitiesShown);

        rig.Scripts.CurrentTutorial = ETutorial.None;
        rig.System.TryToStartMoneyRelatedTutorial();
        // The first call made FakeMenus turn CanShowQuantitiesPopup off. A system that ignored
        // that flag would raise the count to 2 here.
        rig.System.TryToStartMoneyRelatedTutorial();
        Assert.Equal(1, rig.Menus.QuantitiesShown);
    }
}

/*
 * Runs the quest menu with a real quest controller whose server answers are written by the tests.
 * Quests and statistics are set up first; Open then initializes the controller, injects it into a
 * new menu and shows that menu through the UI system. Claim tests call the menu's click handler,
 * feed a JSON answer, let time pass, and compare the rows and the money with their state before.
 * The shell owns the menu and the currency, while the quest rig owns the controller, the network
 * and the bus.
 */
using Gym.Tests.Support;
using Gym.Tests.Progression.Quests;
using Gym.Tests.UI.Shell;
using Tarvolin.Gym.Save;
using Tarvolin.Menus.Quests;
using Tarvolin.Server;

namespace Gym.Tests.Menus.Quests;

/// <summary>The quest menu on the UI shell over the quest controller with a fake network: its rows, its counter and a claim.</summary>
public sealed class QuestMenuTests : IDisposable
{
    private readonly ShellFixture _shell = new();
    private readonly QuestRig _quests = new();
    private QuestMenu? _menu;

    public void Dispose()
    {
        _shell.Dispose();
        _quests.Dispose();
    }

    private QuestMenu Open()
    {
        // Quests and statistics must be in place before this call, because the controller is
        // initialized here and the menu is shown right after it.
        _quests.Controller.Init();
        _menu = _shell.Scene.CreateObject(QuestMenu.OBJECT_NAME).AddComponent<QuestMenu>();
        RigContainer.Inject(_menu, _shell.Ui, _shell.Background, _shell.UiSystem, _quests.Controller, _shell.Currency);
        // ShowQuestMenu takes no menu argument, so the UI system is given this one before the
        // call.
        _shell.UiSystem.questMenu = _menu;
        _shell.UiSystem.ShowQuestMenu();
        _shell.Run(0.5f);
        return _menu;
    }

    // The rows as the player sees them, top to bottom.
    private static IEnumerable<QuestWidget> ShownRows(QuestMenu menu) =>
        menu.Widgets.Where(w => w.Element.ActiveSelf).OrderBy(w => w.Element.SiblingIndex);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void The_rows_show_the_active_quests_the_extra_rows_hide_and_without_quests_only_the_note_shows(int quests, int rows)
    {
        _quests.GiveQuests(Enumerable.Range(0, quests).ToArray());
        // The four slots are empty and go in before Open initializes the controller; three rows
        // are still expected.
        if (quests > 3)
        {
            // More slots than rows: the surplus is not shown.
            _quests.General.activeQuests = new CurrentQuestModel?[4];
        }
        var menu = Open();

        Assert.Equal(rows, ShownRows(menu).Count());
        Assert.Equal(rows == 0, menu.NoMoreQuestsShown);
        // The counter falls with the number of quests until the rows are full: none gives 10/10,
        // two give 8/10, and three or four give 0/10, not 7/10.
        Assert.Equal(quests >= 3 ? "0/10" : (10 - quests) + "/10", menu.QuestsAmountText);
    }

    [Fact]
    public void A_row_of_a_completed_quest_can_be_claimed_and_one_in_progress_cannot()
    {
        _quests.GiveQuests(0, 1);
        // The goal is 10, so a statistic of 10 completes the first quest and 4 leaves the second
        // at 4/10.
        _quests.General.statistics["STAT_0"] = 10;
        _quests.General.statistics["STAT_1"] = 4;
        var menu = Open();

        var rows = ShownRows(menu).ToList();
        Assert.True(rows[0].ClaimButton.interactable);
        Assert.Equal(QuestWidget.COMPLETED_ICON, rows[0].StateIconName);
        Assert.Equal("10/10", rows[0].ProgressText);
        Assert.False(rows[1].ClaimButton.interactable);
        Assert.Equal((QuestWidget.IN_PROGRESS_ICON, QuestWidget.MONEY_ICON, "4/10"), (rows[1].StateIconName, rows[1].RewardIconName, rows[1].ProgressText));
        // The count is not under the indicator of a partly filled bar.
        var indicator = rows[1].ProgressIndicator!;
        Assert.True(indicator.ActiveSelf);
        Assert.False(Overlap(indicator.ScreenRect, rows[1].ProgressLabelElement.ScreenRect));
    }

    [Fact]
    public void A_rows_texts_and_bar_keep_clear_of_its_claim_button_and_the_count_has_room_for_a_five_digit_goal()
    {
        _quests.GiveQuests(0);
        var row = ShownRows(Open()).Single();
        var claim = row.ClaimButton.Element.ScreenRect;

        foreach (var part in new[] { "Title", "Description", "ProgressBar", "ProgressLabel" })
        {
            var rect = row.Element.FindDeep(part)!.ScreenRect;
            Assert.False(Overlap(rect, claim), part + " at " + rect + " touches the claim button at " + claim);
            // The title need only avoid overlapping the button, while the other parts must also
            // end at least 5 units to its left.
            if (part != "Title") Assert.True(claim.X - rect.XMax >= 5f, part + " at " + rect + " leaves no gap before the claim button at " + claim);
        }
        var count = row.ProgressLabelElement;
        var label = count.GetComponent<Platform.UI.Label>()!;
        // Measures the long count with the label's own font size and weight, so a change of either
        // changes the width required.
        var needed = new Platform.UI.ApproximateTextMeasurer().Measure([new Platform.UI.TextRun("20,000/20,000", label.FontSize, label.Color, label.Bold)]).X;
        Assert.True(count.Size.X >= needed, $"the count is {count.Size.X} wide, a five-digit goal needs {needed}");
    }

    [Fact]
    public void A_claimed_money_quest_pays_once_and_its_row_comes_back_last_with_the_next_quest()
    {
        _quests.GiveQuests(0, 1, 2);
        _quests.General.statistics["STAT_1"] = 10;
        var menu = Open();
        CallBase? call = null;
        // Keeps the finished call, so the test can tell that the answer came through and can
        // complete the call by hand below.
        _quests.Rig.Bus.Subscribe<OnCallBaseOk>(e => call = e.CallObject);
        var money = _shell.Currency.GetMoney("MAIN");

        menu.OnClaimButtonClick(QuestRig.QuestId(1));
        // The answer lists quests 0, 2 and 3, so quest 3 takes the place of the claimed quest 1.
        _quests.Answer("{\"result\":1,\"player\":{\"resources\":{\"gems\":0}},\"dynamicData\":" + QuestRig.DynamicDataJson(0, 2, 3) + "}", () => call is not null);
        _shell.Run(1.5f);
        // The call is completed by hand after 1.5 seconds, and the second run gives the row time
        // to return with its new quest.
        call!.OnTerminatedOk();
        _shell.Run(1.5f);

        // The reward is 6, so paying it twice would add 12.
        Assert.Equal(money + 6, _shell.Currency.GetMoney("MAIN"));
        Assert.Equal([QuestRig.QuestId(0), QuestRig.QuestId(2), QuestRig.QuestId(3)], ShownRows(menu).Select(w => w.Id));
        // A row left faded after the claim would have an alpha below 1.
        Assert.All(menu.Widgets, w => Assert.Equal(1f, w.Content.Alpha));
    }

    [Fact]
    public void A_refused_claim_closes_the_waiting_popup_and_leaves_the_rows_and_the_money_as_they_were()
    {
        _quests.GiveQuests(0, 1, 2);
        _quests.General.statistics["STAT_1"] = 10;
        var menu = Open();
        var money = _shell.Currency.GetMoney("MAIN");

        menu.OnClaimButtonClick(QuestRig.QuestId(1));
        _shell.Run(0.3f);
        // Seeing the popup open before the answer gives the later check its meaning: the refusal
        // closed it.
        Assert.True(_shell.UiSystem.waitingServerResponsePopup!.IsVisible);
        _quests.Answer("{\"result\":0,\"errorCode\":" + ErrorCodes.QuestsUnableToClaimUnknown + "}", () => !_quests.Controller.IsClaiming(QuestRig.QuestId(1)));
        _shell.Run(1f);

        Assert.False(_shell.UiSystem.waitingServerResponsePopup!.IsVisible);
        Assert.Equal(money, _shell.Currency.GetMoney("MAIN"));
        Assert.Equal([QuestRig.QuestId(0), QuestRig.QuestId(1), QuestRig.QuestId(2)], ShownRows(menu).Select(w => w.Id));
        // The quest is still complete after the refusal, so its button must allow another claim.
        Assert.True(ShownRows(menu).ElementAt(1).ClaimButton.interactable);
    }

    [Fact]
    public void A_claim_of_a_quest_the_controller_does_not_hold_is_ignored()
    {
        _quests.GiveQuests(0);
        var menu = Open();

        menu.OnClaimButtonClick("QUESTS.NOPE");

        Assert.Empty(_quests.Rig.Network.Requests);
        Assert.False(_shell.UiSystem.waitingServerResponsePopup!.IsVisible);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at 10 and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Platform.UI.UiRect a, Platform.UI.UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

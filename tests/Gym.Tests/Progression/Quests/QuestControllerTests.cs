/*
 * Exercises the controller that keeps three quest slots over the user's quests. Tests give quests
 * through the rig, which fills the dynamic data and the warehouses, then call Init to fill the
 * slots; later changes show only after RefreshQuests for the slots or RefreshActiveQuestsProgress
 * for the numbers. Statistics are set straight on the general model, and a slot's progress is
 * checked both on the slot and on the quest's dynamic record.
 */
using Tarvolin.Gym.Save;
using Tarvolin.Progression.Quests;
using Tarvolin.Template;

namespace Gym.Tests.Progression.Quests;

/// <summary>The three quest slots: which quests fill them, their progress from the gym's statistics, and the menu's counters.</summary>
public sealed class QuestControllerTests : IDisposable
{
    private readonly QuestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private QuestController Controller => _rig.Controller;

    [Fact]
    public void Five_unclaimed_quests_fill_the_slots_with_the_first_three_and_the_other_two_are_dropped_from_the_local_copy()
    {
        _rig.GiveQuests(0, 1, 2, 3, 4);
        Controller.Init();

        Assert.Equal([QuestRig.QuestId(0), QuestRig.QuestId(1), QuestRig.QuestId(2)], Controller.ActiveQuests.Select(s => s!.currentQuestId));
        Assert.Equal(3, _rig.Quests.Count());
        Assert.Null(_rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(3)));
        Assert.Null(_rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(4)));
        // Dropped quests must leave the group's list too, or it would name quests that have no
        // record.
        Assert.DoesNotContain(QuestRig.QuestId(4), _rig.Groups.Find("QUESTS")!.Data.quests);
    }

    [Fact]
    public void A_quest_keeps_its_slot_and_a_claimed_one_frees_it_for_the_next_unclaimed_quest()
    {
        _rig.GiveQuests(0, 1, 2);
        Controller.Init();
        // This adds quest 3 and lists 1, 2 and 3 in the group, but does not itself remove quest 0,
        // which the next line marks as claimed to free its slot.
        _rig.GiveQuests(1, 2, 3);
        _rig.Quests.Find(QuestRig.QuestId(0))!.IsClaimed = true;

        Controller.RefreshQuests();

        Assert.Equal([QuestRig.QuestId(3), QuestRig.QuestId(1), QuestRig.QuestId(2)], Controller.ActiveQuests.Select(s => s!.currentQuestId));
        Assert.Null(Controller.FindQuest(QuestRig.QuestId(0)));
    }

    /// <summary>
    /// In the QUEST context counting begins at the statistic's value when the quest starts: from
    /// 120 with a goal of 50 the objective is 170, and 145 gives 25 of 50. A statistic below its
    /// start, 100 here, shows 0 and not a negative number. GLOBAL and LOCAL count from 0 in these
    /// cases, and NONE is complete at once as 1/1.
    /// </summary>
    public static TheoryData<string, double, int, double, double, string, double, double> ProgressCases => new()
    {
        // context, statistic when the quest starts, goal value, statistic now, progress, text, start counter, objective
        { "QUEST", 120, 50, 145, 0.5, "25/50", 120, 170 },
        { "GLOBAL", 0, 200, 50, 0.25, "50/200", 0, 200 },
        { "NONE", 0, 0, 0, 1, "1/1", 0, 0 },
        { "QUEST", 120, 50, 100, 0, "0/50", 120, 170 },
        { "LOCAL", 0, 40, 40, 1, "40/40", 0, 40 },
    };

    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void A_slot_measures_its_quest_on_the_statistic_by_the_goals_context(string context, double atStart, int goal, double now,
        double progress, string text, double startCounter, double objective)
    {
        // The definition is replaced before the quest is given, and the starting statistic is set
        // before Init, because Init fixes the start counter and the objective from them.
        _rig.Rig.StaticData.SetQuest(QuestRig.TemplateId(0), QuestRig.Definition(QuestRig.TemplateId(0), "STAT", context, goal, "gems", 5));
        _rig.General.statistics["STAT"] = atStart;
        _rig.GiveQuests(0);
        Controller.Init();

        _rig.General.statistics["STAT"] = now;
        Controller.RefreshActiveQuestsProgress();

        var slot = Controller.ActiveQuests[0]!;
        Assert.Equal((startCounter, objective), (slot.startCounter, slot.objective));
        Assert.Equal(progress, slot.progress, 3);
        Assert.Equal(text, slot.visualProgress);
        var data = _rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(0))!;
        Assert.Equal((float)progress, data.progress[0], 3);
        Assert.Equal(text, data.visual_progress[0]);
    }

    [Fact]
    public void A_restored_slot_already_at_its_objective_completes_once_on_the_first_refresh()
    {
        _rig.GiveQuests(0);
        // The saved slot says 4 of 10 while the statistic already stands at 12, so the objective
        // is crossed between the save and the first refresh.
        _rig.General.activeQuests[0] = new CurrentQuestModel
        {
            currentQuestId = QuestRig.QuestId(0), statistic = "STAT_0", context = Quest.EContext.GLOBAL, objective = 10, progress = 0.4,
            visualProgress = "4/10",
        };
        _rig.General.statistics["STAT_0"] = 12;
        var completions = 0;
        // The listener is set before Init so that a completion announced there would be counted as
        // well; Init and the refresh together may announce only one.
        Controller.SetListener(() => completions++);

        Controller.Init();
        Controller.RefreshActiveQuestsProgress();

        Assert.Equal(1, completions);
        // The saved text is written afresh from the numbers, not kept.
        Assert.Equal("10/10", Controller.ActiveQuests[0]!.visualProgress);
        Assert.True(Controller.HasQuestToClaim);
        // Reaching the objective makes the slot claimable but leaves the quest's own completed
        // flag alone.
        Assert.False(_rig.Quests.Find(QuestRig.QuestId(0))!.IsCompleted);
    }

    [Fact]
    public void The_counter_reports_all_but_the_held_quests_below_three_and_the_place_of_the_furthest_from_three_on()
    {
        // This test needs a line of 60 definitions, where the shared rig has 10; Dispose does not
        // reach this second rig, hence the finally.
        var rig60 = new QuestRig(60);
        try
        {
            // Two held quests out of 60 give 60 - 2 = 58 done. With three held, the place in the
            // line decides: 10, 11 and 12 give 10, the number of quests before them, where
            // subtracting would give 57.
            rig60.GiveQuests(58, 59);
            Assert.Equal((58, 60), (rig60.Controller.GetCompletedQuestsAmount(), rig60.Controller.GetTotalQuestsAmount()));
            rig60.GiveQuests(10, 11, 12);
            Assert.Equal(10, rig60.Controller.GetCompletedQuestsAmount());
        }
        finally
        {
            rig60.Dispose();
        }
    }

    [Fact]
    public void Without_the_group_the_line_counts_sixty_quests_and_none_done()
    {
        // No quests were given, so there is no group; the total is 60 although this rig defines
        // only 10, so it does not come from the definitions.
        Assert.Equal((0, 60), (Controller.GetCompletedQuestsAmount(), Controller.GetTotalQuestsAmount()));
    }

    [Theory]
    [InlineData(999.4, "999")]
    [InlineData(12345, "12,345")]
    [InlineData(250000000, "250 M")]
    public void Progress_numbers_are_whole_below_a_million_and_take_the_short_form_with_its_unit_from_there(double value, string text)
    {
        Assert.Equal(text, Controller.GetFormatPlusUnit(value));
    }
}

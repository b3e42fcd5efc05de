/*
 * Runs the template's quest system against the rig's fake network and checks its goal rules
 * directly. In the flow tests a refresh or claim sends a request, the rig answers it with JSON
 * from Reply, and the warehouses, dynamic data and announced completions are compared afterwards.
 * The goal tests send nothing: Checks builds the rules over the rig's own warehouses and data,
 * with a fake resource balance, and the tests change that data before asking.
 */
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Progression.Quests;

/// <summary>
/// The template's own quest flow over the quest rig: the warehouses rebuilt inside each successful reply, the completed
/// flag's event, the template claim (taken from the reply, undone by nothing because nothing changes before it) and
/// the goal checks.
/// </summary>
public sealed class TemplateQuestsTests : IDisposable
{
    private readonly QuestRig _rig = new();
    private readonly List<string> _completed = new();

    public TemplateQuestsTests()
    {
        _rig.Rig.Settings.session = "S1";
        // The subscription is made before any quest exists, so a quest that arrives already
        // completed is caught too.
        _rig.Rig.Bus.Subscribe<EventQuestCompleted>(e => _completed.Add(e.IdQuestCompleted));
    }

    public void Dispose() => _rig.Dispose();

    private static string Reply(string dynamicData, int gems = 0) =>
        "{\"result\":1,\"player\":{\"resources\":{\"gems\":" + gems + "}},\"dynamicData\":" + dynamicData + "}";

    [Fact]
    public void A_reply_that_adds_a_fourth_quest_has_made_its_model_before_the_callers_success_callback()
    {
        _rig.GiveQuests(0, 1, 2);
        // Null means the callback has not run yet, which is what the wait below looks for; true or
        // false is what the callback found.
        bool? foundInCallback = null;
        _rig.QuestsSystem.Refresh(_ => foundInCallback = _rig.Quests.Find(QuestRig.QuestId(3)) is not null, null);
        _rig.Answer(Reply(QuestRig.DynamicDataJson(0, 1, 2, 3)), () => foundInCallback.HasValue);

        Assert.True(foundInCallback);
        Assert.Equal(4, _rig.Groups.Find("QUESTS")!.Quests!.Count);
    }

    [Fact]
    public void A_quest_arriving_completed_is_announced_once_and_setting_the_flag_again_announces_nothing()
    {
        // The rig writes every quest as not completed, so the flag is switched in the text.
        string completedQuest = QuestRig.DynamicDataJson(0).Replace("\"is_completed\":false", "\"is_completed\":true");
        // Each reply brings the quest's record anew, still completed.
        for (var reply = 0; reply < 2; reply++)
        {
            bool done = false;
            _rig.QuestsSystem.Refresh(_ => done = true, null);
            _rig.Answer(Reply(completedQuest), () => done);
        }
        // The second reply brought a fresh record, so this also checks that the announcement is
        // remembered across records and not just on one of them.
        _rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(0))!.is_completed = true;

        Assert.Equal([QuestRig.QuestId(0)], _completed);
        // Lowering the flag and raising it again is a real change of value, and still no second
        // announcement may follow.
        _rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(0))!.is_completed = false;
        _rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(0))!.is_completed = true;
        Assert.Single(_completed);
    }

    [Fact]
    public void With_the_rebuild_switched_off_a_reply_still_subscribes_the_flags_but_makes_no_models()
    {
        _rig.Rig.Get<GameSettings>().DISABLE_REBUILD_WAREHOUSES_IN_QUESTS = true;
        bool done = false;
        _rig.QuestsSystem.Refresh(_ => done = true, null);
        _rig.Answer(Reply(QuestRig.DynamicDataJson(0).Replace("\"is_completed\":false", "\"is_completed\":true")), () => done);

        // The event came although no model was made, so announcing a completion depends on the
        // dynamic record and not on the warehouse.
        Assert.Equal((null, 1), (_rig.Quests.Find(QuestRig.QuestId(0)), _completed.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_template_claim_takes_its_rewards_from_the_reply_and_drops_the_quest_only_when_granted(bool granted)
    {
        _rig.GiveQuests(0, 1);
        var group = _rig.Groups.Find("QUESTS")!;
        var quest = _rig.Quests.Find(QuestRig.QuestId(0))!;
        string? outcome = null;
        _rig.QuestsSystem.Claim(group, quest, _ => outcome = "ok", call => outcome = "fail");
        var request = _rig.NextRequest();
        Assert.Equal(("QUESTS", QuestRig.QuestId(0)), ((string?)request.Parameters["quest_group"], (string?)request.Parameters["quest_id"]));
        // The request is out but unanswered, and nothing has changed yet: unlike the controller's
        // claim, this one marks the quest only when the reply grants it, so a refusal has nothing
        // to undo.
        Assert.Equal((false, 0), (quest.IsClaimed, _rig.Rig.User.GetResource("gems")?.Value ?? 0));

        _rig.Answer(granted ? Reply(QuestRig.DynamicDataJson(1, 2), gems: 5) : "{\"result\":0,\"errorCode\":" + ErrorCodes.QuestsAlreadyClaimed + "}", () => outcome is not null);

        Assert.Equal(granted ? "ok" : "fail", outcome);
        Assert.Equal(granted ? 5 : 0, _rig.Rig.User.GetResource("gems")?.Value ?? 0);
        // In order: claimed, still in the warehouse, still in the dynamic data, still in the
        // group. A grant must turn all four together, because a quest left in one place would
        // still be found there.
        Assert.Equal((granted, !granted, !granted, !granted),
            (quest.IsClaimed, _rig.Quests.Find(QuestRig.QuestId(0)) is not null, _rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(0)) is not null, group.Quests!.ContainsKey(QuestRig.QuestId(0))));
    }

    /// <summary>
    /// The LOCAL rows show that the target is met by the whole balance, not by the gain: from a
    /// start of 100, 150 gems pass a target of 150 and 149 fail. A check named none or one that is
    /// unknown fails even with a target of 0.
    /// </summary>
    public static TheoryData<string, string, int, int, int, bool> Goals => new()
    {
        // check, context, start amount, target, current gems -> passes
        { "CHECK_RESOURCE_AMOUNT", "LOCAL", 100, 150, 150, true },
        { "CHECK_RESOURCE_AMOUNT", "LOCAL", 100, 150, 149, false },
        { "CHECK_RESOURCE_AMOUNT", "GLOBAL", 100, 150, 150, true },
        { "none", "GLOBAL", 0, 0, 999, false },
        { "CHECK_SOMETHING_ELSE", "GLOBAL", 0, 0, 999, false },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void A_goal_passes_when_its_current_value_reaches_the_target(string check, string context, int start, int target, int gems, bool passes)
    {
        var checks = Checks(out var resources, out _);
        resources.Amounts["gems"] = gems;
        var quest = new Quest(new QuestStaticModel { id = "T", goal_check = [check], goal_context = [context], goal_parameter = ["gems"], goal_value = [target] },
            new QuestDynamicModel { id = "T1", template_id = "T", goal_start_amount = [start] });

        Assert.Equal(passes, checks.CheckQuestCompletion(quest));
        // Progress in the LOCAL context is the gain since the start, so 150 gems from 100 read as
        // 50, while GLOBAL reads the full 150. The other check names have no progress pinned here.
        if (check == "CHECK_RESOURCE_AMOUNT")
            Assert.Equal(context == "LOCAL" ? gems - start : gems, checks.GetCurrentProgress(check, quest.GetContext(0), "gems", start));
    }

    [Fact]
    public void The_other_checks_read_statistics_progress_arenas_and_other_quests()
    {
        var checks = Checks(out _, out var user);
        var dynamic = _rig.Rig.DynamicData;
        dynamic.SetStatistic("WINS", new StatisticsDynamicModel { id = "WINS", int_value = 7 });
        dynamic.SetProgress("CHAPTER", new ProgressDynamicModel { templateId = "CHAPTER", currentLevel = 3 });
        // The collection check is asked for WOOD below and finds this record, so it adds the
        // _COLLECTED ending to the parameter itself.
        dynamic.SetProgress("WOOD_COLLECTED", new ProgressDynamicModel { templateId = "WOOD_COLLECTED", currentLevel = 40 });
        _rig.Rig.StaticData.SetArena("BRONZE", new ArenaStaticModel { id = "BRONZE", min_elo = 0, max_elo = 100 });
        _rig.Rig.StaticData.SetArena("SILVER", new ArenaStaticModel { id = "SILVER", min_elo = 100, max_elo = 200 });
        // An elo of 150 lies in the second arena's range of 100 to 200, so the arena level read
        // below is 1, counted from 0.
        user.elo.Value = 150;
        _rig.GiveQuests(0);
        _rig.Quests.Find(QuestRig.QuestId(0))!.IsCompleted = true;

        Assert.True(checks.CheckGoal("CHECK_STATISTIC", "WINS", 0, 7));
        Assert.False(checks.CheckGoal("CHECK_STATISTIC", "WINS", 0, 8));
        Assert.True(checks.CheckGoal("CHECK_PROGRESS_AMOUNT", "CHAPTER", 0, 3));
        Assert.True(checks.CheckGoal("CHECK_RESOURCE_COLLECTION_AMOUNT", "WOOD", 0, 40));
        Assert.Equal(1, checks.GetCurrentProgress("CHECK_ARENA_LEVEL", Quest.EContext.GLOBAL, "", 0));
        Assert.True(checks.CheckGoal("CHECK_QUEST_COMPLETED", QuestRig.QuestId(0), 0, 1));
        Assert.False(checks.CheckGoal("CHECK_QUEST_COMPLETED", "missing", 0, 1));
        // The progress reads 0 although the same quest has just passed its check, so this number
        // cannot be used to tell whether the goal is met.
        Assert.Equal(0, checks.GetCurrentProgress("CHECK_QUEST_COMPLETED", Quest.EContext.GLOBAL, QuestRig.QuestId(0), 0));
    }

    /// <summary>
    /// The quest warehouses and the dynamic data are the rig's live ones, so records set after this
    /// call are seen by the checks; the building, character and item warehouses are empty. Gems
    /// come from the returned fake and not from the user.
    /// </summary>
    private QuestGoalChecks Checks(out FakeResources resources, out UserModel user)
    {
        resources = new FakeResources();
        user = _rig.Rig.User;
        var dynamic = _rig.Rig.DynamicData;
        return new QuestGoalChecks(_rig.Quests, _rig.Groups, new BuildingWarehouse(), new CharacterWarehouse(), new ItemWarehouse(), dynamic,
            _rig.Rig.StaticData, resources, user, new StatisticsSystem(new Statistic.Factory(), new StatisticsWarehouse(), dynamic), new Clock());
    }

    private sealed class FakeResources : IUserResources
    {
        public Dictionary<string, int> Amounts { get; } = new();
        /// <summary>
        /// A resource that was never set reads as 0, so a test needs to fill in only the one it
        /// asks about.
        /// </summary>
        public int GetResourceAmount(string resourceName) => Amounts.GetValueOrDefault(resourceName);
        public int AddResourceAmount(string resourceName, int amount) => Amounts[resourceName] = GetResourceAmount(resourceName) + amount;
    }

    private sealed class Clock : ITimeProvider
    {
        public int Time => 1000;
    }
}

/*
 * Drives a quest claim from the controller through the fake network to the reply and checks what
 * is left on either side. The constructor gives three quests, lifts the first one's statistic to
 * its goal and only then initialises the controller, so slot 0 starts out claimable. Claim records
 * each ending in _outcomes, which the tests also use as the signal that a call has ended.
 */
using Tarvolin.Progression.Quests;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Progression.Quests;

/// <summary>The claim through "/Quests/Claim": what it sends, a granted claim, a refused one, and a callback that comes twice.</summary>
public sealed class QuestClaimTests : IDisposable
{
    private readonly QuestRig _rig = new();
    private readonly List<string> _outcomes = new();

    public QuestClaimTests()
    {
        _rig.GiveQuests(0, 1, 2);
        // The rig's definitions ask for 10 in the GLOBAL context, so a statistic of 10 meets the
        // first quest's goal exactly; the other two have no statistic set and stay open.
        _rig.General.statistics["STAT_0"] = 10;
        Controller.Init();
    }

    public void Dispose() => _rig.Dispose();

    private QuestController Controller => _rig.Controller;

    /// <summary>
    /// The returned bool tells whether a call was made at all; how it ended arrives later in
    /// _outcomes, once a reply has been answered.
    /// </summary>
    private bool Claim(int index) => Controller.Claim(QuestRig.QuestId(index), call => _outcomes.Add("ok"), call => _outcomes.Add("fail " + call.errorCode));

    private int Gems => _rig.Rig.User.GetResource("gems")?.Value ?? 0;

    [Fact]
    public void A_granted_claim_takes_the_gems_and_the_next_quest_from_the_reply_and_refills_the_slot()
    {
        Assert.True(Claim(0));
        var request = _rig.NextRequest();
        Assert.EndsWith("Quests/Claim", request.Url);
        Assert.Equal(("QUESTS", QuestRig.QuestId(0)), ((string?)request.Parameters["quest_group"], (string?)request.Parameters["quest_id"]));
        // The quest counts as claimed as soon as the request is out, before any reply; the refusal
        // test below shows this being taken back.
        Assert.True(_rig.Quests.Find(QuestRig.QuestId(0))!.IsClaimed);

        _rig.Answer("{\"result\":1,\"player\":{\"resources\":{\"gems\":55}},\"dynamicData\":" + QuestRig.DynamicDataJson(1, 2, 3) + "}", () => _outcomes.Count > 0);

        Assert.Equal(["ok"], _outcomes);
        Assert.Equal(55, Gems);
        // Quest 3 takes the freed first slot while 1 and 2 keep theirs, so the order is 3, 1, 2
        // and not that of the reply.
        Assert.Equal([QuestRig.QuestId(3), QuestRig.QuestId(1), QuestRig.QuestId(2)], Controller.ActiveQuests.Select(s => s!.currentQuestId));
        Assert.Null(_rig.Rig.DynamicData.GetQuest(QuestRig.QuestId(0)));
        Assert.Contains(_rig.Rig.Analytics.Events, e => e is ResourceEvent { ItemType: "QUEST", ItemId: "Q00", ResourceType: "gems" });
        Assert.Contains(_rig.Rig.Analytics.Events, e => e is DesignEvent { Name: "Q00" });
    }

    [Fact]
    public void A_refused_claim_keeps_the_quest_unclaimed_in_its_slot_and_grants_nothing()
    {
        Claim(0);
        _rig.Answer("{\"result\":0,\"errorCode\":" + ErrorCodes.QuestsAlreadyClaimed + "}", () => _outcomes.Count > 0);

        Assert.Equal(["fail " + ErrorCodes.QuestsAlreadyClaimed], _outcomes);
        var quest = Controller.FindQuest(QuestRig.QuestId(0))!;
        Assert.False(quest.IsClaimed);
        Assert.False(quest.IsCompleted);
        Assert.Equal(QuestRig.QuestId(0), Controller.ActiveQuests[0]!.currentQuestId);
        // The statistic still stands at 10, so the quest can be claimed again although its own
        // completed flag is false.
        Assert.True(Controller.HasQuestToClaim);
        Assert.Equal(0, Gems);
    }

    [Fact]
    public void A_claim_ends_once_even_when_its_callback_comes_again()
    {
        CallQuestsClaim? claim = null;
        var successes = 0;
        Controller.Claim(QuestRig.QuestId(0), call => { claim = call; successes++; }, _ => _outcomes.Add("fail"));
        _rig.Answer("{\"result\":1,\"player\":{\"resources\":{\"gems\":55}},\"dynamicData\":" + QuestRig.DynamicDataJson(1, 2, 3) + "}", () => successes > 0);

        // Both endings are replayed by hand on the finished call; neither may reach a callback or
        // move the slots again.
        claim!.OnTerminatedOk();
        claim.OnTerminatedFail();

        Assert.Equal(1, successes);
        Assert.Empty(_outcomes);
        Assert.Equal(QuestRig.QuestId(3), Controller.ActiveQuests[0]!.currentQuestId);
    }

    [Fact]
    public void A_quest_that_is_unknown_claimed_or_being_claimed_is_not_sent()
    {
        Assert.True(Claim(0));
        Assert.False(Claim(0));
        Assert.False(Controller.Claim("QUESTS.NOPE", null, null));
        // The condition is never met, so the rig runs to its limit and a wrongly made second call
        // would have its chance to go out before the requests are counted.
        _rig.Rig.RunUntil(() => false, 5);
        Assert.Single(_rig.Rig.Network.Requests);
    }
}

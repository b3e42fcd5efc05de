/*
 * Checks quest claims through QuestController and, where the controller would stop a claim itself,
 * through a raw CallQuestsClaim. Registration logs the client in and fills its models, and the
 * controller is built on these and initialised afterwards. Progress lives in a GymGeneralModel
 * that the tests write to directly, while the server decides whether a claim is paid. Each test
 * then compares the slots, the gems or the error code with what the server should have allowed.
 */
using GameServer.Protocol;
using GameServer.Tests.Support;
using Tarvolin.Core.Warehouses;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.Quests;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Core.Analytics;

namespace GameServer.Tests.Client;

/// <summary>The quest line from the real client to the real server over loopback: the login's quests, a claim, and the refusals.</summary>
public sealed class QuestsAgainstReferenceServerTests : IDisposable
{
    private readonly RegisteredClient _session = new("gym-quests-");
    private readonly GymGeneralModel _general = new();
    private readonly QuestController _controller;

    public QuestsAgainstReferenceServerTests()
    {
        _session.Register();
        var client = _session.Client;
        // Built only after Register, because the quests it shows arrive with the login's reply.
        _controller = new QuestController(new Source(_general), client.Get<ITemplateStaticModel>(), client.Get<ITemplateDynamicModel>(),
            client.Get<IWarehouse<Quest>>(), client.Get<IWarehouse<QuestGroup>>(), client.Get<CallFactory>(), client.Get<IAnalyticsProvider>());
        _controller.Init();
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Counts a missing gems resource as 0, so before and after amounts can be compared even for a
    /// user who holds none.
    /// </summary>
    private int Gems => _session.Client.Get<UserModel>().GetResource("gems")?.Value ?? 0;

    /// <summary>
    /// Shows an empty slot as "-", which keeps positions fixed and lets a test compare the whole
    /// row at once.
    /// </summary>
    private string[] Slots => _controller.ActiveQuests.Select(s => s?.currentQuestId ?? "-").ToArray();

    // A claim sent as it is, outside the controller, for the refusals the controller never lets through.
    private CallQuestsClaim Send(string group, string questId)
    {
        var call = _session.Client.Get<CallFactory>().Create<CallQuestsClaim>()!;
        call.QuestGroup = group;
        call.QuestId = questId;
        var ended = false;
        // Both callbacks end the wait, so a refusal returns normally and the caller reads
        // errorCode from the call.
        call.Call(_ => ended = true, _ => ended = true);
        Assert.True(_session.Client.RunUntil(() => ended));
        return call;
    }

    [Fact]
    public void The_login_brings_the_first_three_quests_of_the_line_and_a_claim_pays_its_gems_once_and_brings_the_next()
    {
        Assert.Equal(["QUESTS.Q01_RUNNING_5", "QUESTS.Q02_BUILD_BENCH", "QUESTS.Q03_ENTRY_50"], Slots);
        Assert.Equal("0/30", _controller.GetCompletedQuestsAmount() + "/" + _controller.GetTotalQuestsAmount());
        int gems = Gems;
        // Writes the progress into the model the controller reads through Source; the claim below
        // is accepted on the client with this in place.
        _general.statistics["REACHLEVEL_RUNNING"] = 5;
        var ended = false;

        Assert.True(_controller.Claim("QUESTS.Q01_RUNNING_5", _ => ended = true, _ => ended = true));
        Assert.True(_session.Client.RunUntil(() => ended));

        Assert.Equal(gems + 5, Gems);
        // The next quest takes the slot of the claimed one, and the other two keep their
        // positions.
        Assert.Equal(["QUESTS.Q04_ENTRY_10", "QUESTS.Q02_BUILD_BENCH", "QUESTS.Q03_ENTRY_50"], Slots);
        Assert.Equal(1, _controller.GetCompletedQuestsAmount());

        // Goes round the controller so that the repeat really reaches the server. A second payment
        // would show as gems + 10.
        var again = Send("QUESTS", "QUESTS.Q01_RUNNING_5");
        Assert.Equal(ServerErrorCodes.QUESTS_ALREADY_CLAIMED, again.errorCode);
        Assert.Equal(gems + 5, Gems);
    }

    /// <summary>
    /// The first three rows fail on lookup: a wrong group, a made-up quest, and a real quest
    /// without its "QUESTS." prefix. The last names a quest that exists but is not among the user's
    /// three, and so gets a different code.
    /// </summary>
    [Theory]
    [InlineData("SEASON_QUESTS", "QUESTS.Q02_BUILD_BENCH", ServerErrorCodes.QUESTS_NOT_FOUND)]
    [InlineData("QUESTS", "QUESTS.NO_SUCH_QUEST", ServerErrorCodes.QUESTS_NOT_FOUND)]
    [InlineData("QUESTS", "Q02_BUILD_BENCH", ServerErrorCodes.QUESTS_NOT_FOUND)]
    [InlineData("QUESTS", "QUESTS.Q10_BUILD_CYCLING", ServerErrorCodes.QUESTS_UNABLE_TO_CLAIM_UNKNOWN)]
    public void A_claim_of_an_unknown_group_or_quest_or_of_one_the_user_does_not_hold_is_refused_and_grants_nothing(string group, string questId, int error)
    {
        int gems = Gems;

        var call = Send(group, questId);

        Assert.Equal(error, call.errorCode);
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void A_refused_claim_leaves_the_quest_unclaimed_in_its_slot()
    {
        // The server holds the quest as claimed already (from another device), so this claim is refused.
        Send("QUESTS", "QUESTS.Q02_BUILD_BENCH");
        _general.statistics["BUILD_BENCHPRESS"] = 1;
        var failed = false;

        // Only the failure callback sets the flag, so a claim that wrongly succeeded would let the
        // wait run out and fail the test.
        _controller.Claim("QUESTS.Q02_BUILD_BENCH", _ => { }, _ => failed = true);
        Assert.True(_session.Client.RunUntil(() => failed));

        // Q02 sits in the second slot from the login on. An accepted claim would have marked it
        // claimed and brought another quest into its place.
        Assert.Equal("QUESTS.Q02_BUILD_BENCH", Slots[1]);
        Assert.False(_controller.FindQuest("QUESTS.Q02_BUILD_BENCH")!.IsClaimed);
    }

    /// <summary>
    /// Hands the controller the same model instance the test holds, so statistics written after
    /// construction are seen by the next claim.
    /// </summary>
    private sealed class Source(GymGeneralModel general) : IGymGeneralModelSource
    {
        public GymGeneralModel? General => general;
    }
}

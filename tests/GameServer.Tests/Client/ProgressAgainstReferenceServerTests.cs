/*
 * Follows rewards from the server into the client: the ranking cache and inbox filled by
 * registration, and a quest whose claim also draws a gacha prize. Each test opens its own session,
 * because the second one needs a server with an altered bundle. Gems are read before a claim and
 * compared as differences afterwards, and claims are repeated to show that the second one pays
 * nothing. Callbacks set a nullable local, which has to be reset or replaced before the next wait.
 */
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Warehouses;
using Tarvolin.Server;
using Tarvolin.Template;

namespace GameServer.Tests.Client;

/// <summary>The real client's rankings, inbox and quest gacha prize against the real server over loopback.</summary>
public sealed class ProgressAgainstReferenceServerTests
{
    /// <summary>
    /// The quest's key within the bundle; the client's warehouse knows the same quest as QUESTS.
    /// followed by this key.
    /// </summary>
    private const string QUEST = "Q01_RUNNING_5";

    /// <summary>
    /// A resource the user does not have counts as zero.
    /// </summary>
    private static int Gems(RegisteredClient session) => session.Client.Get<UserModel>().GetResource("gems")?.Value ?? 0;

    [Fact]
    public void The_registration_fills_the_ranking_cache_and_the_inbox_claim_pays_once_and_takes_the_message_away()
    {
        using var session = new RegisteredClient("gym-progress-");
        session.Register();
        var rankings = session.Client.Get<IRankingController>();
        // No ranking was asked for separately, so the four entries came with the registration and
        // still count as fresh.
        Assert.Equal((4, false), (rankings.GetRanking("QUESTS")?.GetRankingCount(), rankings.IsRankingExpired("QUESTS")));

        var inbox = session.Client.Get<CoreInBoxSystem>();
        Assert.Equal(["OPENING_HOURS", "WELCOME_GIFT"], inbox.GetSortedMessagesIds());
        int gems = Gems(session);
        string? outcome = null;
        inbox.Claim("WELCOME_GIFT", _ => outcome = "ok", _ => outcome = "fail");
        Assert.True(session.Client.RunUntil(() => outcome is not null));
        // The claim pays 10 gems and takes the count of messages from two to one.
        Assert.Equal(("ok", gems + 10, 1), (outcome, Gems(session), inbox.GetMessageCount()));
        Assert.Equal(["OPENING_HOURS"], inbox.GetMessagesIds());

        // Without this reset the next wait would end at once on the outcome of the first claim.
        outcome = null;
        inbox.Claim("WELCOME_GIFT", _ => outcome = "ok", _ => outcome = "fail");
        Assert.True(session.Client.RunUntil(() => outcome is not null));
        Assert.Equal(("fail", gems + 10), (outcome, Gems(session)));

        outcome = null;
        inbox.Delete("OPENING_HOURS", _ => outcome = "ok", _ => outcome = "fail");
        Assert.True(session.Client.RunUntil(() => outcome is not null));
        Assert.Equal(("ok", 0), (outcome, inbox.GetMessagesIds().Count));
    }

    [Fact]
    public void A_quest_naming_a_gacha_brings_its_prize_in_the_claim_reply_once_and_the_template_claim_drops_it_only_then()
    {
        using var session = new RegisteredClient("gym-progress-", options =>
        {
            string folder = Path.Combine(GameServerOptions.FindContentRoot(), GameServerOptions.BUNDLE_FOLDER);
            // Takes the first bundle by ordinal file name, so the choice does not depend on the
            // order the file system lists them in. The changes are made to the parsed copy and the
            // file on disk stays as it is.
            JObject bundle = JObject.Parse(File.ReadAllText(Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).First()));
            bundle["gameData"]!["quests"]![QUEST]!["reward_gacha"] = "quest_gacha";
            // With a single prize in the gacha the draw has one possible result, 7 gems, which the
            // test can then expect exactly.
            bundle["gameData"]!["gachas"] = JObject.Parse("""{"quest_gacha":{"prizes":[{"type":"RESOURCES","json":"gems","value":7,"weight":1}]}}""");
            options.BundleTextOverride = bundle.ToString(Newtonsoft.Json.Formatting.None);
            options.BundleNameOverride = "gamedata_quest_gacha";
        });
        session.Register();
        var quests = session.Client.Get<QuestsSystem>();
        var group = session.Client.Get<IWarehouse<QuestGroup>>().Find("QUESTS")!;
        var quest = session.Client.Get<IWarehouse<Quest>>().Find("QUESTS." + QUEST)!;
        Assert.True(quest.HasRewardGacha);
        int gems = Gems(session);

        CallQuestsClaim? granted = null;
        // Both callbacks store the call, so the wait ends either way and the result field tells
        // success from refusal.
        quests.Claim(group, quest, call => granted = call, call => granted = call);
        Assert.True(session.Client.RunUntil(() => granted is not null));

        // The quest's own reward of 5 and the gacha's 7 are both paid, 12 gems in all.
        Assert.Equal((1, 7, gems + 5 + 7), (granted!.result, granted.questGachaReward.gacha.Single().value, Gems(session)));
        // The claimed quest is gone from the client's warehouse, and the three that remain are
        // checked next.
        Assert.Null(session.Client.Get<IWarehouse<Quest>>().Find("QUESTS." + QUEST));
        Assert.Equal(["QUESTS.Q02_BUILD_BENCH", "QUESTS.Q03_ENTRY_50", "QUESTS.Q04_ENTRY_10"], session.Client.Get<ITemplateDynamicModel>().Quests.Order());

        CallQuestsClaim? again = null;
        // Uses the quest object kept from before, as the warehouse no longer finds it. The answer
        // is 2 and the total stays at 12 above the start, so neither reward is paid again.
        quests.Claim(group, quest, call => again = call, call => again = call);
        Assert.True(session.Client.RunUntil(() => again is not null));
        Assert.Equal((2, gems + 12), (again!.result, Gems(session)));
    }
}

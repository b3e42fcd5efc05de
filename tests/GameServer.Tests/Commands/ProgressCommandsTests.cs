/*
 * Runs the inbox, ranking, quest and tutorial progress commands for one user on a server whose
 * clock is the _now field. Most checks compare the gems stored before and after, read through
 * Gems, with what the reply claims. Messages picks the inbox table out of a reply, and the order
 * of its properties is the order of the messages. Time stands still unless a test assigns _now,
 * which is how messages are made to expire.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// The server's own progress content over loopback: the authored inbox (each prize granted once, deleted and
/// claimed messages gone, expired ones dropped), the rankings in the login, registration and refresh replies, and
/// the quest gacha prize of a claim.
/// </summary>
public sealed class ProgressCommandsTests : IDisposable
{
    /// <summary>
    /// The clock's lambda captures this field, so a new value is the server's time from the next
    /// command on.
    /// </summary>
    private DateTimeOffset _now = DateTimeOffset.UtcNow;
    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;

    public ProgressCommandsTests()
    {
        _fixture = new ServerFixture(options => options.Clock = new ServerClock(() => _now));
        _user = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Reads the database at each use, so a test must keep the earlier amount in a local before it
    /// sends a claim.
    /// </summary>
    private long Gems => (long?)_user.StoredResources()["gems"] ?? 0;

    private static JObject Messages(JObject reply) => (JObject)reply["dynamicData"]!["inbox"]!["messages"]!;

    [Fact]
    public void The_inbox_lists_the_authored_messages_and_a_claim_pays_its_loot_once_and_removes_it()
    {
        JObject refreshed = _user.Post(InBoxCommands.REFRESH, new JObject());
        Assert.Equal(["WELCOME_GIFT", "OPENING_HOURS"], Messages(refreshed).Properties().Select(p => p.Name));
        Assert.Equal(2, (int)refreshed["dynamicData"]!["inbox"]!["message_count"]!);
        Assert.Equal("Welcome, coach!", (string?)Messages(refreshed)["WELCOME_GIFT"]!["title"]!["translations"]!["EN"]);
        // Kept so that the check rests on the gain of 10 gems and not on the starting amount.
        long before = Gems;

        JObject claimed = _user.Post(InBoxCommands.CLAIM, new JObject { ["message_id"] = "WELCOME_GIFT" });
        JObject again = _user.Post(InBoxCommands.CLAIM, new JObject { ["message_id"] = "WELCOME_GIFT" });

        Assert.Equal(1, (int)claimed["result"]!);
        Assert.Equal(("RESOURCES", "gems", 10), ((string?)claimed["prizes"]![0]!["type"], (string?)claimed["prizes"]![0]!["json"], (int)claimed["prizes"]![0]!["value"]!));
        Assert.Equal(["OPENING_HOURS"], Messages(claimed).Properties().Select(p => p.Name));
        // A claimed message is removed, so the second claim finds nothing and gets the same code
        // as an unknown id.
        Assert.Equal(ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND, (int)again["errorCode"]!);
        Assert.Equal(before + 10, Gems);
        Assert.Equal(before + 10, (long)claimed["player"]!["resources"]!["gems"]!);
    }

    [Fact]
    public void A_deleted_message_pays_nothing_and_cannot_be_claimed_and_an_expired_one_is_gone()
    {
        long before = Gems;
        // Deleting the gift leaves its loot unpaid, and the claim that follows must not find it
        // any more.
        JObject deleted = _user.Post(InBoxCommands.DELETE, new JObject { ["message_id"] = "WELCOME_GIFT" });
        Assert.Equal(["OPENING_HOURS"], Messages(deleted).Properties().Select(p => p.Name));
        Assert.Equal(ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND, (int)_user.Post(InBoxCommands.CLAIM, new JObject { ["message_id"] = "WELCOME_GIFT" })["errorCode"]!);
        Assert.Equal(ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND, (int)_user.Post(InBoxCommands.DELETE, new JObject { ["message_id"] = "nope" })["errorCode"]!);
        Assert.Equal(before, Gems);

        // The gift is already deleted, so the message that expires within these eight days is
        // OPENING_HOURS.
        _now = _now.AddDays(8);
        Assert.Empty(Messages(_user.Post(InBoxCommands.REFRESH, new JObject())));
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, (int)_user.Post(InBoxCommands.REFRESH, new JObject(), "no-session")["errorCode"]!);
    }

    [Fact]
    public void Twenty_claims_of_one_message_at_once_pay_once()
    {
        long before = Gems;
        // ToList runs the query; without it no claim would be sent, as PLINQ is deferred. The
        // claims may overlap on several threads, and however they fall, one must succeed and the
        // other 19 fail.
        var results = Enumerable.Range(0, 20).AsParallel()
            .Select(_ => (int)_user.Post(InBoxCommands.CLAIM, new JObject { ["message_id"] = "WELCOME_GIFT" })["result"]!).ToList();
        Assert.Equal(1, results.Count(r => r == 1));
        Assert.Equal(before + 10, Gems);
    }

    [Fact]
    public void The_rankings_come_with_registration_login_and_refresh_and_a_claimed_quest_raises_the_users_row()
    {
        JObject registered = _fixture.Post(UserCommands.REGISTER, ServerSession.Common(new JObject()));
        JObject ranking = (JObject)registered["rankingData"]!["rankings"]!["QUESTS"]!;
        // A new user has a score of 0 and stands last of four rows, behind three rivals.
        Assert.Equal((4, 0), ((int)ranking["position"]!, (int)ranking["score"]!));
        Assert.Equal(4, ((JArray)ranking["ranking"]!).Count);

        string idUser = (string)registered["player"]!["id_user"]!;
        JObject login = _fixture.Post(UserCommands.LOGIN, ServerSession.Common(new JObject { ["id_user"] = idUser, ["install_secret"] = registered["install_secret"] }));
        Assert.NotNull(login["rankingData"]!["rankings"]!["QUESTS"]);

        // The quest list is fetched again in each round, so the claim names a quest that is on
        // offer at that moment.
        for (var i = 0; i < 4; i++)
        {
            string quest = Properties(_user.Post(QuestCommands.REFRESH, new JObject())["dynamicData"]!["quests"]!).First();
            Assert.Equal(1, (int)_user.Post(QuestCommands.CLAIM, new JObject { ["quest_group"] = "QUESTS", ["quest_id"] = quest })["result"]!);
        }
        JObject refreshed = (JObject)_user.Post(AccountCommands.REFRESH_RANKING, new JObject())["rankingData"]!["rankings"]!["QUESTS"]!;
        // Four claims bring 40 points, which lifts the user from fourth place to third, between
        // rival-bruno and rival-carla. The user registered above does not appear in this list.
        Assert.Equal((3, 40), ((int)refreshed["position"]!, (int)refreshed["score"]!));
        Assert.Equal(["rival-ana", "rival-bruno", _user.IdUser, "rival-carla"], refreshed["ranking"]!.Select(row => (string?)row["id_user"]));
    }

    private static IEnumerable<string> Properties(JToken table) => ((JObject)table).Properties().Select(p => p.Name);

    /// <summary>
    /// Chapters whose names start with "tutorial_" keep the highest level sent: 3 and then 2 leaves
    /// 3. "Basic" takes whatever came last, so 5 and then 2 leaves 2.
    /// </summary>
    [Theory]
    [InlineData("tutorial_T", new[] { 3, 2 }, 3)]
    [InlineData("tutorial_T", new[] { 3, 100000, 5, 100000 }, 100000)]
    [InlineData("tutorial_track_T", new[] { 3, 3, 1 }, 3)]
    [InlineData("tutorial_track_T", new[] { 3, 7 }, 7)]
    [InlineData("Basic", new[] { 5, 2 }, 2)]
    public void A_template_tutorials_chapters_only_rise_and_the_games_take_every_level(string chapter, int[] levels, int kept)
    {
        JObject reply = new();
        foreach (int level in levels)
        {
            reply = _user.Post(AccountCommands.PROGRESS_SET, new JObject { ["chapter"] = chapter, ["current_level"] = level });
            // A lower level is answered as a success even where it is not kept, so the outcome
            // shows in the stored level alone.
            Assert.Equal(1, (int)reply["result"]!);
        }
        Assert.Equal(kept, (int)reply["dynamicData"]!["progress"]![chapter]!["currentLevel"]!);
        // Read from the database as well, so the reply cannot merely echo the level just sent.
        Assert.Equal(kept, (int)AccountCommands.StoredProgress(_fixture.Server.Database!, _user.IdUser)[chapter]!["currentLevel"]!);
    }
}

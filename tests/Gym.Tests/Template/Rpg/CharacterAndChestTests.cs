/*
 * Checks character stats from levels and items, and the rules for opening chests. The chest tests
 * build a ChestSystem over the shared RpgFixture, add chests with times relative to a fixed NOW,
 * and call an operation. FakeChestServer records the command and keeps its callbacks until the
 * test calls Succeed or Fail. That lets a test tell a refusal made before sending from an error
 * that came back from the server.
 */
using Tarvolin.Core.Data;
using Tarvolin.RPG.Stats;
using Tarvolin.Template;
using static Tarvolin.Template.TemplateResultCodes;

namespace Gym.Tests.Template.Rpg;

public sealed class CharacterAndChestTests : IDisposable
{
    /// <summary>
    /// Serves both as the server's time and as the base for chest offsets, so boundaries of a
    /// single second can be tested exactly.
    /// </summary>
    private static readonly DateTime NOW = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly RpgFixture _fixture = new();
    private readonly FakeChestServer _server = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The level picks a band of the curve without blending between bands. Level 4 of 10 with the
    /// range 10 to 25 takes 0.33: 10 + 15 × 0.33 = 14.95, rounded up to 15. Levels below zero or
    /// above max_level give the values at the ends, 100 and 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 200, 100)]
    [InlineData(5, 100, 200, 150)]
    [InlineData(10, 100, 200, 200)]
    [InlineData(14, 100, 200, 200)]
    [InlineData(-3, 100, 200, 100)]
    [InlineData(4, 10, 25, 15)]
    public void Hit_points_follow_the_curve_band_of_the_level_rounded_up(int level, int min, int max, float expected)
    {
        float[] curve = min == 10 ? [0f, 0.33f, 1f] : [0f, 0.5f, 1f];
        _fixture.StaticData.SetLeveling("hp", new LevelingStaticModel { id = "hp", curve = curve.ToList() });
        var template = new CharacterStaticModel { id = "knight", max_level = 10, hp = [min, max], hp_curve = "hp" };
        var knight = new CharacterFactory(_fixture.StaticData, _fixture.Inventories).Create(template, new CharacterDynamicModel { id = "MAIN_PLAYER-42", level = level });

        // Current and maximum hit points start out equal.
        Assert.Equal((expected, expected), (knight.GetStatValue(StatType.MAX_HP), knight.GetStatValue(StatType.HP)));
        Assert.Equal("MAIN_PLAYER-42[knight]", knight.ToString());
    }

    /// <summary>
    /// The ring adds 50 to a base of 100. Two equips make 200 and one removal brings it back to
    /// 150, so the same item object may be worn more than once and must be removed as often. Of the
    /// three pairs listed, one modifier is expected.
    /// </summary>
    [Fact]
    public void Equipping_twice_applies_twice_and_unequipping_once_removes_once()
    {
        var data = new ItemDynamicModel { id = "r", templateId = "sword", stats_modified = ["MAX_HP", "", "SPEED"], stats_modified_values = ["50", "", "*2"] };
        var ring = new Item(_fixture.StaticData.GetItem("sword")!, data);
        var knight = new Character(new CharacterStaticModel { id = "k", hp = [100, 100] }, new CharacterDynamicModel(), new Dictionary<string, LevelingStaticModel>(), new());
        knight.EquipItem(ring);
        knight.EquipItem(ring);
        knight.UnEquipitem(ring);
        Assert.Equal((1, 150f), (ring.Modifiers.Count(), knight.GetStatValue(StatType.MAX_HP)));
    }

    /// <summary>
    /// Sets the player's gems before building the system, which reads them through the fixture's
    /// user.
    /// </summary>
    private ChestSystem Chests(int gems)
    {
        _fixture.User.Amounts["gems"] = gems;
        return new ChestSystem(_fixture.DynamicData, _fixture.StaticData, _server, new SecondsPricing(), _fixture.User, _fixture.Chests);
    }

    /// <summary>
    /// Puts the chest in two places, the player's dynamic data and the warehouse, both sharing the
    /// one data object. Offsets are seconds from NOW; the defaults describe a chest that started
    /// 100 seconds ago and has 100 left.
    /// </summary>
    private ChestDynamicModel AddChest(string id, bool opening, int startOffset = -100, int finishOffset = 100)
    {
        long now = new DateTimeOffset(NOW).ToUnixTimeSeconds();
        var data = new ChestDynamicModel { id = id, templateId = "gold", isOpening = opening, startOpenTime = now + startOffset, finishOpenTime = now + finishOffset };
        _fixture.DynamicData.SetPlayerChest(id, data);
        var chest = new ChestModel();
        chest.Init(data, _fixture.StaticData.GetChest("gold")!);
        _fixture.Chests.Register(id, chest);
        return data;
    }

    /// <summary>
    /// The texts double as the switch labels in the test below, so a changed text must be changed
    /// in both places; an unmatched one throws.
    /// </summary>
    public static TheoryData<string, int> ChestRefusals => new()
    {
        { "start an unknown chest", 1813 },
        { "start an opening chest", 1816 },
        { "finish a second before its time", 1850 },
        { "finish instantly before its start", 1850 },
        { "finish instantly at its finish", 1850 },
        { "open a waiting chest at once with fewer gems than its whole opening time", 1801 },
    };

    [Theory]
    [MemberData(nameof(ChestRefusals))]
    public void Chest_refusals_answer_their_code_and_send_nothing_more(string operation, int code)
    {
        // One gem short: a gold chest takes ten minutes to open and the pricing asks one gem per
        // second, so opening at once costs 600.
        var system = Chests(gems: 599);
        AddChest("open", opening: true, finishOffset: 1);
        AddChest("early", opening: true, startOffset: 5);
        // Finishes exactly now, which is already too late for a paid instant finish, though an
        // ordinary finish is accepted at that same moment.
        AddChest("due", opening: true, finishOffset: 0);
        // Its saved finish lies in the past: priced from the row it would cost nothing.
        AddChest("waiting", opening: false, finishOffset: -5000);
        int? refused = null;
        void Refuse(int error) => refused = error;

        switch (operation)
        {
            case "start an unknown chest": system.StartOpen("nope", null, Refuse); break;
            case "start an opening chest": system.StartOpen("open", null, Refuse); break;
            case "finish a second before its time": system.FinishOpen("open", "open", null, Refuse); break;
            case "finish instantly before its start": system.FinishOpenInstantly("early", "early", null, Refuse); break;
            case "finish instantly at its finish": system.FinishOpenInstantly("due", "due", null, Refuse); break;
            case "open a waiting chest at once with fewer gems than its whole opening time": system.OpenInstantly("waiting", "waiting", null, Refuse); break;
            default: throw new ArgumentException(operation);
        }
        Assert.Equal(code, refused);
        // The refusal is decided locally, so no command reaches the server.
        Assert.Empty(_server.Sent);
    }

    /// <summary>
    /// The fake server does not answer by itself, so the first request is still pending when the
    /// second is made. Both are sent and neither is refused.
    /// </summary>
    [Fact]
    public void A_chest_whose_first_request_is_outstanding_may_be_asked_for_again()
    {
        var system = Chests(gems: 0);
        AddChest("waiting", opening: false);
        int? refused = null;

        system.StartOpen("waiting", null, code => refused = code);
        system.StartOpen("waiting", null, code => refused = code);

        Assert.Equal((null, 2), (refused, _server.Sent.Count));
    }

    /// <summary>
    /// The 900 milliseconds are dropped and not rounded up: 1 h 30 min is 5400 seconds, one gem
    /// each. The waiting chest has 10 minutes left although its saved finish is only 100 seconds
    /// away, because a chest that is not opening counts its full opening time.
    /// </summary>
    [Fact]
    public void The_price_of_an_hour_and_a_half_and_a_fraction_is_that_of_5400_seconds()
    {
        var system = Chests(gems: 0);
        Assert.Equal(5400, system.PriceOf(new TimeSpan(0, 1, 30, 0, 900)));
        Assert.Equal(TimeSpan.FromMinutes(10), system.GetOpenTimeLeft(_fixture.Chests.Find(AddChest("w", false).id)!));
    }

    /// <summary>
    /// Each request is answered before the next is sent, since the fake keeps just the latest
    /// callbacks. The server's 1816 reaches the caller as ResultCallError, and the chest whose
    /// request failed stays in the warehouse.
    /// </summary>
    [Fact]
    public void A_finished_chest_leaves_the_data_and_the_warehouse_with_the_prizes_and_a_failure_is_the_call_error()
    {
        var system = Chests(gems: 0);
        AddChest("due", opening: true, finishOffset: 0);
        AddChest("due2", opening: true, finishOffset: 0);
        List<GachaPrizesModel>? prizes = null;
        int? error = null;

        system.FinishOpen("due", "due", granted => prizes = granted, null);
        _server.Succeed(new GachaPrizesModel { type = "items" });
        system.FinishOpen("due2", "due2", null, code => error = code);
        _server.Fail(1816);

        Assert.Equal(GachaType.ITEMS, prizes!.Single().Type);
        Assert.Equal((ResultCallError, (ChestModel?)null, (ChestDynamicModel?)null), (error, _fixture.Chests.Find("due"), _fixture.DynamicData.GetPlayerChest("due")));
        Assert.NotNull(_fixture.Chests.Find("due2"));
    }

    /// <summary>
    /// One gem per second makes a price equal to a duration, so the expected amounts can be read
    /// straight from the times; negative durations cost nothing.
    /// </summary>
    private sealed class SecondsPricing : IChestPricing
    {
        public string PremiumResourceId => "gems";
        public int PriceOfSeconds(int seconds) => Math.Max(0, seconds);
    }

    /// <summary>
    /// Succeed and Fail answer the most recent Send, so a command must have been sent before either
    /// is called.
    /// </summary>
    private sealed class FakeChestServer : IChestRequests
    {
        private Action<List<GachaPrizesModel>>? _success;
        private Action<int>? _failure;
        public List<(ChestCommand Command, string ChestId)> Sent { get; } = new();
        public DateTime ServerTime => NOW;

        public void Send(ChestCommand command, string chestId, Action<List<GachaPrizesModel>> onSuccess, Action<int> onFailure)
        {
            Sent.Add((command, chestId));
            // Overwrites the callbacks of an earlier request, which can then no longer be
            // answered.
            _success = onSuccess;
            _failure = onFailure;
        }

        public void Succeed(params GachaPrizesModel[] prizes) => _success!(prizes.ToList());
        public void Fail(int code) => _failure!(code);
    }
}

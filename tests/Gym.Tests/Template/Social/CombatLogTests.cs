/*
 * Checks how the combat log filters fights by context, outcome and side, and how a single entry
 * answers for missing values. The constructor registers four fights covering each mix of victory
 * or defeat with attack or defense, and expected results follow that registration order. Queries
 * read the warehouse directly. Refreshing goes through NoRefresh, which contacts no server and
 * reports failure at once.
 */
using Tarvolin.Template.Social;

namespace Gym.Tests.Template.Social;

/// <summary>The combat log's filtered queries over a registry of four fights, and its entries' lookups.</summary>
public sealed class CombatLogTests
{
    private readonly CombatLogEntryWarehouse _entries = new();
    private readonly CombatLogSystem _log;

    public CombatLogTests()
    {
        _log = new CombatLogSystem(_entries, new NoRefresh());
        // The order of these calls matters, as the queries return entries in the order they were
        // registered. "Arena" and "arena" differ in case on purpose, to show that they are
        // separate contexts.
        Add("won-attack", "Arena", victory: true, defense: false);
        Add("lost-attack", "Arena", victory: false, defense: false);
        Add("won-defense", "arena", victory: true, defense: true);
        Add("lost-defense", "Street", victory: false, defense: true);
    }

    private sealed class NoRefresh : ICombatLogRefresh
    {
        /// <summary>
        /// Replies during the call itself, so a test can check the outcome on its next line without
        /// waiting.
        /// </summary>
        public void Send(Action<bool> onReply) => onReply(false);
    }

    private void Add(string id, string context, bool victory, bool defense)
    {
        // The entry is created blank and takes its values from the row, so it is associated before
        // being registered; a query reaching it earlier would find no row behind it.
        var entry = new CombatLogEntryFactory().Create();
        entry.AssociateWith(new CombatLogEntryDynamicModel { id = id, context = context, isVictory = victory, isDefense = defense });
        _entries.Register(id, entry);
    }

    /// <summary>
    /// Null and empty text both mean any context, and None switches off the outcome or side filter.
    /// The last column joins the expected ids with spaces, so ids must not contain any.
    /// </summary>
    public static TheoryData<string?, EVictoryFilter, ETypeFilter, string> Queries => new()
    {
        { "", EVictoryFilter.None, ETypeFilter.None, "won-attack lost-attack won-defense lost-defense" },
        { null, EVictoryFilter.Defeat, ETypeFilter.Attack, "lost-attack" },
        { null, EVictoryFilter.Victory, ETypeFilter.None, "won-attack won-defense" },
        { null, EVictoryFilter.None, ETypeFilter.Defense, "won-defense lost-defense" },
        // The context is matched exactly, letter case included.
        { "Arena", EVictoryFilter.None, ETypeFilter.None, "won-attack lost-attack" },
        { "arena", EVictoryFilter.Victory, ETypeFilter.Defense, "won-defense" },
        { "ARENA", EVictoryFilter.None, ETypeFilter.None, "" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void A_query_keeps_the_entries_passing_all_three_filters_in_registry_order(string? context, EVictoryFilter victory, ETypeFilter type, string expected) =>
        Assert.Equal(expected, string.Join(" ", _log.FindEntries(context, victory, type).Select(e => e.Id)));

    [Fact]
    public void A_query_is_walked_afresh_each_time_and_sees_the_registry_as_it_is_then()
    {
        // Holds a query, not a result: nothing is copied when FindEntries returns. Code that needs
        // a fixed list has to copy it.
        var defeats = _log.FindEntries(null, EVictoryFilter.Defeat, ETypeFilter.None);
        Assert.Equal(2, defeats.Count());
        Add("lost-again", "Street", victory: false, defense: false);
        // The same query object now counts three, because walking it again reads the warehouse
        // anew. Registering an entry while a walk is under way is a different matter and is not
        // covered here.
        Assert.Equal(3, defeats.Count());
        Assert.Empty(new CombatLogSystem(new CombatLogEntryWarehouse(), new NoRefresh()).FindEntries("", EVictoryFilter.None, ETypeFilter.None));
    }

    [Fact]
    public void A_missing_visual_is_an_empty_text_and_a_missing_delta_is_zero()
    {
        // Outcome and side are left unset. Both flags default to false, which makes this fight a
        // defeat and an attack, as the last assertion expects.
        var row = new CombatLogEntryDynamicModel { id = "f", resourceDeltas = { ["gems"] = -3 }, opponentClanVisuals = { ["flag"] = "red" } };
        var entry = new CombatLogEntry();
        entry.AssociateWith(row);

        // Lookups of absent keys give "" or 0 instead of throwing, so a caller cannot tell a
        // missing delta from a true zero.
        Assert.Equal(("red", "", -3, 0, 0), (entry.GetOpponentClanVisual("flag"), entry.GetOpponentClanVisual("badge"), entry.GetResourceDelta("gems"),
            entry.GetResourceDelta("wood"), entry.GetItemDelta("sword")));
        Assert.Equal((true, true), (entry.IsDefeat, entry.IsAttack));
    }

    [Fact]
    public void A_refresh_with_no_callback_sends_and_ignores_the_outcome()
    {
        bool? reported = null;
        // NoRefresh replies here too, so the system must cope with a reply when it has no callback
        // to pass it to; otherwise this line would throw.
        _log.RefreshData();
        _log.RefreshData(ok => reported = ok);
        // The reply false is handed on unchanged. Assert.False rejects null, so a callback that
        // never ran would fail the test.
        Assert.False(reported);
    }
}

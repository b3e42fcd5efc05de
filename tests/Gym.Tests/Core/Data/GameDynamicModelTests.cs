/*
 * Pins how server replies and direct assignments change the player's dynamic model. Fill wraps
 * JSON in a dynamicData member and populates the live model through the JSON system, so several
 * Fill calls act like successive replies. The rules differ by part: quest records are replaced by
 * id, sales and friends are replaced whole, game variables merge by name, and the main character
 * and inbox are filled in place. Assigning a table in code follows yet another rule and merges
 * records member by member.
 */
using Gym.Tests.Server.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Template;
using Tarvolin.Template.Data;

namespace Gym.Tests.Core.Data;

public sealed class GameDynamicModelTests : IDisposable
{
    private readonly ServerRig _rig = new();

    /// <summary>
    /// Gives the JSON the same outer shape as a reply. Because the field already holds the model,
    /// populating fills that instance and the tests can go on reading it through Model.
    /// </summary>
    private sealed class Reply(IGameDynamicModel dynamicData)
    {
        public IGameDynamicModel dynamicData = dynamicData;
    }

    public void Dispose() => _rig.Dispose();

    private CoreGameDynamicModel Model => _rig.DynamicData;

    private void Fill(string dynamicJson) => _rig.Get<Tarvolin.Core.Json.IJsonSystem>().PopulateObject("{\"dynamicData\":" + dynamicJson + "}", new Reply(Model));

    [Fact]
    public void A_fresh_model_holds_only_the_main_player_character()
    {
        Assert.Empty(Model.Characters);
        // The main player's character is counted but not listed in Characters, so the count is one
        // higher than the list; with C1 added it becomes 2.
        Assert.Equal(1, Model.GetCharacterCount());
        Assert.NotNull(Model.GetMainCharacter());
    }

    [Fact]
    public void A_reply_replaces_received_records_whole_and_keeps_the_others()
    {
        Fill("""{"characters":{"C1":{"templateId":"T","level":1}},"quests":{"Q1":{"id":"Q1","template_id":"A","a":1},"Q2":{"a":0}}}""");
        // This reply names only Q1 and only its template_id. Q1 is rebuilt from that alone, so its
        // id falls back to empty text and the extra member a is lost, while Q2 and the characters
        // are untouched.
        Fill("""{"quests":{"Q1":{"template_id":"B"}}}""");

        Assert.Equal(["C1"], Model.Characters);
        Assert.Equal(2, Model.GetCharacterCount());
        QuestDynamicModel quest = Model.GetQuest("Q1")!;
        Assert.Equal(("", "B", null), (quest.id, quest.template_id, quest.GetOtherMember("a")));
        Assert.NotNull(Model.GetQuest("Q2"));
    }

    [Fact]
    public void Sales_are_replaced_whole_while_quests_are_merged()
    {
        Fill("""{"sales":{"S1":{},"S2":{}},"quests":{"Q1":{}}}""");
        Fill("""{"sales":{"S3":{}},"quests":{"Q2":{}}}""");
        // S1 and S2 vanish because the second reply did not repeat them, whereas Q1 stays beside
        // Q2.
        Assert.Equal(["S3"], Model.Sales);
        Assert.Equal(["Q1", "Q2"], Model.Quests);
    }

    [Fact]
    public void Game_variables_are_merged_by_name_and_read_with_their_defaults()
    {
        Fill("""{"gameVariables":{"A":{"name":"A","type":"long","value":"3"},"B":{"name":"B","type":"string","value":"x"}}}""");
        // Only the value is sent again; the name from the first reply stays, as the prefix search
        // at the end shows.
        Fill("""{"gameVariables":{"A":{"value":"4"}}}""");

        Assert.Equal(4, Model.GetVariableLong("A", 0));
        Assert.Equal("x", Model.GetVariableString("B", ""));
        Assert.Equal(7, Model.GetVariableLong("missing", 7));
        // B holds the text x, which gives no double, so the caller's default comes back just as it
        // does for a missing name.
        Assert.Equal(0.5, Model.GetVariableDouble("B", 0.5));
        Assert.Empty(Model.GetVariablesStartingWith("Menu."));
        Assert.Equal(["A"], Model.GetVariablesStartingWith("A").Select(v => v.Name));
    }

    [Fact]
    public void Progress_levels_and_template_lookups_read_their_records()
    {
        Fill("""{"progress":{"T1":{"currentLevel":3}},"inventories":{"I1":{"templateId":"bag"}}}""");
        Assert.Equal(3, Model.GetProgressLevel("T1"));
        // A template without progress gives -1, which keeps it distinct from a recorded level 0.
        Assert.Equal(-1, Model.GetProgressLevel("T2"));
        // The lookup goes by the templateId inside the record, not by the table key I1.
        Assert.NotNull(Model.GetInventoryByTemplateId("bag"));
        Assert.Null(Model.GetInventoryByTemplateId("box"));
    }

    /// <summary>
    /// Each row holds a first reply, a second reply, a reader and the expected value. The int?
    /// casts keep the tuple types equal on both sides, since boxed tuples of different types do not
    /// compare equal.
    /// </summary>
    public static TheoryData<string, string, Func<CoreGameDynamicModel, object?>, object?> FilledInPlace => new()
    {
        // The main character's record is filled in place by "main_player".
        { """{"main_player":{"id":"MAIN","level":2}}""", """{"main_player":{"level":3}}""", m => (m.GetMainCharacter()!.id, m.GetMainCharacter()!.level), ("MAIN", 3) },
        // A list inside a record filled in place is replaced, not appended to.
        { """{"main_player":{"inventories":["bag"]}}""", """{"main_player":{"inventories":["bag","box"]}}""", m => string.Join(",", m.GetMainCharacter()!.inventories), "bag,box" },
        // A later inbox fills the held record, so members only the first carried stay.
        { """{"inbox":{"messages":{"a":{"id":"a"}},"unread":2}}""", """{"inbox":{"messages":{"a":{"id":"a"},"b":{"id":"b"}}}}""", m => (m.GetInbox()!.messages!.Count, (int?)m.GetInbox()!.GetOtherMember("unread")), (2, (int?)2) },
    };

    [Theory]
    [MemberData(nameof(FilledInPlace))]
    public void A_later_reply_fills_the_main_character_inbox_and_friend_records_in_place(string first, string second, Func<CoreGameDynamicModel, object?> read, object? expected)
    {
        var mainBefore = Model.GetMainCharacter();
        Fill(first);
        // Taken after the first reply, which may be what creates the inbox, while the main
        // character exists from the start; from here on both must stay the same instances.
        var inboxBefore = Model.GetInbox();
        Fill(second);

        Assert.Equal(expected, read(Model));
        Assert.Same(mainBefore, Model.GetMainCharacter());
        Assert.Same(inboxBefore, Model.GetInbox());
    }

    [Fact]
    public void A_reply_with_friends_or_suggestions_replaces_the_held_records_whole()
    {
        Fill("""{"friends":{"friends":{"Ana":{"Nick":"Ana"},"Bo":{"Nick":"Bo"},"Cy":{"Nick":"Cy"}},"friendsCount":3,"requests":[1]},"suggested_friends":{"friends":{"Di":{"Nick":"Di"}}}}""");
        var friendsBefore = Model.friends;
        Fill("""{"friends":{"friends":{"Bo":{"Nick":"Bo","Level":4},"Ed":{"Nick":"Ed","todayGifted":true}},"friendsCount":5},"suggested_friends":{"friends":{}}}""");

        // Unlike the inbox, friends becomes a new object, so references kept from before go stale
        // and must be read again.
        Assert.NotSame(friendsBefore, Model.friends);
        Assert.Equal(["Bo", "Ed"], Model.friends!.friends.Keys.Order());
        Assert.Null(Model.friends.GetFriendByNick("Ana"));
        Assert.Equal((4, true), (Model.friends.GetFriendByNick("Bo")!.Level, Model.friends.GetFriendByNick("Ed")!.todayGifted));
        // The count is taken from the reply and not from the table, which holds just two friends
        // here.
        Assert.Equal(5, Model.friends.friendsCount);
        Assert.Null(Model.friends.GetOtherMember("requests"));
        Assert.Empty(Model.suggested_friends!.friends);
    }

    /// <summary>
    /// Each row fills a record, assigns a table with the same id and reads both sides. In the
    /// character row level goes from 1 to 4 while hp 5, which the assigned record lacks, is kept;
    /// in the progress row the new id U is added, giving a count of 2.
    /// </summary>
    public static TheoryData<string, Action<CoreGameDynamicModel>, Func<CoreGameDynamicModel, object?>, object?> AssignedOverHeldIds => new()
    {
        { """{"quests":{"Q":{"id":"Q","template_id":"A"}}}""", m => m.quests = new() { ["Q"] = new QuestDynamicModel { id = "Q", template_id = "B" } }, m => (m.GetQuest("Q")!.id, m.GetQuest("Q")!.template_id), ("Q", "B") },
        { """{"characters":{"C":{"id":"C","level":1,"hp":5}}}""", m => m.characters = new() { ["C"] = new CharacterDynamicModel { id = "C", level = 4 } }, m => (m.GetCharacter("C")!.level, (int?)m.GetCharacter("C")!.GetOtherMember("hp")), (4, (int?)5) },
        { """{"playerChests":{"X":{"id":"X","templateId":"gold","key":"k"}}}""", m => m.playerChests = new() { ["X"] = new ChestDynamicModel { id = "X", templateId = "gold", isOpening = true } }, m => ((string?)m.GetPlayerChest("X")!.GetOtherMember("key"), m.GetPlayerChest("X")!.isOpening), ("k", true) },
        { """{"progress":{"T":{"templateId":"T","currentLevel":1}}}""", m => m.progress = new() { ["T"] = new ProgressDynamicModel { templateId = "T", currentLevel = 6 }, ["U"] = new ProgressDynamicModel() }, m => (m.GetProgressLevel("T"), m.GetProgressCount()), (6, 2) },
    };

    [Theory]
    [MemberData(nameof(AssignedOverHeldIds))]
    public void Assigning_a_table_over_held_ids_updates_each_held_record_member_by_member(string first, Action<CoreGameDynamicModel> assign, Func<CoreGameDynamicModel, object?> read, object? expected)
    {
        Fill(first);
        assign(Model);
        Assert.Equal(expected, read(Model));
    }

    [Fact]
    public void A_table_of_json_objects_merges_over_held_ids_instead_of_throwing()
    {
        var json = _rig.Get<Tarvolin.Core.Json.IJsonSystem>();
        var held = new Dictionary<string, JObject> { ["A"] = new JObject { ["x"] = 1, ["y"] = 2 } };
        // For the shared key A the result is x 1 kept and y overwritten with 3, while z is not
        // added because its incoming value is null. B is new and is simply added.
        json.PopulateDictionary(held, new Dictionary<string, JObject> { ["A"] = new JObject { ["y"] = 3, ["z"] = null }, ["B"] = new JObject() });
        // The token comparer compares contents; without it two separate JObject instances would
        // not be compared by value through their own Equals.
        Assert.Equal(new JObject { ["x"] = 1, ["y"] = 3 }, held["A"], JToken.EqualityComparer);
        Assert.Equal(["A", "B"], held.Keys);
    }

    [Fact]
    public void Clear_empties_everything_including_the_main_player()
    {
        Fill("""{"items":{"I":{}}}""");
        Model.Clear();
        // Clearing does not return to the fresh state: a new model has a main character, a cleared
        // one has none, so callers must expect null here.
        Assert.Null(Model.GetMainCharacter());
        Assert.Equal(0, Model.GetItemCount());
    }
}

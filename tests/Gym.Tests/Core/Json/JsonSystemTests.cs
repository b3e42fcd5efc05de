/*
 * Pins the JSON text that JsonSystem writes and reads for the game's data: dates, vectors,
 * reactive properties, engine arrays and clan members, along with its rules for filling objects
 * that already exist. The small nested classes each isolate one kind of member. Most tests share a
 * JsonSystem built with a clan member converter, and compare exact text or object identity, so a
 * changed converter or setting shows up here.
 */
using System.Numerics;
using Newtonsoft.Json;
using R3;
using Tarvolin.Core.Json;
using Tarvolin.Template.Social;
using Tarvolin.Core.Data;

namespace Gym.Tests.Core.Json;

public class JsonSystemTests
{
    public sealed class Stamped
    {
        public DateTime when;
    }

    public sealed class Record
    {
        public int a;
        public int? b;
        public string? text;
        public List<int> list = new();
        public Dictionary<string, int> map = new();
    }

    public sealed class WithVectors
    {
        public Vector2 flat;
        public Vector3 point;
    }

    public sealed class WithReactive
    {
        public ReactiveProperty<int> level = new(1);
        public ReactiveProperty<string> nick = new("old");
    }

    public sealed class WithEngineArray
    {
        public EngineArray? values;
    }

    public sealed class ClanRow
    {
        public Dictionary<string, IClanMember> members = new();
    }

    private readonly JsonSystem _json = new(new ClanMemberJsonCreationConverter(new ClanMemberFactory()));

    /// <summary>
    /// Fractions are cut off and not rounded, so 30.9 seconds is written as 30. The second case is
    /// one full day: 24 * 60 * 60 = 86400.
    /// </summary>
    [Theory]
    [InlineData(30.9, "{\"when\":30}")]
    [InlineData(86400, "{\"when\":86400}")]
    public void Dates_are_written_as_whole_seconds_since_1970(double seconds, string expected)
    {
        var data = new Stamped { when = new DateTime(1970, 1, 1).AddSeconds(seconds) };
        Assert.Equal(expected, _json.SerializeObject(data));
    }

    [Fact]
    public void A_date_before_1970_fails_with_the_epoch_message()
    {
        // One second before the epoch would be -1, which the writer refuses instead of writing a
        // negative number.
        var data = new Stamped { when = new DateTime(1969, 12, 31, 23, 59, 59) };
        var failure = Assert.Throws<JsonSerializationException>(() => _json.SerializeObject(data));
        Assert.Equal("Unix epoc starts January 1st, 1970", failure.Message);
    }

    [Fact]
    public void An_integer_reads_as_that_many_seconds_after_1970()
    {
        var read = _json.DeserializeObject<Stamped>("{\"when\":86400}")!;
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0), read.when);
        // The kind stays unspecified, so no time zone is attached to the value.
        Assert.Equal(DateTimeKind.Unspecified, read.when.Kind);
    }

    /// <summary>
    /// The member is a plain DateTime, so even null is an error here and does not leave the default
    /// date behind.
    /// </summary>
    [Theory]
    [InlineData("\"soon\"", "String")]
    [InlineData("1.5", "Float")]
    [InlineData("null", "Null")]
    public void A_date_member_read_from_another_token_names_the_token_kind(string token, string kind)
    {
        var failure = Assert.Throws<JsonSerializationException>(() => _json.DeserializeObject<Stamped>("{\"when\":" + token + "}"));
        Assert.Contains("Unexpected token parsing date. Expected Integer, got " + kind + ".", failure.Message);
    }

    [Fact]
    public void Writing_is_compact_with_null_members_and_fields_in_declaration_order()
    {
        var text = _json.SerializeObject(new Record { a = 1, list = { 2 }, map = { ["k"] = 3 } });
        Assert.Equal("{\"a\":1,\"b\":null,\"text\":null,\"list\":[2],\"map\":{\"k\":3}}", text);
    }

    [Fact]
    public void Populating_fills_held_lists_and_maps_in_place()
    {
        // Filling merges and does not replace. The list grows from 1, 2 to 1, 2, 3, the map
        // overwrites "k" and retains "keep", and the member "unknown" is ignored.
        var target = new Record { a = 1, list = { 1, 2 }, map = { ["keep"] = 1, ["k"] = 1 } };
        var list = target.list;

        _json.PopulateObject("{\"a\":5,\"list\":[3],\"map\":{\"k\":9},\"unknown\":true}", target);

        Assert.Same(list, target.list);
        Assert.Equal(new[] { 1, 2, 3 }, target.list);
        Assert.Equal(new Dictionary<string, int> { ["keep"] = 1, ["k"] = 9 }, target.map);
        Assert.Equal(5, target.a);
    }

    [Fact]
    public void Populate_dictionary_keeps_held_members_where_the_new_value_is_null()
    {
        // The held record has b = 5 and the fresh one has b = null, so a null must not overwrite.
        // The other members merge: a goes from 1 to 2, and the list 1, 2 gains 3.
        var held = new Record { a = 1, b = 5, list = { 1, 2 } };
        var data = new Dictionary<string, Record> { ["x"] = held, ["kept"] = new Record { a = 7 } };
        var fresh = new Record { a = 2, b = null, list = { 3 } };
        var added = new Record { a = 4 };

        _json.PopulateDictionary(data, new Dictionary<string, Record> { ["x"] = fresh, ["new"] = added });

        // An entry present on both sides keeps its held instance, so references taken earlier stay
        // valid. A key missing from the new data is left alone, and a new key stores the given
        // object itself.
        Assert.Same(held, data["x"]);
        Assert.Equal(2, held.a);
        Assert.Equal(5, held.b);
        Assert.Equal(new[] { 1, 2, 3 }, held.list);
        Assert.Equal(7, data["kept"].a);
        Assert.Same(added, data["new"]);
    }

    [Fact]
    public void Populate_dictionary_replaces_plain_values_it_cannot_fill()
    {
        // An int has no members to fill in place, so the entry itself has to be overwritten, from
        // 1 to 2.
        var data = new Dictionary<string, int> { ["a"] = 1 };
        _json.PopulateDictionary(data, new Dictionary<string, int> { ["a"] = 2 });
        Assert.Equal(2, data["a"]);
    }

    [Fact]
    public void Vectors_are_written_with_lower_case_members_and_read_by_default_handling()
    {
        var text = _json.SerializeObject(new WithVectors { flat = new Vector2(1, 2), point = new Vector3(1, 2, 3) });
        Assert.Equal("{\"flat\":{\"x\":1.0,\"y\":2.0},\"point\":{\"x\":1.0,\"y\":2.0,\"z\":3.0}}", text);

        // Whole numbers are accepted for the float members, and the lower-case names find the
        // vectors' upper-case fields because Json.NET falls back to matching names without regard
        // to case.
        var read = _json.DeserializeObject<WithVectors>("{\"flat\":{\"x\":1,\"y\":2},\"point\":{\"x\":4,\"y\":5,\"z\":6}}")!;
        Assert.Equal(new Vector2(1, 2), read.flat);
        Assert.Equal(new Vector3(4, 5, 6), read.point);
    }

    [Fact]
    public void Reading_into_a_held_reactive_property_keeps_the_instance_and_tells_observers_of_changes_only()
    {
        var target = new WithReactive();
        var level = target.level;
        var seen = new List<int>();
        // A reactive property hands its current value to a new subscriber at once; Skip(1) drops
        // that initial 1, so only later changes are recorded.
        using var subscription = level.Skip(1).Subscribe(seen.Add);

        _json.PopulateObject("{\"level\":4,\"nick\":\"new\"}", target);
        // Reading the same 4 a second time must not notify, which is why the recorded list holds a
        // single 4.
        _json.PopulateObject("{\"level\":4}", target);

        Assert.Same(level, target.level);
        Assert.Equal(new[] { 4 }, seen);
        Assert.Equal("new", target.nick.Value);
        // The property is written as its bare value, with no wrapping object around it.
        Assert.Equal("{\"level\":4,\"nick\":\"new\"}", _json.SerializeObject(target));
    }

    [Fact]
    public void An_engine_array_is_written_as_plain_values_in_order_and_read_back()
    {
        var data = new WithEngineArray { values = new EngineArray(new object?[] { 1, "text", true }) };
        Assert.Equal("{\"values\":[1,\"text\",true]}", _json.SerializeObject(data));

        // The elements have no declared type, so they take Json.NET's natural ones: 2 becomes a
        // long, 1.5 a double and an object a JObject. The null still takes a place, which makes
        // the count 6.
        var read = _json.DeserializeObject<WithEngineArray>("{\"values\":[2,1.5,\"a\",false,null,{\"k\":1}]}")!;
        Assert.Equal(6, read.values!.Count);
        Assert.Equal(2L, read.values[0]);
        Assert.Equal(1.5, read.values[1]);
        Assert.Null(read.values[4]);
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(read.values[5]);
    }

    [Fact]
    public void Clan_members_of_a_row_are_made_by_the_member_factory_and_filled()
    {
        // Counts the factory's calls. Three members in the row must give exactly 3, which shows
        // that the converter makes them through the factory.
        var made = 0;
        var factory = new ClanMemberFactory(() =>
        {
            made++;
            return new ClanMember();
        });
        var json = new JsonSystem(new ClanMemberJsonCreationConverter(factory));

        var row = json.DeserializeObject<ClanRow>(
            "{\"members\":{\"a\":{\"Id\":\"a\",\"nick\":\"Ann\",\"elo\":10,\"level\":2},\"b\":{\"Id\":\"b\"},\"c\":{\"Id\":\"c\",\"elo\":3}}}")!;

        Assert.Equal(3, made);
        Assert.Equal(new[] { "a", "b", "c" }, row.members.Keys);
        Assert.Equal("Ann", row.members["a"].nick);
        Assert.Equal(3, row.members["c"].elo);
        // Members missing from the input are written with the values a new ClanMember holds, so
        // "b", which had only an Id, gains an empty nick and two zeros.
        Assert.Equal("{\"members\":{\"a\":{\"Id\":\"a\",\"nick\":\"Ann\",\"elo\":10,\"level\":2},\"b\":{\"Id\":\"b\",\"nick\":\"\",\"elo\":0,\"level\":0},\"c\":{\"Id\":\"c\",\"nick\":\"\",\"elo\":3,\"level\":0}}}",
            json.SerializeObject(row));
    }

    [Fact]
    public void Malformed_text_reaches_the_caller_as_a_failure()
    {
        // The text ends right after the colon, and the parse error must come through instead of a
        // half-filled record.
        Assert.ThrowsAny<JsonException>(() => _json.DeserializeObject<Record>("{\"a\":"));
    }

    [Fact]
    public void No_type_names_are_read_from_the_text()
    {
        // The "$type" entry names a real .NET type, so a reader that followed it would not produce
        // a JObject. Getting one shows that the entry is treated as ordinary data.
        var read = _json.DeserializeObject<Dictionary<string, object>>("{\"x\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"a\"}}")!;
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(read["x"]);
    }
}

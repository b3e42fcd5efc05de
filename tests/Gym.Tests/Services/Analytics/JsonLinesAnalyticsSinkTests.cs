/*
 * Checks JsonLinesAnalyticsSink down to the exact text of a line, and how it shares its file with
 * what is already there. Sinks come from the Sink helper, which fixes the clock and remembers them
 * for Dispose, and Lines reads a sink's file back while the sink is still in use. One test
 * compares PersonalDataFilter's two ways of stripping instead, since the lines depend on it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;

namespace Gym.Tests.Services.Analytics;

/// <summary>The line a call becomes, and that every line is in the file once its call returns.</summary>
public sealed class JsonLinesAnalyticsSinkTests : IDisposable
{
    private static readonly DateTime NOW = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    /// <summary>
    /// Must stay the same moment as NOW, written with seven decimals and a Z; the expected lines
    /// are compared as whole strings.
    /// </summary>
    private const string TIME = "\"time\":\"2026-03-04T05:06:07.0000000Z\"";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-sink-" + Guid.NewGuid().ToString("N"));
    private readonly List<JsonLinesAnalyticsSink> _sinks = [];

    public void Dispose()
    {
        // The sinks are closed before the folder they write to is deleted.
        foreach (var sink in _sinks) sink.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Calls with the same service name give separate sinks on the same file, which the test with a
    /// second writer relies on.
    /// </summary>
    private JsonLinesAnalyticsSink Sink(string service = "game_analytics")
    {
        var sink = new JsonLinesAnalyticsSink(_folder, service, clock: () => NOW);
        _sinks.Add(sink);
        return sink;
    }

    private string[] Lines(JsonLinesAnalyticsSink sink) => File.Exists(sink.FilePath) ? File.ReadAllLines(sink.FilePath) : [];

    /// <summary>
    /// Made by the real issuer so that the filter meets a token in its true form.
    /// </summary>
    private static readonly string TOKEN = new Tarvolin.Services.SignIn.SignInTokenIssuer("key").Issue("acc-1");

    // Fields as the adapters make them; the line as the file has always had it.
    public static TheoryData<string, string, string, string> Lines_by_fields => new()
    {
        { "no fields", "", "", "{\"kind\":\"design\",\"name\":\"Booster:Shown\"," + TIME + "}" },
        { "a value", "{\"value\":1.5}", "", "{\"kind\":\"design\",\"name\":\"Booster:Shown\",\"value\":1.5," + TIME + "}" },
        { "personal members at any depth and a sign-in token", "{\"parameters\":{\"location\":\"ES\",\"value\":2,\"list\":[{\"device\":\"d\",\"n\":1},\"" + TOKEN + "\"]},\"id\":\"" + TOKEN + "\",\"deviceId\":\"x\",\"kept\":null}", "",
            "{\"kind\":\"design\",\"name\":\"Booster:Shown\",\"parameters\":{\"value\":2,\"list\":[{\"n\":1},\"" + TOKEN + "\"]},\"kept\":null," + TIME + "}" },
        { "a time and a user id among the fields", "{\"a\":\"é<\\\"\",\"time\":\"then\",\"userId\":\"old\",\"b\":[1,2.0]}", "u-7",
            "{\"kind\":\"design\",\"name\":\"Booster:Shown\",\"a\":\"é<\\\"\"," + TIME + ",\"userId\":\"u-7\",\"b\":[1,2.0]}" },
        { "a user id among the fields without one of the sink's", "{\"userId\":\"theirs\"}", "", "{\"kind\":\"design\",\"name\":\"Booster:Shown\",\"userId\":\"theirs\"," + TIME + "}" },
        { "the sink's user id", "{\"amount\":99}", "u-7", "{\"kind\":\"design\",\"name\":\"Booster:Shown\",\"amount\":99," + TIME + ",\"userId\":\"u-7\"}" },
    };

    /// <summary>
    /// The rows fix both content and order. Time and the sink's user id are added at the end, but
    /// when the fields already hold such a member its value is replaced in its old place. A user id
    /// among the fields stays if the sink has none. Personal members go at any depth, "id" goes
    /// because its value is a token, and a null member that is not personal is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines_by_fields))]
    public void A_call_is_one_line_of_its_kind_name_stripped_fields_time_and_user(string fields, string fieldsJson, string userId, string line)
    {
        var sink = Sink();
        sink.UserId = userId;

        // Empty text stands for a call without fields and is passed as null. The row's label
        // serves as the failure message.
        Assert.True(sink.Write("design", "Booster:Shown", fieldsJson.Length == 0 ? null : JObject.Parse(fieldsJson)), fields);

        Assert.Equal([line], Lines(sink));
    }

    [Fact]
    public void A_line_is_stripped_as_a_stripped_copy_reads()
    {
        var fields = JObject.Parse("{\"player\":{\"email\":\"a@b\",\"friends\":[{\"country\":\"ES\",\"nick\":\"f\"}],\"id\":\"" + TOKEN + "\"},\"geoip_city\":\"M\",\"n\":[[1,{\"IDFA\":\"a\"}]]}");
        using var text = new StringWriter();
        // The JSON writer is disposed before the text is read, so that everything has been
        // flushed; a StringWriter still gives its text after being closed.
        using (var json = new JsonTextWriter(text)) PersonalDataFilter.WriteStripped(json, fields);

        // Writing straight from the object must give the same text as stripping its serialized
        // form.
        Assert.Equal(PersonalDataFilter.Strip(fields.ToString(Formatting.None)), text.ToString());
        // Shows that the source object was not changed: email, country, id, geoip_city and IDFA
        // are still there, which makes 5.
        Assert.Equal(5, fields.DescendantsAndSelf().OfType<JProperty>().Count(p => PersonalDataFilter.IsPersonal(p.Name) || p.Name == "id"));
    }

    [Fact]
    public void Each_line_is_in_the_file_when_its_call_returns_after_what_was_there_and_what_another_writer_added()
    {
        var sink = Sink();
        Directory.CreateDirectory(Path.GetDirectoryName(sink.FilePath)!);
        // The file has content before the sink's first write, so the sink has to append rather
        // than start the file anew.
        File.WriteAllText(sink.FilePath, "{\"kind\":\"earlier\"}\n");

        sink.Write("design", "A");
        Assert.Equal(2, Lines(sink).Length);
        var other = Sink();
        other.Write("design", "B");
        // The first sink writes again after others have added lines; continuing from a position it
        // remembered would overwrite theirs.
        sink.Write("design", "C");
        File.AppendAllText(sink.FilePath, "{\"kind\":\"another run\"}\n");
        sink.Write("design", "D");

        // The two lines written by hand have no name, so their kind takes its place in the
        // comparison.
        Assert.Equal(["earlier", "A", "B", "C", "another run", "D"], Lines(sink).Select(l => (string?)JObject.Parse(l)["name"] ?? (string?)JObject.Parse(l)["kind"]));
    }

    [Fact]
    public void A_removed_file_or_folder_is_made_again_and_an_unwritable_one_is_reported_then_written_once_it_can_be()
    {
        var sink = Sink();
        sink.Write("design", "A");
        // Removes the folder under a sink that has already written, so the next write has to
        // create both the folder and the file again. A is gone with the old file.
        Directory.Delete(_folder, true);

        Assert.True(sink.Write("design", "B"));
        Assert.Equal(["B"], Lines(sink).Select(l => (string?)JObject.Parse(l)["name"]));

        File.Delete(sink.FilePath);
        // A folder at the file's own path makes opening the file fail.
        Directory.CreateDirectory(sink.FilePath);
        Assert.False(sink.Write("design", "C"));
        Directory.Delete(sink.FilePath);
        // The same sink recovers once the path is free. C was refused and is not held back for
        // later, so D is the only line.
        Assert.True(sink.Write("design", "D"));
        Assert.Equal(["D"], Lines(sink).Select(l => (string?)JObject.Parse(l)["name"]));
    }
}

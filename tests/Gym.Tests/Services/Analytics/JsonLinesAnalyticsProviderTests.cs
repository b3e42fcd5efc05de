/*
 * Checks the provider that writes whole event records to a file per service: the members a line
 * carries, the personal ones it leaves out, and the answer when writing fails. Each test sends
 * events to a JsonLinesAnalyticsProvider in its own temporary folder and parses the lines it finds
 * there.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Services.Analytics;

public sealed class JsonLinesAnalyticsProviderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Has no check for a missing file, so a test that expected a line fails here if nothing was
    /// written.
    /// </summary>
    private string[] Lines(string service) => File.ReadAllLines(Path.Combine(_folder, JsonLinesAnalyticsProvider.FOLDER_NAME, service + ".jsonl"));

    [Fact]
    public void Each_event_is_appended_as_one_json_line_in_the_services_file()
    {
        var stamp = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        var provider = new JsonLinesAnalyticsProvider(_folder, () => stamp, "game_analytics");
        provider.SetUserId("u1");

        // The message holds a line break, which JSON escapes; written raw, it would split the
        // record and the count below would not be 2.
        Assert.True(provider.SendEvent(new ErrorEvent("ASSERTION_FAILED", ErrorEvent.ESeverity.Debug, "line\nbreak")));
        Assert.True(provider.SendEvent(new DesignEvent("AWAKE", value: 0f)));

        var lines = Lines("game_analytics");
        Assert.Equal(2, lines.Length);
        var error = JObject.Parse(lines[0]);
        Assert.Equal("ASSERTION_FAILED", (string?)error["name"]);
        // The kind is the type name of the event, and the severity is written by its enum name
        // rather than its number.
        Assert.Equal("ErrorEvent", (string?)error["kind"]);
        Assert.Equal("Debug", (string?)error["Severity"]);
        Assert.Equal("line\nbreak", (string?)error["Message"]);
        Assert.Equal("u1", (string?)error["userId"]);
        Assert.Equal("AWAKE", (string?)JObject.Parse(lines[1])["name"]);
    }

    [Fact]
    public void Personal_fields_of_an_event_are_left_out_of_the_line()
    {
        var provider = new JsonLinesAnalyticsProvider(_folder, service: "product_analytics");

        provider.SendEvent(new AdWatchEvent("ad_watch", "USD", 0.5, "exact", "net", "ES", "advertising-id", "vendor-id"));

        var line = JObject.Parse(Assert.Single(Lines("product_analytics")));
        // The kept network shows that the event's members did reach the line, so the nulls that
        // follow mean fields left out and not an empty record.
        Assert.Equal("net", (string?)line["AdNetwork"]);
        Assert.Null(line["IDFA"]);
        Assert.Null(line["IDFV"]);
        Assert.Null(line["Country"]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_reports_not_sent_without_throwing()
    {
        // A folder where the file should be makes every append fail.
        Directory.CreateDirectory(Path.Combine(_folder, JsonLinesAnalyticsProvider.FOLDER_NAME, "game_analytics.jsonl"));
        // Built without a service name, so the folder made above blocks it only because
        // "game_analytics" is the default.
        var provider = new JsonLinesAnalyticsProvider(_folder);

        // The failed append is turned into a false answer, so the caller sees no exception.
        Assert.False(provider.SendEvent(new ErrorEvent("X", ErrorEvent.ESeverity.Error, "m")));
    }
}

using Newtonsoft.Json.Linq;
using Tarvolin.Services.Analytics;

namespace Gym.Tests.Services.Analytics;

public sealed class JsonLinesAnalyticsProviderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Each_event_is_appended_as_one_json_line_in_the_data_folder()
    {
        var stamp = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        var provider = new JsonLinesAnalyticsProvider(_folder, () => stamp);
        provider.SetUserId("u1");

        Assert.True(provider.SendEvent(new ErrorEvent("ASSERTION_FAILED", ErrorEvent.ESeverity.Debug, "line\nbreak")));
        Assert.True(provider.SendEvent(new DesignEvent("AWAKE", value: 0f)));

        var lines = File.ReadAllLines(Path.Combine(_folder, JsonLinesAnalyticsProvider.FILE_NAME));
        Assert.Equal(2, lines.Length);
        var error = JObject.Parse(lines[0]);
        Assert.Equal("ASSERTION_FAILED", (string?)error["name"]);
        Assert.Equal("Debug", (string?)error["severity"]);
        Assert.Equal("line\nbreak", (string?)error["message"]);
        Assert.Equal("u1", (string?)error["userId"]);
        Assert.Equal("AWAKE", (string?)JObject.Parse(lines[1])["name"]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_reports_not_sent_without_throwing()
    {
        Directory.CreateDirectory(_folder);
        // A folder where the file should be makes every append fail.
        Directory.CreateDirectory(Path.Combine(_folder, JsonLinesAnalyticsProvider.FILE_NAME));
        var provider = new JsonLinesAnalyticsProvider(_folder);

        Assert.False(provider.SendEvent(new ErrorEvent("X", ErrorEvent.ESeverity.Error, "m")));
    }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Tarvolin.Services.Notifications;

/// <summary>
/// The desktop stand-in of the phone's scheduler: each schedule and cancel is one JSON line of
/// "notifications.jsonl" in the data folder. No reminder is shown; the scheduled id is -1, as no phone hands one out.
/// </summary>
public sealed class JsonLinesNotificationScheduler(string dataFolder) : INotificationScheduler
{
    public const string FILE = "notifications.jsonl";

    public string FilePath { get; } = Path.Combine(dataFolder, FILE);

    public int Schedule(PendingNotification notification, int badgeNumber)
    {
        Write(new JObject
        {
            ["kind"] = "schedule",
            ["title"] = notification.title,
            ["subTitle"] = notification.subTitle,
            ["tickerText"] = notification.tickerText,
            ["trackingType"] = notification.trackingType,
            ["date"] = notification.date.ToString("s", System.Globalization.CultureInfo.InvariantCulture),
            ["badge"] = badgeNumber,
        });
        return -1;
    }

    public void CancelAll() => Write(new JObject { ["kind"] = "cancel" });

    private void Write(JObject line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line.ToString(Formatting.None) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning("#LocalPush# Could not record a notification: " + exception.Message);
        }
    }
}

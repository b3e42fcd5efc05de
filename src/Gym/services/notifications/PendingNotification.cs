/*
 * Carries a reminder's texts, due time and storage id, all fixed at construction.
 */
namespace Tarvolin.Services.Notifications;

/// <summary>One reminder; its date (local time) is out of the quiet hours from the start.</summary>
public sealed class PendingNotification
{
    public PendingNotification(string title, string subTitle, string tickerText, string trackingType, DateTime date, int dictionaryId = -1)
    {
        this.title = title;
        this.subTitle = subTitle;
        this.tickerText = tickerText;
        this.trackingType = trackingType;
        // Reloading a stored reminder applies this again without effect, as a shifted time already
        // falls from 08:00 to before 23:00.
        this.date = QuietHours.Apply(date);
        this.dictionaryId = dictionaryId;
        // Ids start at 0, so the default -1 means not stored.
        isInDictionary = dictionaryId >= 0;
    }

    /// <summary>
    /// The seconds are added before the quiet hours apply: 22:00 plus 7200 gives midnight, which
    /// moves to 08:00.
    /// </summary>
    public static PendingNotification FromSeconds(string title, string subTitle, string tickerText, string trackingType, DateTime now, double seconds, int id = -1) =>
        new(title, subTitle, tickerText, trackingType, now.AddSeconds(seconds), id);

    public string title { get; }
    public string subTitle { get; }
    public string tickerText { get; }
    public string trackingType { get; }
    public DateTime date { get; }
    public int dictionaryId { get; }
    public bool isInDictionary { get; }
}

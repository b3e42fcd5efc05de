namespace Tarvolin.Services.Notifications;

/// <summary>Moves a reminder out of the night: before 08:00 to the 8 o'clock hour, at 23:00 or later 9 hours on.</summary>
public static class QuietHours
{
    public static DateTime Apply(DateTime date)
    {
        if (date.Hour < 8) return date.AddHours(8 - date.Hour);
        if (date.Hour >= 23) return date.AddHours(9);
        return date;
    }
}

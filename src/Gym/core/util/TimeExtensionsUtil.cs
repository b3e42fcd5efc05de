namespace Tarvolin.Core.Util;

/// <summary>The tables behind the duration texts: unit lengths, short names and long-name keys.</summary>
public static class TimeExtensionsUtil
{
    /// <summary>Sheet of the long unit names.</summary>
    public const string COMMON_SHEET = "COMMON";

    private static readonly int[] Durations = { 1, 60, 3600, 86400 };
    private static readonly string[] ShortNames = { "s", "m", "h", "d" };
    private static readonly string[] LongNameKeys = { "CM_SECOND", "CM_MINUTE", "CM_HOUR", "CM_DAY" };

    /// <summary>The unit's length in seconds; 0 for a value outside the table.</summary>
    public static int GetTimeUnitDuration(TIME_UNIT unit) => InTable(unit) ? Durations[(int)unit] : 0;

    /// <summary>"s", "m", "h" or "d"; the count plays no part.</summary>
    public static string GetTimeUnitShortName(int count, TIME_UNIT unit) => InTable(unit) ? ShortNames[(int)unit] : string.Empty;

    /// <summary>The key of the unit's long name: singular for a count of 1, else with "S" appended.</summary>
    public static string GetTimeUnitLongNameKey(int count, TIME_UNIT unit) =>
        InTable(unit) ? LongNameKeys[(int)unit] + (count == 1 ? string.Empty : "S") : string.Empty;

    /// <summary>A space, then the translated long name of the unit.</summary>
    public static string GetTimeUnitLongName(int count, TIME_UNIT unit, TextLocalizer localize) =>
        " " + localize(GetTimeUnitLongNameKey(count, unit), COMMON_SHEET);

    /// <summary>The span's component of that unit (seconds 0-59, ..., whole days).</summary>
    public static int GetTimeLapsed(TimeSpan span, TIME_UNIT unit) => unit switch
    {
        TIME_UNIT.SECOND => span.Seconds,
        TIME_UNIT.MINUTE => span.Minutes,
        TIME_UNIT.HOUR => span.Hours,
        TIME_UNIT.DAY => span.Days,
        _ => 0,
    };

    /// <summary>The span's total in that unit, fractional.</summary>
    public static double GetTotalTimeLapsed(TimeSpan span, TIME_UNIT unit) => unit switch
    {
        TIME_UNIT.SECOND => span.TotalSeconds,
        TIME_UNIT.MINUTE => span.TotalMinutes,
        TIME_UNIT.HOUR => span.TotalHours,
        TIME_UNIT.DAY => span.TotalDays,
        _ => 0,
    };

    private static bool InTable(TIME_UNIT unit) => unit >= TIME_UNIT.SECOND && unit < TIME_UNIT.MAX_TIME_UNIT;
}

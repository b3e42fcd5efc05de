namespace Tarvolin.Core.Util;

/// <summary>Units of the duration texts, from the smallest up.</summary>
public enum TIME_UNIT
{
    SECOND = 0,
    MINUTE = 1,
    HOUR = 2,
    DAY = 3,
    MAX_TIME_UNIT = 4,
}

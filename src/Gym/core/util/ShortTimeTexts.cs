namespace Tarvolin.Core.Util;

/// <summary>
/// The short time texts of one countdown ("1m 5s"), each made once: a countdown that runs over the same seconds again
/// and again (a class's rest, every cycle) then writes its label without making a new string each second. Holds at
/// most <see cref="MAX_KEPT"/> texts; values past that are made each time.
/// </summary>
public sealed class ShortTimeTexts
{
    public const int MAX_KEPT = 3600;

    private readonly int _maxTimeUnits;
    private readonly TIME_UNIT _lowest;
    private readonly TIME_UNIT _highest;
    private readonly Dictionary<int, string> _texts = new();

    public ShortTimeTexts(int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit)
    {
        _maxTimeUnits = maxTimeUnits;
        _lowest = lowestTimeUnit;
        _highest = highestTimeUnit;
    }

    /// <summary>The same text as <see cref="IntExtensions.ToShortReadableTime"/> with this countdown's units.</summary>
    public string Of(int value)
    {
        if (_texts.TryGetValue(value, out var text)) return text;
        text = value.ToShortReadableTime(_maxTimeUnits, _lowest, _highest);
        if (_texts.Count < MAX_KEPT) _texts[value] = text;
        return text;
    }
}

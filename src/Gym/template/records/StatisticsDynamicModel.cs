using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One named statistic the server keeps for the player.</summary>
public class StatisticsDynamicModel : ServerRecord
{
    public string id = "";
    public int int_value;
    public string? string_value;
    public float float_value;

    public int GetIntValue() => int_value;

    public float GetFloatValue() => float_value;

    /// <summary>The text value; a statistic the server keeps as a number alone reads as that number.</summary>
    public string? GetStringValue() => string_value is { Length: 0 } ? int_value.ToString(System.Globalization.CultureInfo.InvariantCulture) : string_value;
}

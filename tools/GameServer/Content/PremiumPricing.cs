using Newtonsoft.Json.Linq;

namespace GameServer;

/// <summary>
/// The premium price of an amount of a resource, from the resource definitions ("gameData"
/// "resources") of the served bundle, by the game's own rules:
/// <list type="bullet">
/// <item>stepped tables take the value of the largest threshold not above the amount (the last of
/// equal ones) and 0 (so not for sale) below the first threshold;</item>
/// <item>interpolated tables run linearly between the neighbouring thresholds, from (0, 0) below
/// the first, extrapolated along the last segment above the last, rounded up; a segment of zero
/// width gives its upper value;</item>
/// <item>an amount of zero or less, "none", an unknown resource, the premium currency itself, a
/// resource without a conversion table and a price of zero or less are not for sale (<see cref="NOT_FOR_SALE"/>),
/// so "User/ConvertResource" and "User/FillWarehouse" refuse them.</item>
/// </list>
/// A price too large for an int is the largest int.
/// </summary>
public sealed class PremiumPricing
{
    public const int NOT_FOR_SALE = -1;
    private const string NONE = "none";

    private readonly Dictionary<string, JObject> _definitions = new(StringComparer.Ordinal);

    /// <param name="gameData">The bundle's "gameData" member.</param>
    public PremiumPricing(JObject gameData)
    {
        if (gameData["resources"] is not JObject table)
            return;
        foreach (var (key, token) in table)
        {
            if (token is not JObject record)
                continue;
            // A definition is known by its own id, or by its key when it leaves the id out.
            string id = (record["id"] as JValue)?.Value as string is { Length: > 0 } own ? own : key;
            _definitions[id] = record;
            if (PremiumResourceId is null && record["premium"] is JValue { Type: JTokenType.Boolean } flag && (bool)flag)
                PremiumResourceId = id;
        }
    }

    /// <summary>The id of the first definition flagged premium, or null when none is.</summary>
    public string? PremiumResourceId { get; }

    /// <summary>The resource definition of that id, or null when the bundle has none.</summary>
    public JObject? Definition(string resource) => _definitions.GetValueOrDefault(resource);

    /// <summary>The premium price of <paramref name="amount"/> units of <paramref name="resource"/>, or <see cref="NOT_FOR_SALE"/>.</summary>
    public int Price(string resource, int amount)
    {
        if (amount <= 0 || string.IsNullOrEmpty(resource) || resource == NONE)
            return NOT_FOR_SALE;
        if (!_definitions.TryGetValue(resource, out var definition))
            return NOT_FOR_SALE;
        if (definition["premium"] is JValue { Type: JTokenType.Boolean } premium && (bool)premium)
            return NOT_FOR_SALE;
        int[]? ranges = Integers(definition["premium_conversion_range"]);
        int[]? values = Integers(definition["premium_conversion_value"]);
        if (ranges is not { Length: > 0 } || values is not { Length: > 0 })
            return NOT_FOR_SALE;
        bool interpolate = definition["interpolate_conversion"] is JValue { Type: JTokenType.Boolean } flag && (bool)flag;
        int price = interpolate ? Interpolated(amount, ranges, values) : Stepped(amount, ranges, values);
        // A price of 0 (a stepped table below its first threshold) would hand the amount out for free.
        return price <= 0 ? NOT_FOR_SALE : price;
    }

    private static int Stepped(int amount, int[] ranges, int[] values)
    {
        if (amount < ranges[0])
            return 0;
        int held = 0;
        for (int i = 0; i < ranges.Length; i++)
        {
            if (ranges[i] <= amount && ranges[i] >= ranges[held])
                held = i;
        }
        return ValueAt(values, held);
    }

    private static int Interpolated(int amount, int[] ranges, int[] values)
    {
        int upper;
        int lower = -1;
        if (amount < ranges[0])
        {
            upper = 0;
        }
        else
        {
            upper = -1;
            for (int i = 0; i < ranges.Length; i++)
            {
                if (ranges[i] > amount && (upper < 0 || ranges[i] < ranges[upper]))
                    upper = i;
            }
            if (upper < 0)
                upper = ranges.Length - 1;
            for (int i = 0; i < ranges.Length; i++)
            {
                if (i != upper && ranges[i] <= amount && (lower < 0 || ranges[i] >= ranges[lower]))
                    lower = i;
            }
        }

        double lowerRange = lower < 0 ? 0 : ranges[lower];
        double lowerValue = lower < 0 ? 0 : ValueAt(values, lower);
        double upperRange = ranges[upper];
        double upperValue = ValueAt(values, upper);
        if (upperRange == lowerRange)
            return Saturate(Math.Ceiling(upperValue));
        double e = (amount - lowerRange) / (upperRange - lowerRange);
        return Saturate(Math.Ceiling(e * upperValue + lowerValue * (1 - e)));
    }

    private static int Saturate(double value) => value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    private static int ValueAt(int[] values, int index) => index >= 0 && index < values.Length ? values[index] : 0;

    /// <summary>The list as ints, or null when it is missing or holds anything but whole numbers in int range.</summary>
    private static int[]? Integers(JToken? token)
    {
        if (token is not JArray array)
            return null;
        var result = new int[array.Count];
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is not JValue { Type: JTokenType.Integer, Value: long number } || number is < int.MinValue or > int.MaxValue)
                return null;
            result[i] = (int)number;
        }
        return result;
    }
}

using Newtonsoft.Json;

namespace BuildingRules;

/// <summary>
/// Resource amounts and definitions of the building engine: amounts, spending and storing,
/// the premium resource, and the premium price of any amount of a resource (seconds of
/// "time" included).
/// </summary>
public class ResourcesWarehouse
{
    private const string LOG_TAG = "#Buildings# ";

    public Dictionary<string, int> resources = new();
    public Dictionary<string, ResourceStaticModel> definitions = new();
    /// <summary>Where refusals of bad data are written.</summary>
    public IBuildingsLog log = new SilentBuildingsLog();

    /// <summary>
    /// Loads a JSON array of definitions. Text that is no JSON array of definitions is logged and
    /// loads nothing; the result tells whether the text was loaded.
    /// </summary>
    public virtual bool Init(string json)
    {
        List<ResourceStaticModel?>? parsed;
        try
        {
            parsed = JsonConvert.DeserializeObject<List<ResourceStaticModel?>>(json ?? "", IgnoringNulls());
        }
        catch (JsonException exception)
        {
            log.LogError(LOG_TAG + "Resource definitions are not a JSON array: " + exception.Message);
            return false;
        }
        if (parsed == null)
        {
            log.LogError(LOG_TAG + "Resource definitions are empty text");
            return false;
        }
        InitWithArray(parsed);
        return true;
    }

    /// <summary>Stores each definition under its id (replacing one of that id) and sets its amount to its initial value.</summary>
    public virtual void InitWithArray(IEnumerable<ResourceStaticModel?> definitionsToLoad)
    {
        foreach (var definition in definitionsToLoad)
        {
            if (definition?.id == null) continue;
            definitions[definition.id] = definition;
            resources[definition.id] = definition.initial;
        }
    }

    /// <summary>Sets the amount of a resource, creating its entry.</summary>
    public virtual void Set(string resource, int amount)
    {
        if (resource == null)
        {
            log.LogWarning(LOG_TAG + "Set of a resource without a name ignored");
            return;
        }
        resources[resource] = amount;
    }

    /// <summary>The amount held; 0 for a resource without an entry.</summary>
    public virtual int Get(string resource)
    {
        if (resource == null) return 0;
        return resources.TryGetValue(resource, out var amount) ? amount : 0;
    }

    public virtual ResourceStaticModel? GetDefinition(string resource)
    {
        if (resource == null) return null;
        return definitions.TryGetValue(resource, out var definition) ? definition : null;
    }

    /// <summary>Lowers the amount; false, with nothing changed, for a negative amount or more than is held.</summary>
    public virtual bool Spend(string resource, int amount)
    {
        if (resource == null || amount < 0) return false;
        var held = Get(resource);
        if (amount > held) return false;
        resources[resource] = held - amount;
        return true;
    }

    /// <summary>Adds the amount, creating the entry; false, with nothing changed, for a negative amount.</summary>
    public virtual bool Store(string resource, int amount)
    {
        if (resource == null || amount < 0) return false;
        // Saturate rather than wrap: a huge refund must never turn into a negative amount.
        var sum = (long)Get(resource) + amount;
        resources[resource] = sum > int.MaxValue ? int.MaxValue : (int)sum;
        return true;
    }

    /// <summary>The amount of the premium resource.</summary>
    public virtual int GetPremium() => Get(GetPremiumId());

    /// <summary>Id of the definition flagged premium (the last met when several are); empty when none is.</summary>
    public virtual string GetPremiumId()
    {
        var premiumId = "";
        foreach (var definition in definitions.Values)
        {
            if (definition.premium) premiumId = definition.id;
        }
        return premiumId;
    }

    /// <summary>
    /// The premium price of an amount of a resource, by steps or by interpolation as its definition says.
    /// A negative amount or the resource "none" costs 0; a resource without a definition is logged and costs 0.
    /// </summary>
    public virtual int CalculateConversionToPremium(string resource, int amount)
    {
        if (amount < 0 || resource == BuildingsController.NONE) return 0;
        var definition = GetDefinition(resource);
        if (definition == null)
        {
            log.LogError(LOG_TAG + "No definition to price resource " + resource);
            return 0;
        }
        return definition.interpolate_conversion
            ? InterpolatedValueByRange(amount, definition.premium_conversion_range, definition.premium_conversion_value)
            : ValueByRange(amount, definition.premium_conversion_range, definition.premium_conversion_value);
    }

    /// <summary>Stepped price: the value at the largest threshold not above the amount (the last of equal ones); 0 below the first.</summary>
    public virtual int ValueByRange(int amount, int[]? ranges, int[]? values)
    {
        if (ranges == null || values == null || ranges.Length == 0) return 0;
        if (amount < ranges[0]) return 0;
        var held = 0;
        for (var i = 0; i < ranges.Length; i++)
        {
            if (ranges[i] <= amount && ranges[i] >= ranges[held]) held = i;
        }
        return ValueAt(values, held);
    }

    /// <summary>
    /// Interpolated price, rounded up: linear between the neighbouring thresholds, from (0, 0) below
    /// the first one, and extrapolated along the last segment above the last one. A table with a
    /// single threshold prices along the line from (0, 0) through it; a segment of zero width
    /// (a single threshold at 0, or repeated thresholds) gives the upper point's value.
    /// </summary>
    public virtual int InterpolatedValueByRange(int amount, int[]? ranges, int[]? values)
    {
        if (ranges == null || values == null || ranges.Length == 0) return 0;

        int upper;
        var lower = -1;
        if (amount < ranges[0])
        {
            upper = 0;
        }
        else
        {
            upper = IndexOfSmallestAbove(ranges, amount);
            if (upper < 0) upper = ranges.Length - 1;
            for (var i = 0; i < ranges.Length; i++)
            {
                if (i == upper) continue;
                if (ranges[i] <= amount && (lower < 0 || ranges[i] >= ranges[lower])) lower = i;
            }
        }

        // Without a lower threshold the segment starts at (0, 0), as it does below the first threshold.
        double lowerRange = lower < 0 ? 0 : ranges[lower];
        double lowerValue = lower < 0 ? 0 : ValueAt(values, lower);
        double upperRange = ranges[upper];
        double upperValue = ValueAt(values, upper);

        if (upperRange == lowerRange) return Saturate(Math.Ceiling(upperValue));

        var e = (amount - lowerRange) / (upperRange - lowerRange);
        return Saturate(Math.Ceiling(e * upperValue + lowerValue * (1 - e)));
    }

    /// <summary>
    /// A price extrapolated beyond the int range is the largest (or smallest) int, as the server
    /// prices it; a plain cast is not relied on to do that.
    /// </summary>
    public static int Saturate(double value) =>
        value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : double.IsNaN(value) ? 0 : (int)value;

    /// <summary>The sum of prices, held at the int range instead of wrapping round to a negative (free) price.</summary>
    public static int SaturatedSum(params int[] prices)
    {
        long sum = 0;
        foreach (var price in prices) sum += price;
        return sum >= int.MaxValue ? int.MaxValue : sum <= int.MinValue ? int.MinValue : (int)sum;
    }

    private static int IndexOfSmallestAbove(int[] ranges, int amount)
    {
        var found = -1;
        for (var i = 0; i < ranges.Length; i++)
        {
            if (ranges[i] > amount && (found < 0 || ranges[i] < ranges[found])) found = i;
        }
        return found;
    }

    private static int ValueAt(int[] values, int index) => index >= 0 && index < values.Length ? values[index] : 0;

    // A null in the data keeps the field's default (an empty list) instead of leaving a null list.
    private static JsonSerializerSettings IgnoringNulls() => new() { NullValueHandling = NullValueHandling.Ignore };
}

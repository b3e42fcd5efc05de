using System.Globalization;
using Newtonsoft.Json;

namespace Tarvolin.Core.Data;

/// <summary>
/// One server game variable: a name, a type name and the value as text. Every typed read takes
/// the caller's default, which stands when the variable is of another type or unreadable.
/// </summary>
public class GameVariableModel
{
    private const string DATETIME_PATTERN = "yyyy-MM-dd hh:mm";

    // Unset members stay null, so a reply that names only some members of a held variable
    // (the variables are merged by name) leaves the others as they were.
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
    [JsonProperty("value")] public string? Value { get; set; }

    private object? _finalImage;

    public long GetAsLong(long defaultValue)
    {
        if (!IsOfType(GameVariableType.TYPE_LONG, "int"))
            return defaultValue;
        // Server values are written with '.' and no group marks whatever the device's culture.
        if (long.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed))
            return parsed;
        return Unparsed(defaultValue);
    }

    public string GetAsString(string defaultValue) =>
        IsOfType(GameVariableType.TYPE_STRING, "string") ? Value ?? defaultValue : defaultValue;

    /// <summary>
    /// Reads "yyyy-MM-dd hh:mm": a 12-hour clock without a morning or afternoon mark, so 12 reads
    /// as hour 0 and hours above 12 do not parse.
    /// </summary>
    public DateTime GetAsDateTime(DateTime defaultValue)
    {
        if (!IsOfType(GameVariableType.TYPE_DATETIME, "DateTime"))
            return defaultValue;
        if (DateTime.TryParseExact(Value, DATETIME_PATTERN, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime parsed))
            return parsed;
        return Unparsed(defaultValue);
    }

    public double GetAsDouble(double defaultValue)
    {
        if (!IsOfType(GameVariableType.TYPE_FLOAT, "double"))
            return defaultValue;
        if (double.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed))
            return parsed;
        return Unparsed(defaultValue);
    }

    /// <summary>The loaded picture of an image variable, or the default while none is loaded.</summary>
    public T GetAsSprite<T>(T defaultValue) where T : class
    {
        if (!IsOfType(GameVariableType.TYPE_IMAGE, "sprite"))
            return defaultValue;
        if (_finalImage is T image)
            return image;
        Debug.LogError("Unable to download image for " + Name + ", returning provided default value.");
        return defaultValue;
    }

    /// <summary>Stores the loaded picture of an image variable.</summary>
    public void SetFinalImage(object image) => _finalImage = image;

    public bool HasFinalImage => _finalImage != null;

    private bool IsOfType(string required, string kind)
    {
        if (string.Equals(Type, required, StringComparison.Ordinal))
            return true;
        Debug.LogError("Trying to read " + Name + " as an " + kind + " variable, it's of type " + Type + ". Returning default value");
        return false;
    }

    private T Unparsed<T>(T defaultValue)
    {
        Debug.LogError("Unable to parse server value for " + Name + ", returning provided default value.");
        return defaultValue;
    }
}

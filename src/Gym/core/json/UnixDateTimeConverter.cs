using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tarvolin.Core.Json;

/// <summary>
/// Dates as whole seconds since 1970-01-01 00:00:00, with no time-zone conversion: written as a
/// JSON integer (fractions cut toward zero), read only from an integer token.
/// </summary>
public sealed class UnixDateTimeConverter : DateTimeConverterBase
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not DateTime date) throw new JsonSerializationException("Expected date object value.");
        // Ticks are compared directly so that the value's kind plays no part.
        var seconds = (date.Ticks - Epoch.Ticks) / (double)TimeSpan.TicksPerSecond;
        if (seconds < 0) throw new JsonSerializationException("Unix epoc starts January 1st, 1970");
        writer.WriteValue((long)Math.Truncate(seconds));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.Integer)
            throw new JsonSerializationException(string.Format(CultureInfo.InvariantCulture,
                "Unexpected token parsing date. Expected Integer, got {0}.", reader.TokenType));
        var seconds = Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture);
        return Epoch.AddSeconds(seconds);
    }
}

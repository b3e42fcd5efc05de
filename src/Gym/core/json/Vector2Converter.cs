/*
 * Writes a vector by hand as an object holding just its two components under lowercase names, and
 * takes part in writing only.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Tarvolin.Core.Json;

/// <summary>Writes a 2D vector as {"x":..,"y":..}; reading is left to the default member handling.</summary>
public sealed class Vector2Converter : JsonConverter
{
    /// <summary>
    /// False makes the serializer pass over this converter when reading, so it does not reach the
    /// throw in ReadJson.
    /// </summary>
    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // The cast unboxes, so null or another type throws before anything is written. For
        // example, (1.5, 2) gives {"x":1.5,"y":2.0}.
        var vector = (Vector2)value!;
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(vector.X);
        writer.WritePropertyName("y");
        writer.WriteValue(vector.Y);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotImplementedException("Unnecessary because CanRead is false. The type will skip the converter.");
}

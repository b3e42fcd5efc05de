/*
 * Does for three components what the 2D converter does for two: it emits the object token by token
 * and leaves reading to the serializer.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Tarvolin.Core.Json;

/// <summary>Writes a 3D vector as {"x":..,"y":..,"z":..}; reading is left to the default member handling.</summary>
public sealed class Vector3Converter : JsonConverter
{
    public override bool CanRead => false;

    /// <summary>
    /// The match is on the exact type, so a Vector2 is not taken here.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(Vector3);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var vector = (Vector3)value!;
        // The writer calls must keep this order: each name comes directly before its value, and
        // the object is closed last. For example, (1, 0, 2.5) gives {"x":1.0,"y":0.0,"z":2.5}.
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(vector.X);
        writer.WritePropertyName("y");
        writer.WriteValue(vector.Y);
        writer.WritePropertyName("z");
        writer.WriteValue(vector.Z);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotImplementedException("Unnecessary because CanRead is false. The type will skip the converter.");
}

using Newtonsoft.Json;

namespace Tarvolin.Core.Json;

/// <summary>Writes an <see cref="EngineArray"/> as a JSON array of plain values and reads it back.</summary>
public sealed class EngineArrayConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(EngineArray);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not EngineArray array)
            throw new JsonSerializationException("Expected an engine array, got " + value?.GetType().FullName + ".");
        writer.WriteStartArray();
        foreach (var item in array) writer.WriteValue(item);
        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (objectType != typeof(EngineArray)) return null;
        // A JSON null reads as an empty engine array.
        var items = serializer.Deserialize<object?[]>(reader);
        return new EngineArray(items);
    }
}

using R3;
using Newtonsoft.Json;

namespace Tarvolin.Core.Json;

/// <summary>
/// A reactive value as its plain JSON value. Reading into a member that already holds a property
/// sets that property's value, so its observers hear of a change and nothing else.
/// </summary>
public abstract class ReactivePropertyConverter<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(ReactiveProperty<T>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue((object?)((ReactiveProperty<T>)value!).Value);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var value = serializer.Deserialize<T>(reader)!;
        if (existingValue is ReactiveProperty<T> held)
        {
            held.Value = value;
            return held;
        }
        return new ReactiveProperty<T>(value);
    }
}

using R3;
using Newtonsoft.Json;

namespace Tarvolin.Core.Json;

/// <summary>
/// A reactive integer as a plain JSON integer. Reading into a member that already holds a
/// property sets that property's value, so its observers hear of a change and nothing else.
/// </summary>
public sealed class IntReactivePropertyConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(ReactiveProperty<int>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((ReactiveProperty<int>)value!).Value);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var value = serializer.Deserialize<int>(reader);
        if (existingValue is ReactiveProperty<int> held)
        {
            held.Value = value;
            return held;
        }
        return new ReactiveProperty<int>(value);
    }
}

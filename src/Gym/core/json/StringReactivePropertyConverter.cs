using R3;
using Newtonsoft.Json;

namespace Tarvolin.Core.Json;

/// <summary>A reactive text as a JSON string (null for a null text), filled in place like the integer one.</summary>
public sealed class StringReactivePropertyConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(ReactiveProperty<string>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((ReactiveProperty<string>)value!).Value);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var value = serializer.Deserialize<string>(reader)!;
        if (existingValue is ReactiveProperty<string> held)
        {
            held.Value = value;
            return held;
        }
        return new ReactiveProperty<string>(value);
    }
}

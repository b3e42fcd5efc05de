using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Core.Json;

/// <summary>
/// Base of converters that pick the instance to fill: reading a JSON object, it asks
/// <see cref="Create"/> for the instance and fills it with the same serializer, so the system's
/// converters apply to its members. Writing turns the value into a plain JSON tree.
/// </summary>
public abstract class JsonCreationConverter<T> : JsonConverter, IJsonCreationConverter<T>
{
    public abstract T Create(Type objectType, JObject jObject);

    public JsonConverter Converter => this;

    /// <summary>Members declared as <typeparamref name="T"/> or as a type derived from it.</summary>
    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var jObject = JObject.Load(reader);
        var target = Create(objectType, jObject);
        if (target is null) return null;
        using var objectReader = jObject.CreateReader();
        serializer.Populate(objectReader, target);
        return target;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // A fresh serializer keeps this converter (and the others) out of the member's own text.
        var tree = JToken.FromObject(value!, new JsonSerializer());
        if (tree.Type == JTokenType.Object && value is not T)
            throw new JsonSerializationException("Value of type " + value?.GetType().FullName + " is not a " + typeof(T).FullName + ".");
        tree.WriteTo(writer);
    }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Core.Json;

/// <summary>A converter that chooses the instance to fill when a <typeparamref name="T"/> is read.</summary>
public interface IJsonCreationConverter<T>
{
    /// <summary>The new instance for the member's declared type and the JSON object read.</summary>
    T Create(Type objectType, JObject jObject);

    /// <summary>The converter itself, to put in a converter list.</summary>
    JsonConverter Converter { get; }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Tarvolin.Core.Json;

/// <summary>
/// The game's JSON facade: the reader's and writer's defaults plus seven converters (engine
/// arrays, Unix-second dates, 2D and 3D vectors, reactive integers and texts, clan members).
/// It can only be made with the clan member converter, so every container that holds it also
/// holds the clan bindings.
/// </summary>
public class JsonSystem : IJsonSystem
{
    private readonly EngineArrayConverter _engineArrayConverter;
    private readonly UnixDateTimeConverter _dateTimeConverter;
    private readonly Vector2Converter _vector2Converter;
    private readonly Vector3Converter _vector3Converter;
    private readonly IntReactivePropertyConverter _intReactiveConverter;
    private readonly StringReactivePropertyConverter _stringReactivePropertyConverter;
    private readonly JsonConverter[] _converters;
    private readonly JsonSerializerSettings _settings;
    private readonly JsonSerializerSettings _mergeSettings;

    public JsonSystem(IJsonCreationConverter<IClanMember> clanMemberCreator)
    {
        ArgumentNullException.ThrowIfNull(clanMemberCreator);
        _engineArrayConverter = new EngineArrayConverter();
        _dateTimeConverter = new UnixDateTimeConverter();
        _vector2Converter = new Vector2Converter();
        _vector3Converter = new Vector3Converter();
        _intReactiveConverter = new IntReactivePropertyConverter();
        _stringReactivePropertyConverter = new StringReactivePropertyConverter();
        _converters = new[]
        {
            (JsonConverter)_engineArrayConverter, _dateTimeConverter, _vector2Converter, _vector3Converter,
            _intReactiveConverter, _stringReactivePropertyConverter, clanMemberCreator.Converter,
        };
        // Only the converter list is set: the program relies on every other default.
        _settings = new JsonSerializerSettings { Converters = _converters };
        // The merge writes a new value without its null members, so those leave the held value as it was.
        _mergeSettings = new JsonSerializerSettings { Converters = _converters, NullValueHandling = NullValueHandling.Ignore };
    }

    public virtual T? DeserializeObject<T>(string rawData) => JsonConvert.DeserializeObject<T>(rawData, _settings);

    public virtual object? DeserializeObject(Type type, string rawData) => JsonConvert.DeserializeObject(rawData, type, _settings);

    public virtual void PopulateObject(string rawData, object target) => JsonConvert.PopulateObject(rawData, target, _settings);

    public System.Threading.Tasks.Task PrepareTypes(IEnumerable<Type> types) => JsonContractWarmUp.Start(_settings, types);

    public virtual void PopulateDictionary<TKey, TValue>(IDictionary<TKey, TValue> _data, IDictionary<TKey, TValue> _deserialized) where TKey : notnull
    {
        foreach (var (key, value) in _deserialized)
        {
            if (_data.TryGetValue(key, out var held) && held is JObject heldObject && value is JObject givenObject)
            {
                // A JSON object cannot be populated by the reader; it is merged the same way, member by member.
                MergeNonNullMembers(heldObject, givenObject);
            }
            else if (held is not null && value is not null && CanFillInPlace(held))
            {
                var text = JsonConvert.SerializeObject(value, _mergeSettings);
                PopulateObject(text, held);
            }
            else
            {
                // Values that cannot be filled in place (numbers, texts, a held null) are replaced.
                _data[key] = value;
            }
        }
    }

    public virtual string SerializeObject(object? data) => JsonConvert.SerializeObject(data, _settings);

    private static void MergeNonNullMembers(JObject held, JObject given)
    {
        foreach (var member in given.Properties())
        {
            if (member.Value.Type == JTokenType.Null)
                continue;
            if (held[member.Name] is JObject heldChild && member.Value is JObject givenChild)
                MergeNonNullMembers(heldChild, givenChild);
            else
                held[member.Name] = member.Value.DeepClone();
        }
    }

    private static bool CanFillInPlace(object held)
    {
        var type = held.GetType();
        return !(type.IsPrimitive || type.IsEnum || held is string || held is decimal || held is DateTime || held is JToken || type.IsValueType);
    }
}

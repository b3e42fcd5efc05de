using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Json;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save's JSON: full type names on every object and collection ("$type", arrays as
/// "$type"/"$values"), enumerations as integers, members in declaration order, compact. Names are
/// bound by <see cref="SaveTypeBinder"/>, so only the save's records can be read or written.
/// Used by the save alone; it catches nothing.
/// </summary>
public sealed class FullTypeJsonSystem : IJsonSystem
{
    private readonly JsonSerializerSettings _settings;
    private readonly SaveTypeBinder _binder;
    private readonly JsonSerializerSettings _plainSettings = new() { NullValueHandling = NullValueHandling.Ignore };

    public FullTypeJsonSystem(SaveTypeBinder binder)
    {
        _binder = binder;
        _settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.All,
            TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
            SerializationBinder = binder,
            // A read record is exactly the file's: no defaults of the constructors merged in.
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            MetadataPropertyHandling = MetadataPropertyHandling.Default,
            MaxDepth = 32,
            Formatting = Formatting.None,
        };
    }

    public T? DeserializeObject<T>(string rawData) => JsonConvert.DeserializeObject<T>(rawData, _settings);

    public object? DeserializeObject(Type type, string rawData) => JsonConvert.DeserializeObject(rawData, type, _settings);

    public void PopulateObject(string rawData, object target) => JsonConvert.PopulateObject(rawData, target, _settings);

    /// <summary>Held keys take the new value's non-null members (as plain JSON); new keys take the value read.</summary>
    public void PopulateDictionary<TKey, TValue>(IDictionary<TKey, TValue> _data, IDictionary<TKey, TValue> _deserialized) where TKey : notnull
    {
        foreach (var (key, value) in _deserialized)
        {
            if (_data.TryGetValue(key, out var held) && held is not null && value is not null && value is not JToken && !typeof(TValue).IsValueType && typeof(TValue) != typeof(string))
                JsonConvert.PopulateObject(JsonConvert.SerializeObject(value, _plainSettings), held, _plainSettings);
            else
                _data[key] = value;
        }
    }

    public string SerializeObject(object? data) => JsonConvert.SerializeObject(data, _settings);

    public System.Threading.Tasks.Task PrepareTypes(IEnumerable<Type> types) => JsonContractWarmUp.Start(_settings, types);

    /// <summary>
    /// Prepares the first read and the first write of every record the save admits, on a worker: the contracts made
    /// (see <see cref="PrepareTypes"/>), then a new instance of each record written once and thrown away, so that the
    /// first save of a process, made on the main thread, finds its writer's paths ready as the later saves do.
    /// </summary>
    public System.Threading.Tasks.Task PrepareSaveRecords() =>
        PrepareTypes(_binder.AdmittedTypes).ContinueWith(_ => WriteNewRecords(), System.Threading.Tasks.TaskScheduler.Default);

    private void WriteNewRecords()
    {
        foreach (var type in _binder.AdmittedTypes)
        {
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null) continue;
            try
            {
                JsonConvert.SerializeObject(Activator.CreateInstance(type), _settings);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // A record that cannot be written alone is simply prepared by its first save.
            }
        }
    }
}

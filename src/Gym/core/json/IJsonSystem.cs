namespace Tarvolin.Core.Json;

/// <summary>
/// The JSON facade of the game's data models. Text written through it is compact, names members
/// by their declared names, writes nulls and enumerations as integers, and carries no type names.
/// The facade catches nothing: callers that must survive bad text catch the failure themselves.
/// </summary>
public interface IJsonSystem
{
    /// <summary>A new <typeparamref name="T"/> read from the text.</summary>
    T? DeserializeObject<T>(string rawData);

    /// <summary>A new object of <paramref name="type"/> read from the text.</summary>
    object? DeserializeObject(Type type, string rawData);

    /// <summary>Fills <paramref name="target"/> in place: held objects, lists and maps are filled, not replaced.</summary>
    void PopulateObject(string rawData, object target);

    /// <summary>
    /// Merges freshly read entries into a held map: a held key keeps its instance and takes the new
    /// value's non-null members; a new key takes the very instance read; other keys stay.
    /// </summary>
    void PopulateDictionary<TKey, TValue>(IDictionary<TKey, TValue> _data, IDictionary<TKey, TValue> _deserialized) where TKey : notnull;

    /// <summary>The JSON text of <paramref name="data"/>.</summary>
    string SerializeObject(object? data);

    /// <summary>
    /// Makes on a worker thread what the first read of these types (and the types of their members) costs, so that a
    /// read on the main thread later finds it made (<see cref="JsonContractWarmUp"/>); nothing is read or changed.
    /// </summary>
    System.Threading.Tasks.Task PrepareTypes(IEnumerable<Type> types);
}

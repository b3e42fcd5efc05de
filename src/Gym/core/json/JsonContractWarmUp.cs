using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tarvolin.Core.Json;

/// <summary>
/// Makes the JSON contracts of a graph of types ahead of their first read. The first read of a type costs far more
/// than the text (its members looked up by reflection, its creators and accessors generated); made on a worker while
/// the main thread waits for something else (the login's round trip), that read finds them in the resolver's cache,
/// which the resolver keeps safe across threads. Follows each object's read members, each collection's items and each map's
/// keys and values from the roots; a type whose contract cannot be made is passed over (its read reports it later).
/// </summary>
public static class JsonContractWarmUp
{
    /// <summary>Resolves the graph on a worker thread; the task ends with the number of types resolved.</summary>
    public static System.Threading.Tasks.Task<int> Start(IContractResolver resolver, IEnumerable<Type> roots)
    {
        var start = roots.ToArray();
        return System.Threading.Tasks.Task.Run(() => Resolve(resolver, start).Count);
    }

    /// <summary>Resolves the graph on a worker thread for the reads of these settings (their resolver, or the shared default).</summary>
    public static System.Threading.Tasks.Task<int> Start(JsonSerializerSettings settings, IEnumerable<Type> roots) =>
        Start(JsonSerializer.Create(settings).ContractResolver, roots);

    /// <summary>Resolves every type reachable from the roots on this thread; returns the types resolved.</summary>
    public static HashSet<Type> Resolve(IContractResolver resolver, IEnumerable<Type> roots)
    {
        var resolved = new HashSet<Type>();
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(roots);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (!seen.Add(type) || type.IsPrimitive || type == typeof(string)) continue;
            JsonContract contract;
            try
            {
                contract = resolver.ResolveContract(type);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                continue;
            }
            resolved.Add(type);
            switch (contract)
            {
                case JsonObjectContract objectContract:
                    foreach (var property in objectContract.Properties)
                        if (!property.Ignored && property.PropertyType is { } memberType) pending.Push(memberType);
                    break;
                case JsonArrayContract arrayContract:
                    if (arrayContract.CollectionItemType is { } itemType) pending.Push(itemType);
                    break;
                case JsonDictionaryContract dictionaryContract:
                    if (dictionaryContract.DictionaryKeyType is { } keyType) pending.Push(keyType);
                    if (dictionaryContract.DictionaryValueType is { } valueType) pending.Push(valueType);
                    break;
            }
        }
        return resolved;
    }
}

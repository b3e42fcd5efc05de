using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvolin.Core.Data;

/// <summary>
/// Reads a named public field or property of a record whose class the data model does not know
/// (the records are closed in by the game): the static data reads <c>id</c> and <c>premium</c>,
/// the dynamic data <c>templateId</c> and <c>currentLevel</c>.
/// </summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<(Type, string), Func<object, object?>?> _readers = new();

    public static string? ReadText(object record, string name) => Read(record, name) as string;

    public static bool ReadBool(object record, string name) => Read(record, name) is true;

    public static int? ReadInt(object record, string name) => Read(record, name) is int value ? value : null;

    private static object? Read(object record, string name)
    {
        // Records not yet given a class of their own are kept as JSON objects.
        if (record is Newtonsoft.Json.Linq.JObject json)
            return (json[name] as Newtonsoft.Json.Linq.JValue)?.Value is { } value ? Normalise(value) : null;
        var reader = _readers.GetOrAdd((record.GetType(), name), key => Build(key.Item1, key.Item2));
        return reader?.Invoke(record);
    }

    private static object Normalise(object value) => value is long number and >= int.MinValue and <= int.MaxValue ? (int)number : value;

    private static Func<object, object?>? Build(Type type, string name)
    {
        const BindingFlags FLAGS = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, FLAGS) is { } field)
            return field.GetValue;
        if (type.GetProperty(name, FLAGS) is { CanRead: true } property)
            return property.GetValue;
        return null;
    }
}

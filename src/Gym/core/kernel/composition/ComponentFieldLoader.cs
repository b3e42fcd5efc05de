/*
 * Apply takes one component's JSON entry, finds the member behind each property by reflection,
 * converts the token to that member's type and assigns it. Convert decides between a scene lookup
 * through Resolve and plain deserialization. Lookups go through the caller's find delegate, so the
 * objects and components a spec names must exist before Apply runs; SceneComposer queues every
 * component first for that reason. Problems keeps growing over the calls made on one instance.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// Sets a component's authored fields: plain values are read from JSON; fields holding a
/// component, a scene object or a transform (or a list of them) take object names and are
/// resolved in the scene. Unknown members and dangling references are logged and left as they were.
/// </summary>
public sealed class ComponentFieldLoader
{
    /// <summary>The member of a component spec that names its type.</summary>
    public const string TYPE_MEMBER = "type";

    private const BindingFlags MEMBER_FLAGS = BindingFlags.Public | BindingFlags.Instance;
    /// <summary>
    /// CreateDefault starts from JsonConvert.DefaultSettings when the program has set them, so
    /// converters registered there apply here too.
    /// </summary>
    private static readonly JsonSerializer Serializer = JsonSerializer.CreateDefault(new JsonSerializerSettings());

    /// <summary>Problems found while loading (also logged).</summary>
    public List<string> Problems { get; } = new();

    public void Apply(Component component, JObject spec, Func<string, SceneObject?> find)
    {
        foreach (var property in spec.Properties())
        {
            // SceneComposer has already used this entry to choose the component's type, so it is
            // not a field to set.
            if (property.Name == TYPE_MEMBER) continue;
            var member = FindMember(component.GetType(), property.Name);
            if (member is null)
            {
                Report(component + " has no field named '" + property.Name + "'");
                continue;
            }
            // Each property has its own try, so a value that cannot be converted leaves its member
            // untouched and the following properties are still set.
            try
            {
                var value = Convert(property.Value, MemberType(member), find, component, property.Name);
                // A reference that Resolve could not find arrives here as null and is assigned,
                // replacing the member's earlier value.
                SetValue(member, component, value);
            }
            catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidCastException or FormatException)
            {
                Report(component + " field '" + property.Name + "' could not be read: " + exception.Message);
            }
        }
    }

    private object? Convert(JToken token, Type type, Func<string, SceneObject?> find, Component owner, string field)
    {
        if (IsReference(type))
            return token.Type == JTokenType.Null ? null : Resolve(token.Value<string>() ?? string.Empty, type, find, owner, field);

        var element = ListElement(type);
        // A null item or an unresolved name adds a null instead of being dropped, so list
        // positions match the JSON: ["A", null, "B"] gives three entries.
        if (element is not null && IsReference(element) && token is JArray array)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in array) list.Add(item.Type == JTokenType.Null ? null : Resolve(item.Value<string>() ?? string.Empty, element, find, owner, field));
            return list;
        }
        return token.ToObject(type, Serializer);
    }

    private object? Resolve(string name, Type type, Func<string, SceneObject?> find, Component owner, string field)
    {
        var sceneObject = find(name);
        if (sceneObject is null)
        {
            Report(owner + " field '" + field + "' names the object '" + name + "', which the scene does not hold");
            return null;
        }
        if (type == typeof(SceneObject)) return sceneObject;
        if (type == typeof(Transform)) return sceneObject.Transform;
        // The first attached component assignable to the type wins, so a field of a base type
        // accepts a derived component.
        var component = sceneObject.Components.FirstOrDefault(type.IsInstanceOfType);
        if (component is null) Report(owner + " field '" + field + "': the object '" + name + "' has no " + type.Name);
        return component;
    }

    private void Report(string problem)
    {
        Problems.Add(problem);
        EngineLog.LogError("#Kernel# " + problem);
    }

    private static bool IsReference(Type type) => type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Matches List&lt;T&gt; itself only; arrays and list interfaces give null and go to the
    /// serializer.
    /// </summary>
    private static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static MemberInfo? FindMember(Type type, string name)
    {
        // Names match case-sensitively. A readonly field is passed over, and a property counts
        // only when its setter is public.
        if (type.GetField(name, MEMBER_FLAGS) is { IsInitOnly: false } field) return field;
        return type.GetProperty(name, MEMBER_FLAGS) is { CanWrite: true } property && property.GetSetMethod() is not null ? property : null;
    }

    private static Type MemberType(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static void SetValue(MemberInfo member, object target, object? value)
    {
        if (member is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)member).SetValue(target, value);
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scenes;

/// <summary>
/// Which per-frame callbacks a component type overrides, found once per type, so that the frame
/// loop skips the (many) components that only react to events.
/// </summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> _byType = new();

    private ComponentHooks(Type type)
    {
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasUpdate = Overrides(type, "Update");
        HasInjectMethods = Injection.Injector.HasInjectMethods(type);
        HasLateUpdate = Overrides(type, "LateUpdate");
        // Components used to take services by constructor; such a constructor is never called now.
        if (type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(c => c.GetCustomAttribute<Microsoft.Extensions.DependencyInjection.ActivatorUtilitiesConstructorAttribute>() is not null))
            Diagnostics.EngineLog.LogError($"#DI# {type.Name} asks for services in a constructor, which components never get: move them to an [Inject] method");
    }

    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasInjectMethods { get; }
    public bool HasLateUpdate { get; }

    public static ComponentHooks For(Type type) => _byType.GetOrAdd(type, t => new ComponentHooks(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}

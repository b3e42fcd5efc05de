using Platform.Scenes;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// The component types that authored scenes may name. Only types registered here are made, so a
/// scene file cannot reach any other type of the program. The kernel's own list is the composition's
/// (<c>KernelComponents</c>).
/// </summary>
public sealed class ComponentCatalog
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>Registers a component type under its class name.</summary>
    public ComponentCatalog Register<T>() where T : Component => Register(typeof(T).Name, typeof(T));

    public ComponentCatalog Register(string name, Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException(type + " is not a concrete component type", nameof(type));
        _types[name] = type;
        return this;
    }

    /// <summary>The type registered under the name, or null.</summary>
    public Type? Find(string name) => _types.GetValueOrDefault(name);

    public IEnumerable<string> Names => _types.Keys;
}

using System.Reflection;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Platform.Scenes;

/// <summary>
/// Object templates (prefabs): a template is a named builder that fills a fresh object (its components
/// and children). <see cref="Instantiate"/> builds one; <see cref="Clone"/> copies a
/// live object with its subtree. Either way the new object is made inactive, built, then activated,
/// so that its components wake once, fully assembled.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Host _host;
    private readonly Dictionary<string, Action<SceneObject>> _builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(Host host) => _host = host;

    /// <summary>Registers (or replaces) a template.</summary>
    public void Register(string templateName, Action<SceneObject> build) => _builders[templateName] = build;

    public bool Has(string templateName) => _builders.ContainsKey(templateName);

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>
    /// Builds an object from a template under <paramref name="parent"/> (or at the root of the active scene).
    /// Null (logged) for an unknown template; a builder that throws leaves what it built, logged.
    /// </summary>
    public SceneObject? Instantiate(string templateName, Transform? parent = null, bool worldPositionStays = false)
    {
        if (!_builders.TryGetValue(templateName, out var build))
        {
            EngineLog.LogError($"Unknown object template '{templateName}'");
            return null;
        }
        var created = CreateInactive(templateName, parent, worldPositionStays);
        created.TemplateName = templateName;
        try
        {
            build(created);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e, templateName);
        }
        created.SetActive(true);
        return created;
    }

    /// <summary>
    /// Copies <paramref name="original"/> and its subtree: names, layers, tags, active flags, local transforms and
    /// components. Component fields are copied shallowly (references are shared, like authored references
    /// to assets); a component deep-copies its own collections in <see cref="Component.OnCloned"/>.
    /// </summary>
    public SceneObject Clone(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var copy = CreateInactive(original.Name, parent, worldPositionStays);
        CopyInto(original, copy);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private SceneObject CreateInactive(string name, Transform? parent, bool worldPositionStays)
    {
        var scene = parent?.SceneObject.Scene ?? _host.Scenes.ActiveOrPersistent;
        var created = scene.CreateObject(name);
        created.SetActive(false);
        if (parent is not null) created.Transform.SetParent(parent, worldPositionStays);
        return created;
    }

    private static void CopyInto(SceneObject source, SceneObject target)
    {
        target.Tag = source.Tag;
        target.Layer = source.Layer;
        target.TemplateName = source.TemplateName;
        target.Transform.LocalPosition = source.Transform.LocalPosition;
        target.Transform.LocalRotation = source.Transform.LocalRotation;
        target.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var copy = CloneComponent(component);
            // Before the copy joins its object, so that it wakes with its own state.
            copy.OnCloned(component);
            target.AddComponent(copy);
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = target.CreateChild(child.SceneObject.Name);
            childCopy.SetActive(false);
            CopyInto(child.SceneObject, childCopy);
            childCopy.SetActive(child.SceneObject.ActiveSelf);
        }
    }

    private static readonly MethodInfo _memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static Component CloneComponent(Component original)
    {
        var copy = (Component)_memberwiseClone.Invoke(original, null)!;
        copy.ResetForClone(original.Enabled);
        return copy;
    }
}

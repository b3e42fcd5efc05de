using System.Numerics;
using Platform.Diagnostics;

namespace Platform.UI;

/// <summary>
/// A rectangle of the canvas UI tree. Its rect is placed in its parent's rect by anchors (fractions of
/// the parent, (0,0) lower-left to (1,1) upper-right), a pivot (fraction of its own rect), a size delta
/// (size beyond the anchors' span) and an anchored position (pivot offset from the anchor reference
/// point), in canvas units with y up. It holds components (image, label, button, layout...), children
/// in sibling order (later siblings draw on top), an active flag and pointer events.
/// </summary>
public partial class UiElement
{
    private readonly List<UiElement> _children = new();
    private readonly List<UiComponent> _components = new();
    private bool _activeSelf = true;

    /// <summary>Makes an element with the given name, stretched to nothing: anchors and pivot at the centre.</summary>
    public UiElement(string name = "Element")
    {
        Name = name;
    }

    /// <summary>The element's name (used by child lookups, paths and input filters).</summary>
    public string Name { get; set; }

    /// <summary>The parent element, null for a root.</summary>
    public UiElement? Parent { get; private set; }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<UiElement> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<UiComponent> Components => _components;

    /// <summary>The element's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the element and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var e = this; e is not null; e = e.Parent)
            {
                if (!e._activeSelf) return false;
            }
            return true;
        }
    }

    /// <summary>Sets the element's own active flag.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        TreeScreen?.InvalidateActive(this);
    }

    /// <summary>The screen of this element's tree (through its root canvas), or null while off any screen.</summary>
    internal UiScreen? TreeScreen => (Root as Canvas)?.Screen;

    /// <summary>
    /// Tells the screen that the tree changed: always the node list, and the layout too when a size,
    /// the children, the active state or a text changed. Nothing is recomputed before the screen's next use.
    /// </summary>
    internal void MarkChanged(bool layout) => TreeScreen?.Invalidate(layout);

    /// <summary>Tells the screen that only the looks of the tree changed (a scale, a group's alpha).</summary>
    internal void MarkLooksChanged() => TreeScreen?.InvalidateLooks();

    /// <summary>The position among the parent's children (0 draws first); setting it moves the element.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            var siblings = Parent._children;
            var clamped = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings.IndexOf(this) == clamped) return;
            siblings.Remove(this);
            siblings.Insert(clamped, this);
            MarkChanged(layout: true);
        }
    }

    /// <summary>Moves the element behind its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves the element in front of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves the element under <paramref name="parent"/> (null detaches it) at <paramref name="index"/>
    /// (-1: last). Refused, returning false, when the parent is the element itself or one of its descendants.
    /// </summary>
    public bool SetParent(UiElement? parent, int index = -1)
    {
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                EngineLog.LogError($"#UI# {Name} cannot become a child of itself or of its descendant {parent!.Name}");
                return false;
            }
        }
        MarkChanged(layout: true);
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is null) return true;
        if (index < 0 || index > parent._children.Count) parent._children.Add(this);
        else parent._children.Insert(index, this);
        MarkChanged(layout: true);
        return true;
    }

    /// <summary>Adds <paramref name="child"/> as the last child and returns it (handy for building trees in code).</summary>
    public T AddChild<T>(T child) where T : UiElement
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>The child at <paramref name="index"/>, or null when out of range.</summary>
    public UiElement? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    /// <summary>
    /// The descendant at a "a/b/c" path of child names (the first child of each name), or null when missing.
    /// </summary>
    public UiElement? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            UiElement? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant (depth first) with this name, or null.</summary>
    public UiElement? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Whether <paramref name="other"/> is this element or one of its ancestors.</summary>
    public bool IsSelfOrDescendantOf(UiElement other)
    {
        for (var e = this; e is not null; e = e.Parent)
        {
            if (e == other) return true;
        }
        return false;
    }

    /// <summary>The nearest canvas: this element when it is one, else the closest ancestor canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var e = this; e is not null; e = e.Parent)
            {
                if (e is Canvas canvas) return canvas;
            }
            return null;
        }
    }

    /// <summary>The topmost element of the tree.</summary>
    public UiElement Root
    {
        get
        {
            var e = this;
            while (e.Parent is not null) e = e.Parent;
            return e;
        }
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/> and returns it.</summary>
    public T AddComponent<T>() where T : UiComponent, new() => AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/> and returns it; a graphic is refused when the element has one.</summary>
    public T AddComponent<T>(T component) where T : UiComponent
    {
        if (component is Graphic && GetComponent<Graphic>() is { } existing)
        {
            EngineLog.LogError($"#UI# {Name} already has the graphic {existing.GetType().Name}");
            return component;
        }
        _components.Add(component);
        component.Attach(this);
        MarkChanged(layout: true);
        return component;
    }

    /// <summary>Removes a component; false when it is not on this element.</summary>
    public bool RemoveComponent(UiComponent component)
    {
        if (!_components.Remove(component)) return false;
        MarkChanged(layout: true);
        return true;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match) return match;
        }
        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/>, added when missing.</summary>
    public T GetOrAddComponent<T>() where T : UiComponent, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this element or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var e = this; e is not null; e = e.Parent)
        {
            if (e.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this element and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    private void CollectComponents<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
        {
            if (c is T match) result.Add(match);
        }
        foreach (var child in _children) child.CollectComponents(result, includeInactive);
    }

    public override string ToString() => Name;
}

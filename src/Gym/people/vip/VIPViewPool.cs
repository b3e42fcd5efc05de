/*
 * Lends out tap targets and takes them back: Provide prefers a returned view and builds one only
 * when none is usable, and Return hides the view before it can be lent again.
 */
using Platform.Scenes;

namespace Tarvolin.People.VIP;

/// <summary>The VIP visitors' tap targets: made under one scene object ("VIPViews") when first needed, hidden and reused.</summary>
public sealed class VIPViewPool
{
    public const string PARENT_NAME = "VIPViews";

    private readonly Scene _scene;
    private readonly List<VIPView> _free = new();
    private SceneObject? _parent;
    private int _made;

    public VIPViewPool(Scene scene) => _scene = scene;

    public VIPView Provide()
    {
        // Runs from the end so RemoveAt shifts nothing; views whose scene object has died are
        // dropped on the way.
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var parked = _free[i];
            _free.RemoveAt(i);
            if (parked.SceneObject.IsAlive) return parked;
        }
        _parent = _parent is { IsAlive: true } ? _parent : _scene.CreateObject(PARENT_NAME);
        var view = _parent.CreateChild("VIPView" + _made++).AddComponent<VIPView>();
        view.Build();
        return view;
    }

    public void Return(VIPView view)
    {
        view.Hide();
        // Guards against a double return, which would lend one view to two visitors.
        if (!_free.Contains(view)) _free.Add(view);
    }
}

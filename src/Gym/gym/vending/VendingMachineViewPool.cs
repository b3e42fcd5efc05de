using Platform.Scenes;

namespace Tarvolin.Gym.Vending;

/// <summary>
/// The vending machines' views: made under one scene object ("VendingMachines") when first needed, parked hidden
/// and handed out again when the machines are rebuilt.
/// </summary>
public sealed class VendingMachineViewPool
{
    public const string PARENT_NAME = "VendingMachines";

    private readonly Scene _scene;
    private readonly List<VendingMachineView> _free = new();
    private SceneObject? _parent;
    private int _made;

    public VendingMachineViewPool(Scene scene) => _scene = scene;

    public VendingMachineView Provide()
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var parked = _free[i];
            _free.RemoveAt(i);
            if (parked.SceneObject.IsAlive) return parked;
        }
        _parent = _parent is { IsAlive: true } ? _parent : _scene.CreateObject(PARENT_NAME);
        var view = _parent.CreateChild("VendingMachineView" + _made++).AddComponent<VendingMachineView>();
        view.Build();
        return view;
    }

    public void Return(VendingMachineView view)
    {
        view.Dispose();
        if (!_free.Contains(view)) _free.Add(view);
    }
}

using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Gym.Vending;

/// <summary>What a vending machine's controller asks of the machine's view in the world: its collect indicator and its tap.</summary>
public interface IVendingMachineView
{
    /// <summary>Keeps the model, stands at the machine's spot, hidden and not tappable.</summary>
    void Init(VendingMachineModel model, Vector3 visual);

    /// <summary>The indicator grows in; the view is tappable once it has.</summary>
    void Show();

    Vector3 GetWorldPoint();

    bool IsVisible();

    /// <summary>Called on a tap while the view is tappable and the machine cooled down.</summary>
    void SetOnClickListener(Action? callback);

    /// <summary>Turns the shown indicator.</summary>
    void Tick(float deltaTime);

    SceneObject GetVisualObject();

    /// <summary>Hides at once and forgets the tap listener (back to the pool).</summary>
    void Dispose();
}

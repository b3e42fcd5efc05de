using System.Numerics;

namespace Tarvolin.People.Street.Vehicles;

/// <summary>One car or bus on the street, as the vehicle generator drives it.</summary>
public interface IVehicleView
{
    /// <summary>Sets the speed (world units a second) and clears the look.</summary>
    void Init(float speed);

    /// <summary>Shows one of the car looks at random.</summary>
    void SetRandomView();

    void SetBusView();

    /// <summary>From <paramref name="from"/> (at once) to <paramref name="to"/> at constant speed, paused with the game; then calls back.</summary>
    void GoToPosition(Vector3 from, Vector3 to, Action? onFinished);

    void HideView();

    void ShowView();

    /// <summary>Kills its movement.</summary>
    void Dispose();

    /// <summary>False once its object was destroyed.</summary>
    bool IsAlive { get; }
}

/// <summary>The scene's "vehicles" pool.</summary>
public interface IVehicleViewSource
{
    IVehicleView? Provide();

    void Return(IVehicleView view);
}

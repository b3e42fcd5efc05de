using System.Numerics;
using Tarvolin.People.Street.Vehicles;

namespace Gym.Tests.People.Street;

/// <summary>A vehicle without a scene: it records its drives and keeps the arrival for the test to run.</summary>
public sealed class ScriptedVehicleView : IVehicleView
{
    public List<(Vector3 From, Vector3 To)> Drives { get; } = new();
    public string Look { get; private set; } = "";
    public bool Hidden { get; private set; }
    public Action? Arrival { get; private set; }
    public bool IsAlive { get; set; } = true;
    public bool Disposed { get; private set; }

    public void Arrive()
    {
        var arrival = Arrival;
        Arrival = null;
        arrival?.Invoke();
    }

    public void Init(float speed) => Look = "";
    public void SetRandomView() => Look = "car";
    public void SetBusView() => Look = "bus";
    public void GoToPosition(Vector3 from, Vector3 to, Action? onFinished) { Drives.Add((from, to)); Arrival = onFinished; }
    public void HideView() => Hidden = true;
    public void ShowView() => Hidden = false;
    public void Dispose() => Disposed = true;
}

/// <summary>The vehicles pool of a test: a new scripted vehicle each time; returned ones are kept.</summary>
public sealed class ScriptedVehicles : IVehicleViewSource
{
    public List<ScriptedVehicleView> Made { get; } = new();
    public List<IVehicleView> Returned { get; } = new();

    public IVehicleView? Provide()
    {
        var vehicle = new ScriptedVehicleView();
        Made.Add(vehicle);
        return vehicle;
    }

    public void Return(IVehicleView view) => Returned.Add(view);
}

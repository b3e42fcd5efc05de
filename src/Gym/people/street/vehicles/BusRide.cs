using System.Numerics;

namespace Tarvolin.People.Street.Vehicles;

/// <summary>
/// The bus's trip: from its arrival point to its stop, a horn, its passengers out one by one (each a little further
/// along the bus), on to its departure point and back to the pool. A bus path has at least three points; the layout
/// refuses shorter ones at load, and a trip without one is not started.
/// </summary>
public sealed class BusRide
{
    public const string BUS_HORN_SOUND = "bus_horn";
    /// <summary>How far apart along the road passengers step out.</summary>
    public const float PASSENGER_SPACING = 0.35f;

    private readonly VehicleGeneratorController _vehicles;
    private readonly Func<List<Vector3>?> _busPath;
    private readonly Func<Vector3, bool> _createPassenger;
    private readonly Action<string>? _playSound;

    /// <param name="busPath">The main street's bus path (arrival, stop, departure).</param>
    /// <param name="createPassenger">Lets one passenger out, its walk's first point moved by the offset; false when none could be made.</param>
    public BusRide(VehicleGeneratorController vehicles, Func<List<Vector3>?> busPath, Func<Vector3, bool> createPassenger, Action<string>? playSound = null)
    {
        _vehicles = vehicles;
        _busPath = busPath;
        _createPassenger = createPassenger;
        _playSound = playSound;
    }

    /// <summary>Sends the bus with that many passengers; false when the street has no bus path or no bus could be made.</summary>
    public bool Send(int passengers)
    {
        var path = _busPath();
        if (path is null || path.Count < 3)
        {
            Debug.LogWarning("#Street# The main street has no bus path of three points: no bus");
            return false;
        }
        var bus = _vehicles.CreateBus();
        if (bus is null) return false;
        bus.GoToPosition(path[0], path[1], () =>
        {
            _playSound?.Invoke(BUS_HORN_SOUND);
            var along = path[2] - path[1];
            var step = along.LengthSquared() > 0f ? Vector3.Normalize(along) * PASSENGER_SPACING : Vector3.Zero;
            for (var i = 0; i < passengers; i++) _createPassenger(step * i);
            bus.GoToPosition(path[1], path[2], () => _vehicles.DespawnBus(bus));
        });
        return true;
    }
}

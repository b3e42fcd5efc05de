using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Tarvolin.People.Bikes;

/// <summary>
/// The bike object's authored parts: its looks (a frame colour each, entry i of every list belonging to look i), the
/// wheels that spin while it rides, where the rider sits and how fast it rides.
/// </summary>
public sealed class BikeViewData : Component
{
    public Transform? customerTransform;
    public float speed = 2.4f;
    public List<Color> baseMeshes = new();
    public List<Color> seatMeshes = new();
    public List<PrimitiveRenderer> baseMeshFilter = new();
    public List<PrimitiveRenderer> seatMeshFilter = new();
    public List<Transform> wheels = new();

    /// <summary>The look shown now.</summary>
    public int Look { get; private set; }

    /// <summary>Dresses the parts in the look, clamped to the looks there are (with fewer than four, the last comes up more often).</summary>
    public void SetVisuals(int index)
    {
        if (baseMeshes.Count == 0) return;
        var look = Math.Clamp(index, 0, baseMeshes.Count - 1);
        Look = look;
        foreach (var part in baseMeshFilter) part.Color = baseMeshes[look];
        if (look < seatMeshes.Count)
            foreach (var part in seatMeshFilter) part.Color = seatMeshes[look];
    }

    /// <summary>Whether every look list has as many entries as the frame's (an authoring check).</summary>
    public bool ValidateSameAmount() => seatMeshes.Count == baseMeshes.Count;

    public void SpinWheels(float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        foreach (var wheel in wheels) wheel.LocalRotation = wheel.LocalRotation * turn;
    }
}

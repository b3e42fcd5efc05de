using System.Numerics;
using Tarvolin.Gym.Views;

namespace Tarvolin.People.Cameras;

/// <summary>
/// The rectangle the world camera may pan over one gym: <see cref="BoundA"/> holds the lower x and z of
/// the camera's positions, <see cref="BoundB"/> the upper, and <see cref="InitialPosition"/> is where the
/// camera starts (and returns after an evolution).
/// </summary>
public sealed record CameraBoundsData(Vector3 BoundA, Vector3 BoundB, Vector3 InitialPosition)
{
    /// <summary>The gym layout's camera section, moved by the gym's root; null when the layout names none.</summary>
    public static CameraBoundsData? FromLayout(GymLayout? layout, Vector3 gymRoot)
    {
        if (layout?.camera is not { } camera) return null;
        return new CameraBoundsData(gymRoot + camera.boundA.Position, gymRoot + camera.boundB.Position,
            gymRoot + camera.initialPosition.Position);
    }

    /// <summary>The rectangle over both this and <paramref name="other"/>, starting where this one starts.</summary>
    public CameraBoundsData Including(CameraBoundsData other) =>
        new(Vector3.Min(BoundA, other.BoundA), Vector3.Max(BoundB, other.BoundB), InitialPosition);
}

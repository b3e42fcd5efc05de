using System.Numerics;

namespace Tarvolin.People.Walk;

/// <summary>Where the placement job puts one unit; written by the job, applied to the transform on the main thread.</summary>
public struct UnitWalkPlacement
{
    public const byte NONE = 0;
    public const byte MOVED = 1;
    public const byte TURNED = 2;

    /// <summary><see cref="MOVED"/> and <see cref="TURNED"/> bits; <see cref="NONE"/> leaves the transform alone.</summary>
    public byte Flags;

    public Vector3 Position;

    public Quaternion Rotation;
}

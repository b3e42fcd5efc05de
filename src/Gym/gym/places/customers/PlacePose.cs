using System.Numerics;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>Where a place puts a person and which way it faces (a machine's seat, a class mat, a bike's saddle).</summary>
public readonly record struct PlacePose(Vector3 Position, Quaternion Rotation)
{
    public static PlacePose At(Vector3 position) => new(position, Quaternion.Identity);
}

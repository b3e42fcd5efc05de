using System.Numerics;
using Tarvolin.Gym.Views;

namespace Tarvolin.People.Street;

/// <summary>Makes and removes the scene objects of a street's parts (its scenery and frontages).</summary>
public interface IStreetObjects
{
    /// <summary>An object holding the authored boxes, placed at the gym's anchor; a handle to destroy it by.</summary>
    object? Instantiate(string templatePath, IReadOnlyList<GymStreetPart> parts, Matrix4x4 gymToWorld);

    void Destroy(object instance);
}

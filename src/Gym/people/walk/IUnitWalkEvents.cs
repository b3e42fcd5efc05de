using System.Numerics;

namespace Tarvolin.People.Walk;

/// <summary>What the owner of a walking unit hears from the unit walk, on the main thread.</summary>
public interface IUnitWalkEvents
{
    /// <summary>A segment has begun; <paramref name="newDirection"/> is its direction (the owner turns the unit).</summary>
    void OnSegmentCompleted(Vector3 newDirection);

    /// <summary>The unit has passed the end of its path.</summary>
    void OnPathCompleted();
}

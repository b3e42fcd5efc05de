using System.Numerics;

namespace Tarvolin.People.Person;

/// <summary>
/// The street paths by which people leave a gym (jittered lists of points; null for a gym without a loaded street).
/// A list may be reused by the next ask: hand it to the walk at once, do not keep it.
/// </summary>
public interface IStreetExits
{
    List<Vector3>? GetWalkPathFromGymToExit(string gymId);

    List<Vector3>? GetWalkPathFromEntryToExit(string gymId);
}

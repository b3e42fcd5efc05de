namespace Tarvolin.Gym.Views;

/// <summary>
/// Checks a gym layout when it is read: a bus path needs its arrival, stop and departure (at least three points).
/// A path that fails is named and left out, so that nothing drives a bus along it.
/// </summary>
public static class GymLayoutCheck
{
    public const int MIN_BUS_PATH_POINTS = 3;

    /// <summary>The problems found (one line each, naming the file, the street and the path); the faulty paths are removed.</summary>
    public static List<string> Check(GymLayout layout, string path)
    {
        var problems = new List<string>();
        foreach (var (gymId, streets) in layout.streets)
        {
            for (var i = streets.bus.Count - 1; i >= 0; i--)
            {
                var points = streets.bus[i].Count;
                if (points >= MIN_BUS_PATH_POINTS) continue;
                problems.Add("The gym layout " + path + ": bus path " + i + " of street " + gymId + " has " + points
                    + " points; a bus path needs its arrival, stop and departure (" + MIN_BUS_PATH_POINTS + " or more)");
                streets.bus.RemoveAt(i);
            }
        }
        return problems;
    }
}

using System.Globalization;

namespace Tarvolin.Gym.Utilities;

/// <summary>
/// Paths of the gym's visual pieces inside the built-in resources, and the search that falls back level by level
/// to the first one that exists. The resources folder is the season system's ("Gym", or "Gym_" + the season id);
/// the parking and the elite room live under "Gym" only.
/// </summary>
public sealed class ResourcesUtils
{
    private readonly Func<string, bool> _exists;

    /// <param name="exists">Whether a resource loads from a path.</param>
    public ResourcesUtils(Func<string, bool> exists) => _exists = exists;

    public static string GenerateGymPrefabPath(int evolutionIndex, int zonesBuilt, string resourcesFolder) =>
        resourcesFolder + "/Gym/Evolution" + Text(evolutionIndex) + "/gym_evol_" + Text(evolutionIndex) + "lvl_" + Text(zonesBuilt);

    public static string GenerateParkingPrefabPath(int level) => "Gym/Parking/parking_lvl_" + Text(level);

    public static string GenerateLockerRoomPrefabPath(int level, string resourcesFolder) => resourcesFolder + "/Locker/LockerRoom_lvl_" + Text(level);

    public static string GenerateEliteRoomPrefabPath(int level) => "Gym/Vip/gym_vip_lvl_" + Text(level);

    public bool Exist(string prefabPath) => _exists(prefabPath);

    public string FindGymPrefabPath(int evolutionIndex, int shopsBuilt, string resourcesFolder) =>
        Find(shopsBuilt, count => GenerateGymPrefabPath(evolutionIndex, count, resourcesFolder),
            path => "#Resources# No gym prefab exists at path " + path + ". Trying with the previous one.");

    public string FindParkingPrefabPath(int level) =>
        Find(level, GenerateParkingPrefabPath, path => "#Resources# No parking prefab exists at path " + path + ". Trying with the previous one.");

    public string FindLockerRoomPrefabPath(int level, string resourcesFolder) =>
        Find(level, l => GenerateLockerRoomPrefabPath(l, resourcesFolder),
            path => "#Resources# No locker room prefab exists at path " + path + ". Trying with the previous one.");

    public string FindEliteRoomPrefabPath(int level) =>
        Find(level, GenerateEliteRoomPrefabPath, path => "#Resources# No elite room prefab exists at path " + path + ". Trying with the previous one.");

    // From the given count down to 0, the first path that exists; "" when none does.
    private string Find(int from, Func<int, string> path, Func<string, string> warning)
    {
        for (var count = from; count >= 0; count--)
        {
            var candidate = path(count);
            if (_exists(candidate)) return candidate;
            Debug.LogWarning(warning(candidate));
        }
        return "";
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

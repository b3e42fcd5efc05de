namespace Tarvolin.Gym.Season;

/// <summary>A ground rectangle under a roof (a gym's floor, its office, the elite room), in the snowfall's space: no flake falls there.</summary>
public sealed class SnowShelter
{
    public float minX;
    public float maxX;
    public float minZ;
    public float maxZ;

    public bool Contains(float x, float z) => x >= minX && x <= maxX && z >= minZ && z <= maxZ;
}

namespace Tarvolin.Gym.Neighbours;

/// <summary>The video boosters of a gym.</summary>
public enum EBoosterType
{
    NONE = 0,
    BUS = 1,
    EXERCISES = 2,
    ENTRIES = 3,
}

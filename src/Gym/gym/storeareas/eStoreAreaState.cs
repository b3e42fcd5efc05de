namespace Tarvolin.Gym.StoreAreas;

/// <summary>The state of one slot of a slot area.</summary>
public enum eStoreAreaState
{
    FREE = 0,
    RESERVED = 1,
    USED = 2,
}

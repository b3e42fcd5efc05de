using Platform.Scenes;

namespace Tarvolin.Gym.Selection;

/// <summary>
/// Marks a world object that opens something when tapped: its kind and, for zones, classes, VIP
/// visitors, statues and season areas, the id of what it stands for. The object needs a collider on
/// the "Gameplay" layer for the tap's ray to find it.
/// </summary>
public sealed class SelectController : Component
{
    public enum eType
    {
        ZONE = 0,
        CLASS = 1,
        ENTRY = 2,
        OFFICE = 3,
        LOCKERS = 4,
        BIKE = 5,
        VIP = 6,
        VENDINGMACHINE = 7,
        ELITE = 8,
        CONSTRUCTION = 9,
        SEASON_AREA = 10,
        SEASON_ENTRY = 11,
        STATUE = 12,
        /// <summary>As a filter: every object may be tapped.</summary>
        NONE = 13,
        /// <summary>As a filter: no object may be tapped.</summary>
        MANUAL_BLOCK = 14,
        INVALID = 15,
    }

    /// <summary>The layer the tap's ray looks at.</summary>
    public const string GAMEPLAY_LAYER = "Gameplay";

    public eType type = eType.INVALID;

    /// <summary>The generator id of a zone or class, the VIP's id, the statue or season area id; unread for other kinds.</summary>
    public string id = "";
}

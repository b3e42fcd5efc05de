/*
 * Defines the text of the events that can move a tutorial script to another state, and decides
 * whether a given name is one of them. Code that sends an event builds its name from these
 * constants and helpers, and TutorialScript looks that text up among the current state's
 * transitions. TutorialScriptLoader calls IsKnown on each authored transition except FINISHED, so
 * a misspelled name shows up at the check and not as a script that waits forever.
 */
namespace Tarvolin.Tutorial.Runner;

/// <summary>The tutorial event names the game sends to a playing script, built from fixed categories and names.</summary>
public static class TutorialEventNames
{
    public const string GYM = "Gym/";
    public const string ELITE = "Elite/";
    public const string PEOPLE = "People/";
    public const string STATUE = "Statue/";
    public const string UI_OPEN = "Ui/Open/";
    public const string UI_CLOSE = "Ui/Close/";
    public const string PRODUCT = "Product/";
    public const string STREET_UPGRADED = "Street/UPGRADED_";
    public const string PRESTIGED = "Gym/PRESTIGE_";
    public const string STATUE_ACTIVATED = "Statue/ACTIVATED_";

    public const string PAY_IN_CHECKOUT = "People/PAY_IN_CHECKOUT";
    public const string PARKING_UPGRADED = "Parking/UPGRADED";
    public const string LOCKER_UPGRADED = "Locker/UPGRADED";
    public const string PARKING_MARKETING_UPGRADED = "Parking/MARKETING_UPGRADED";
    public const string EMPLOYEE_HIRED = "Employee/HIRED";
    public const string VENDING_CLAIMED = "VendingMachine/CLAIMED";
    public const string SHOP_BUILD = "Shop/BUILD";
    public const string ZONE_START = "People/ZONE_START";
    public const string ZONE_FINISH = "People/ZONE_FINISH";
    public const string ZONE_ARRIVED = "People/ZONE_ARRIVED";
    public const string CHECKOUT_START = "People/CHECKOUT_START";
    public const string CHECKOUT_FINISH = "People/CHECKOUT_FINISH";
    public const string ARRIVE_TO_ENTRY = "People/ARRIVE_TO_ENTRY";
    public const string LOCKER_ROOM_START = "People/LOCKER_ROOM_START";
    public const string LOCKER_ROOM_FINISH = "People/LOCKER_ROOM_FINISH";
    public const string ARRIVE_TO_LOCKER_ROOM = "People/ARRIVE_TO_LOCKER_ROOM";
    public const string RADIO_SELECTED = "Marketing/RADIO_SELECTED";
    public const string CAMPAIGN_PURCHASED = "Marketing/CAMPAIGN_PURCHASED";
    public const string ELITE_HIRED = "Elite/HIRED";
    public const string ELITE_START_TRAINING = "Elite/START_TRAINING";

    /// <summary>
    /// These names must match as a whole. A new event without a variable part has to be added here
    /// too, or the loader refuses scripts that wait for it.
    /// </summary>
    private static readonly HashSet<string> FIXED =
    [
        PAY_IN_CHECKOUT, PARKING_UPGRADED, LOCKER_UPGRADED, PARKING_MARKETING_UPGRADED, EMPLOYEE_HIRED, VENDING_CLAIMED, SHOP_BUILD,
        ZONE_START, ZONE_FINISH, ZONE_ARRIVED, CHECKOUT_START, CHECKOUT_FINISH, ARRIVE_TO_ENTRY, LOCKER_ROOM_START, LOCKER_ROOM_FINISH,
        ARRIVE_TO_LOCKER_ROOM, RADIO_SELECTED, CAMPAIGN_PURCHASED, ELITE_HIRED, ELITE_START_TRAINING,
    ];

    /// <summary>
    /// Prefixes that need something after them. What follows is not checked, so "Gym/PRESTIGE_2"
    /// passes, while "Gym/PRESTIGE_" alone does not.
    /// </summary>
    private static readonly string[] FAMILIES = [UI_OPEN, UI_CLOSE, STREET_UPGRADED, PRESTIGED, STATUE_ACTIVATED];

    public static string ProductUpgraded(string generatorId) => PRODUCT + generatorId + "/UPGRADED";

    /// <summary>
    /// The generator id "A" and level 5 give "Product/A/UPGRADED/5".
    /// </summary>
    public static string ProductUpgradedTo(string generatorId, int level) => ProductUpgraded(generatorId) + "/" + level;

    /// <summary>Whether the game can send this name: a fixed one, or a family with its variable part.</summary>
    public static bool IsKnown(string name)
    {
        if (FIXED.Contains(name)) return true;
        foreach (var family in FAMILIES)
            if (Suffix(name, family) is not null) return true;
        if (Suffix(name, PRODUCT) is { } product)
        {
            var parts = product.Split('/');
            // For "Product/A/UPGRADED/5" the parts are A, UPGRADED and 5. The level may be left
            // out but must be a whole number if given, and the id may be neither empty nor contain
            // a slash, since that would shift UPGRADED out of second place.
            return parts.Length is 2 or 3 && parts[0].Length > 0 && parts[1] == "UPGRADED" && (parts.Length == 2 || int.TryParse(parts[2], out _));
        }
        return false;
    }

    /// <summary>
    /// Gives null when nothing follows the prefix, so a bare prefix never counts as a name.
    /// </summary>
    private static string? Suffix(string name, string prefix) => name.StartsWith(prefix) && name.Length > prefix.Length ? name[prefix.Length..] : null;
}

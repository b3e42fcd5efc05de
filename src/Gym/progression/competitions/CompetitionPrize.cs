/*
 * Pairs a prize's type tag with settable fields whose ids start empty, not null.
 */
namespace Tarvolin.Progression.Competitions;

/// <summary>One prize entry as the menus show it.</summary>
public sealed class CompetitionPrize
{
    public enum EType { BOOSTER = 0, MONEY = 1, GEMS = 2, TROPHY = 3, TROPHY_SILVER = 4, TROPHY_BRONZE = 5 }

    public EType type;
    public int gemsAmount;
    public string boosterId = "";
    public int boosterDuration;
    public string trophyZoneId = "";
    public string trophyId = "";

    /// <summary>
    /// Goes by type alone; a filled trophyId does not count.
    /// </summary>
    public bool IsTrophy() => type is EType.TROPHY or EType.TROPHY_SILVER or EType.TROPHY_BRONZE;
}

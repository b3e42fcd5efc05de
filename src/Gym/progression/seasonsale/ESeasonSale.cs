namespace Tarvolin.Progression.SeasonSales;

/// <summary>The sale ids the game shows; any other id is <see cref="NONE"/>.</summary>
public enum ESeasonSale
{
    NONE = 0,
    GYM_CHINESE_NEW_YEAR = 1,
    GYM_ST_VALENTINE = 2,
    GYM_SPRING = 3,
    GYM_EASTER = 4,
    GYM_SUMMER = 5,
    GYM_FIREWORKS = 6,
}

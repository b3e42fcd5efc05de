namespace Tarvolin.UI.Shell.Backdrop;

/// <summary>The backdrop's colour theme: which colours, which headwave variant and where the waves sit.</summary>
public enum eBackgroundType
{
    NORMAL = 0,
    GOLDEN_STATUE = 1,
    GENERAL_MANAGER = 2,
    ADS_DISABLE = 3,
    SEASON_PASS = 4,
    CHINESE_YEAR = 5,
    ST_VALENTIN = 6,
    SPRING = 7,
    EASTER = 8,
    SUMMER = 9,
    FIREWORKS = 10,
}

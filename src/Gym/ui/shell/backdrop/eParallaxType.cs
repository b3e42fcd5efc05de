namespace Tarvolin.UI.Shell.Backdrop;

/// <summary>Which scrolling pattern layer of the backdrop shows.</summary>
public enum eParallaxType
{
    NORMAL = 0,
    SEASON = 1,
    CHINESE_YEAR = 2,
    ST_VALENTIN = 3,
    SPRING = 4,
    EASTER = 5,
    SUMMER = 6,
    FIREWORKS = 7,
}

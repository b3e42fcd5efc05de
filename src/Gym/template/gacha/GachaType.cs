namespace Tarvolin.Template;

/// <summary>The kinds of prize a server reply grants.</summary>
public enum GachaType
{
    NONE = 0,
    RESOURCES = 1,
    ITEMS = 2,
    CHARACTERS = 3,
    SKINS = 4,
}

using Platform.Graphics;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// What the booster popup shows for each kind: its title, description and bonus keys (sheet "UI"), the sprites of its
/// icon and bonus icon, and the glyph and colour drawn in their place while the art is missing. NONE shows nothing.
/// </summary>
public sealed record BoosterPopupLook(string TitleKey, string DescriptionKey, string BonusKey, string Icon, string BonusIcon,
    string IconGlyph, string BonusGlyph, Color IconColor)
{
    public static readonly BoosterPopupLook NONE = new("", "", "", "", "", "", "", Color.White);

    public static readonly BoosterPopupLook BUS = new("UI_BOOSTER_BUS_TITLE", "UI_BOOSTER_BUS_DESCRIPTION", "UI_BOOSTER_BUS_BONUS_DESCRIPTION",
        "icon_booster_bus", "icon_clients", "BUS", "+", new Color(240, 180, 30));

    public static readonly BoosterPopupLook EXERCISES = new("UI_BOOSTER_EXERCISES_TITLE", "UI_BOOSTER_EXERCISES_DESCRIPTION",
        "UI_BOOSTER_EXERCISES_BONUS_DESCRIPTION", "icon_booster_speed", "icon_time", ">>", "T", new Color(235, 96, 64));

    public static readonly BoosterPopupLook ENTRIES = new("UI_BOOSTER_ENTRIES_TITLE", "UI_BOOSTER_ENTRIES_DESCRIPTION",
        "UI_BOOSTER_ENTRIES_BONUS_DESCRIPTION", "icon_booster_doors", "icon_time", "IN", "T", new Color(60, 170, 120));

    public static BoosterPopupLook For(EBoosterType type) => type switch
    {
        EBoosterType.BUS => BUS,
        EBoosterType.EXERCISES => EXERCISES,
        EBoosterType.ENTRIES => ENTRIES,
        _ => NONE,
    };
}

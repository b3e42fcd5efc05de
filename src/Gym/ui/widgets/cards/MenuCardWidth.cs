using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Widgets.Cards;

/// <summary>The width of a card in the lists of the full-screen management menus (a 1000-wide panel less its padding).</summary>
public static class MenuCardWidth
{
    public const float MENU_PANEL_WIDTH = 1000f;

    public static float Of(UiTheme theme) => MENU_PANEL_WIDTH - 2f * theme.Padding;
}

using Platform.Tweens;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Platform.UI;

namespace Tarvolin.Menus.Home;

/// <summary>
/// Where a block builds itself: the home screen's UI and builder, its main content (the blocks' parent), the
/// left-edge column both boost timer lists share, and the gym's management menus the blocks open.
/// </summary>
public sealed class HomeBlockSite
{
    public HomeBlockSite(UiContext ui, MenuBuilder build, UiElement content, UiElement boostTimers, HomeGymMenus menus)
    {
        Ui = ui;
        Build = build;
        Content = content;
        BoostTimers = boostTimers;
        Menus = menus;
    }

    public UiContext Ui { get; }
    public MenuBuilder Build { get; }
    public UiElement Content { get; }
    public UiElement BoostTimers { get; }
    public HomeGymMenus Menus { get; }
    public TweenEngine Tweens => Ui.Tweens;
}

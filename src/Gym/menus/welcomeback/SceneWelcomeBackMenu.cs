using Tarvolin.Gym.WelcomeBack;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>The welcome back's menu: the scene's welcome-back menu, or the silent collection where the scene has none.</summary>
public sealed class SceneWelcomeBackMenu(GymUISystem? uiSystem, IOfflineProduction production) : IWelcomeBackMenu
{
    public void Show(int secondsAway, double money, double seasonMoney, Action onShown, Action onHidden)
    {
        IWelcomeBackMenu menu = uiSystem?.welcomeBackMenu as IWelcomeBackMenu ?? new CollectingWelcomeBackMenu(production);
        menu.Show(secondsAway, money, seasonMoney, onShown, onHidden);
    }
}

using Platform.Diagnostics;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The VIP visitor's video popup (an <see cref="IVIPVideoPopup"/>).</summary>
    public Menu? watchVIPVideoPopup { get; set; }

    /// <summary>The video power-up menu the home screen's video bonus button opens.</summary>
    public Menu? videoPowerUpMenu { get; set; }

    /// <summary>Opens the VIP popup for a gym's visitor over what is shown.</summary>
    public void ShowWatchVIPVideoPopup(string gymId)
    {
        if (watchVIPVideoPopup is not IVIPVideoPopup popup)
        {
            EngineLog.Log("#UI# The VIP video popup is not in this scene.");
            return;
        }
        popup.SetGym(gymId);
        if (!watchVIPVideoPopup.IsInitialized) watchVIPVideoPopup.Initialize();
        ShowMenu(watchVIPVideoPopup, false);
    }

    /// <summary>Switches the VIP popup to what the ads state asks (after a no-ads purchase).</summary>
    public void RefreshVIPVideoPopup()
    {
        if (watchVIPVideoPopup is IVIPVideoPopup popup && watchVIPVideoPopup.IsVisible) popup.Refresh();
    }

    public void ShowVideoPowerUpMenu() => ShowSceneMenu(videoPowerUpMenu, "video power-up", hidePrevious: false);
}

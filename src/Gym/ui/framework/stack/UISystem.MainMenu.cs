namespace Tarvolin.UI.Framework.Stack;

public partial class UISystem
{
    /// <summary>
    /// Gives the main menu the focus, activates it and plays its ordinary show; when it ends,
    /// <see cref="OnMenuShowFinished"/> and then <paramref name="onFinished"/>. Already visible: only the callback.
    /// No stack, no input lock, no sort order change.
    /// </summary>
    public void ShowMainMenu(Action? onFinished = null)
    {
        if (mainMenu is null || mainMenu.IsVisible)
        {
            onFinished?.Invoke();
            return;
        }
        var menu = mainMenu;
        menu.GainFocus();
        menu.SetObjectActive(true);
        menu.Show(false).AppendCallback(() =>
        {
            OnMenuShowFinished(menu);
            onFinished?.Invoke();
        });
    }

    /// <summary>Takes the main menu's focus and plays its ordinary hide; at the end deactivates it and calls back.</summary>
    public void HideMainMenu(Action? onFinished = null)
    {
        if (mainMenu is null)
        {
            onFinished?.Invoke();
            return;
        }
        var menu = mainMenu;
        menu.LoseFocus();
        menu.Hide(false).AppendCallback(() =>
        {
            menu.SetObjectActive(false);
            OnMenuHideFinished(menu);
            onFinished?.Invoke();
        });
    }

    public void ShowMainMenuInstantly()
    {
        if (mainMenu is null) return;
        mainMenu.GainFocus();
        mainMenu.ShowInstantly();
    }

    public void HideMainMenuInstantly(Action? onFinished = null)
    {
        if (mainMenu is not null)
        {
            mainMenu.LoseFocus();
            mainMenu.HideInstantly();
        }
        onFinished?.Invoke();
    }
}

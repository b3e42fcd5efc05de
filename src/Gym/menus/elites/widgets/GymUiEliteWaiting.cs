using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>The game UI's waiting popup; nothing shows where the scene has no UI system.</summary>
public sealed class GymUiEliteWaiting(Func<GymUISystem?> uiSystem) : IEliteWaiting
{
    public void Show() => uiSystem()?.ShowServerResponsePopup();

    public void Hide(float minTime, Action? onClosed = null)
    {
        if (uiSystem() is { } ui) ui.HideServerResponsePopup(minTime, onClosed);
        else onClosed?.Invoke();
    }
}

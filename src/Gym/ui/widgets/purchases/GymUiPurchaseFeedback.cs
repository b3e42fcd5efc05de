using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>The purchase popups of the game UI system: its waiting-for-server popup and its error popup.</summary>
public sealed class GymUiPurchaseFeedback : IPurchaseFeedback
{
    private readonly GymUISystem _uiSystem;

    public GymUiPurchaseFeedback(GymUISystem uiSystem) => _uiSystem = uiSystem;

    public void ShowServerResponsePopup() => _uiSystem.ShowServerResponsePopup();

    public void HideServerResponsePopup(float minTime, Action? onPopupClose) => _uiSystem.HideServerResponsePopup(minTime, onPopupClose);

    public void ShowErrorPopup(string? errorMessage) => _uiSystem.ShowErrorPopup(errorMessage);
}

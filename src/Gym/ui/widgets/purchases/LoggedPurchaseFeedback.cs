namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>Stands in for the game UI's popups until they exist: logs them and runs the callbacks at once.</summary>
public sealed class LoggedPurchaseFeedback : IPurchaseFeedback
{
    public void ShowServerResponsePopup() => Debug.Log("#UI# Waiting for the server");

    public void HideServerResponsePopup(float minTime, Action? onPopupClose) => onPopupClose?.Invoke();

    public void ShowErrorPopup(string? errorMessage) => Debug.LogError("#UI# UI_ERROR_TITLE: " + (errorMessage ?? "UI_ERROR_DESCRIPTION"));
}

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>
/// The popups that frame a purchase started from the UI: the waiting-for-server popup around the
/// request and the error popup after a failure.
/// </summary>
public interface IPurchaseFeedback
{
    void ShowServerResponsePopup();

    /// <summary>Hides the waiting popup once it has been shown at least <paramref name="minTime"/> seconds, then <paramref name="onPopupClose"/>.</summary>
    void HideServerResponsePopup(float minTime, Action? onPopupClose);

    /// <summary>The error popup ("UI_ERROR_TITLE", and "UI_ERROR_DESCRIPTION" without a message).</summary>
    void ShowErrorPopup(string? errorMessage);
}

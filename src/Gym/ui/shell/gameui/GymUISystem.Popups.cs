using System.Collections;
using Platform.Diagnostics;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    public const string ERROR_TITLE = "UI_ERROR_TITLE";
    public const string ERROR_DESCRIPTION = "UI_ERROR_DESCRIPTION";

    /// <summary>A message popup; the texts are localisation keys.</summary>
    public void ShowLabelPopup(string title, string description, Action? onClose)
    {
        if (labelPopup is null) return;
        labelPopup.TitleKey = title;
        labelPopup.DescriptionKey = description;
        labelPopup.OnClose = onClose;
        ShowMenu(labelPopup, false);
    }

    /// <summary>The error popup: "UI_ERROR_TITLE" over the key, or over "UI_ERROR_DESCRIPTION" without one.</summary>
    public void ShowErrorPopup(string? errorMessage) =>
        ShowLabelPopup(ERROR_TITLE, string.IsNullOrEmpty(errorMessage) ? ERROR_DESCRIPTION : errorMessage, null);

    /// <summary>A yes/no question; accepting does not hide it (the callback does).</summary>
    public void ShowBinaryChoicePopup(string titleKey, string descriptionKey, Action? onAccept, Action? onCancel)
    {
        if (binaryChoicePopup is null) return;
        binaryChoicePopup.TitleKey = titleKey;
        binaryChoicePopup.DescriptionKey = descriptionKey;
        binaryChoicePopup.onAccept = onAccept;
        binaryChoicePopup.onCancel = onCancel;
        ShowMenu(binaryChoicePopup, false);
    }

    public void HideBinaryChoicePopup()
    {
        if (binaryChoicePopup is not null) HideMenu(binaryChoicePopup);
    }

    public void ShowFAQPopup()
    {
        if (faqPopup is not null) ShowMenu(faqPopup, false);
    }

    /// <summary>Shows the one-time quantities page and marks it shown at once.</summary>
    public void ShowQuantitiesPopup()
    {
        if (quantitiesPopup is null) return;
        ShowMenu(quantitiesPopup, false);
        quantitiesPopup.MarkAsShown();
    }

    /// <summary>The waiting spinner framing a server exchange.</summary>
    public void ShowServerResponsePopup()
    {
        if (waitingServerResponsePopup is not null) ShowMenu(waitingServerResponsePopup, false);
    }

    /// <summary>Hides the waiting popup no sooner than <paramref name="minTime"/> seconds from now and never mid-transition; then calls back.</summary>
    public void HideServerResponsePopup(float minTime, Action? onPopupClose)
    {
        if (waitingServerResponsePopup is null)
        {
            onPopupClose?.Invoke();
            return;
        }
        StartRoutine(HidePopupRoutine(waitingServerResponsePopup, minTime, onPopupClose));
    }

    /// <summary>Hides any popup once its running transition has ended; then calls back.</summary>
    public void HidePopup(GymPopup popup, Action? onPopupClose) => StartRoutine(HidePopupRoutine(popup, 0f, onPopupClose));

    private IEnumerator HidePopupRoutine(GymPopup popup, float minTime, Action? onPopupClose)
    {
        if (minTime > 0f) yield return new Platform.Routines.WaitForSeconds(minTime);
        while (popup.IsTransitioning) yield return null;
        HideMenu(popup);
        // The hide starts at the next tween update; wait for it to run and end.
        yield return null;
        while (popup.IsTransitioning) yield return null;
        try
        {
            onPopupClose?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.LogError("#UI# A popup's close callback failed: " + exception.Message);
        }
    }
}

using Tarvolin.Core.Util;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>
/// The platform's native alerts. This game shows none: the texts are looked up and nothing is shown, so the
/// callbacks never run; the game's own popups carry these messages instead.
/// </summary>
public sealed class NativeAlert
{
    public const string UI_SHEET = "UI";

    private readonly TextLocalizer _localize;

    public NativeAlert(TextLocalizer localize) => _localize = localize;

    public void ShowDisconnectionAlert(Action<int>? buttonCallback)
    {
        _localize("UI_DISCONNECTION_ALERT_TITLE", UI_SHEET);
        _localize("UI_DISCONNECTION_ALERT_MESSAGE", UI_SHEET);
        _localize("UI_DISCONNECTION_ALERT_RETRY_BUTTON", UI_SHEET);
    }

    public void ShowQuitAlert(Action<int>? buttonCallback)
    {
        _localize("UI_QUIT_ALERT_TITLE", UI_SHEET);
        _localize("UI_QUIT_ALERT_MESSAGE", UI_SHEET);
        _localize("UI_QUIT_ALERT_POSITIVE_BUTTON", UI_SHEET);
        _localize("UI_QUIT_ALERT_NEGATIVE_BUTTON", UI_SHEET);
    }

    public void ShowAlert(string title, string message, string button, string? secondButton, Action<int>? buttonCallback)
    {
    }

    public void ClearAlertCallback()
    {
    }
}

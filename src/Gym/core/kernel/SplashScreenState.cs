using System.Globalization;
using Tarvolin.Core.Util;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// What the splash screen shows, kept apart from its drawing: the load progress, the version and
/// user id, bundle download messages, the error popup (which stays once shown), the enter button
/// and the forced-update popup. What a failed login shows is the server connection's to say
/// (<c>LoginErrorSplash</c>).
/// </summary>
public sealed class SplashScreenState
{
    public const string FORCE_UPDATE_KEY = "UI_FORCE_UPDATE_DESCRIPTION";
    public const string FORCE_UPDATE_SHEET = "UI";
    public const string FORCE_UPDATE_BUTTON_KEY = "UI_FORCE_UPDATE_DOWNLOAD";

    public float Progress { get; set; }
    public string VersionText { get; private set; } = "";
    public string UserIdText { get; private set; } = "";
    public string DownloadingText { get; set; } = "";
    public string? ErrorText { get; private set; }
    public bool EnterButtonVisible { get; private set; }
    public bool ForcedUpdateVisible { get; private set; }
    public string ForcedUpdateText { get; private set; } = "";
    public string ForcedUpdateButtonText { get; private set; } = "";

    /// <summary>Before the splash shows: the enter button and the error popup are hidden.</summary>
    public void BeforeShow()
    {
        EnterButtonVisible = false;
        ErrorText = null;
    }

    public void ShowError(string text) => ErrorText = text;

    /// <summary>Shows the error popup with the text and the enter button again.</summary>
    public void Unlock(string text)
    {
        ErrorText = text;
        EnterButtonVisible = true;
    }

    /// <summary>The start-up step writes "v" + the application version and the local user id.</summary>
    public void RefreshUserInfo(string version, string userId)
    {
        VersionText = version;
        UserIdText = userId;
    }

    public void ForceUpdate(float appVersion, TextLocalizer? localize)
    {
        string version = appVersion.ToString(CultureInfo.InvariantCulture);
        string text = localize?.Invoke(FORCE_UPDATE_KEY, FORCE_UPDATE_SHEET) ?? FORCE_UPDATE_KEY;
        ForcedUpdateText = text + " " + version;
        ForcedUpdateButtonText = localize?.Invoke(FORCE_UPDATE_BUTTON_KEY, FORCE_UPDATE_SHEET) ?? FORCE_UPDATE_BUTTON_KEY;
        if (text.Contains("{0}", StringComparison.Ordinal))
        {
            try
            {
                ForcedUpdateText = string.Format(CultureInfo.InvariantCulture, text, version);
            }
            catch (FormatException)
            {
                // A translation with stray braces must not keep the popup from opening.
                Debug.LogWarning("Forced update text cannot be filled with the version: " + text);
            }
        }
        ForcedUpdateVisible = true;
    }
}

/*
 * Holds the help-desk options as typed fields and turns them into string-keyed dictionaries, one
 * for installing and one for opening screens. Each map call reads the fields at that moment into a
 * new dictionary, so a later field change shows only in the next call. LocalHelpProvider builds
 * the install map before it records an install and discards the result.
 */
namespace Tarvolin.Services.HelpDesk;

/// <summary>
/// The help-desk account and the options handed to it. The repository holds no account: the key, domain and app
/// ids are settings of a release, empty here. The options keep the defaults a new settings asset gets.
/// </summary>
public sealed class HelpshiftSettings
{
    /// <summary>
    /// ToString puts the member name itself into the maps, so the lower-case spelling is part of
    /// the output and a rename changes it. Because yes is 0, a field of this type without an
    /// initializer would start as yes.
    /// </summary>
    public enum HELPSHIFT_SETTINGS_YES_NO { yes = 0, no = 1 }

    /// <summary>
    /// Unlike the other enums, this one enters the install map as its number:
    /// SCREEN_ORIENTATION_PORTRAIT becomes the int 1. The values therefore matter there, not the
    /// names.
    /// </summary>
    public enum HELPSHIFT_SETTINGS_SCREEN_ORIENTATION { SCREEN_ORIENTATION_UNSPECIFIED = -1, SCREEN_ORIENTATION_LANDSCAPE = 0, SCREEN_ORIENTATION_PORTRAIT = 1 }

    /// <summary>
    /// The name, not the number, reaches the screen map: the default gives the text
    /// "after_viewing_faqs".
    /// </summary>
    public enum HELPSHIFT_SETTINGS_CONTACT_US_OPTIONS { always = 0, never = 1, after_viewing_faqs = 2, after_marking_answer_unhelpful = 3 }

    /// <summary>
    /// The account values can be set only while the object is created, and neither map includes
    /// them.
    /// </summary>
    public string ApiKey { get; init; } = "";
    public string DomainName { get; init; } = "";
    public string AppIdAndroid { get; init; } = "";
    public string AppIdIos { get; init; } = "";

    public HELPSHIFT_SETTINGS_YES_NO enableInAppNotification = HELPSHIFT_SETTINGS_YES_NO.yes;
    public HELPSHIFT_SETTINGS_YES_NO enableDefaultFallbackLanguage = HELPSHIFT_SETTINGS_YES_NO.yes;
    public HELPSHIFT_SETTINGS_YES_NO disableEntryExitAnimations = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO enableInboxPolling = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO enableLogging = HELPSHIFT_SETTINGS_YES_NO.yes;
    public HELPSHIFT_SETTINGS_YES_NO enableAutomaticThemeSwitching = HELPSHIFT_SETTINGS_YES_NO.yes;
    public HELPSHIFT_SETTINGS_YES_NO disableErrorReporting = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_SCREEN_ORIENTATION screenOrientation = HELPSHIFT_SETTINGS_SCREEN_ORIENTATION.SCREEN_ORIENTATION_PORTRAIT;
    /// <summary>
    /// MapInstallConfig copies the list to an array, so adding a format later leaves an earlier map
    /// unchanged; a null list would make it throw.
    /// </summary>
    public List<string> supportedFileFormats = ["token"];
    public HELPSHIFT_SETTINGS_CONTACT_US_OPTIONS enableContactUs = HELPSHIFT_SETTINGS_CONTACT_US_OPTIONS.after_viewing_faqs;
    public HELPSHIFT_SETTINGS_YES_NO gotoConversationAfterContactUs = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO requireEmail = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO hideNameAndEmail = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO enableFullPrivacy = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO showSearchOnNewConversation = HELPSHIFT_SETTINGS_YES_NO.no;
    public HELPSHIFT_SETTINGS_YES_NO showConversationResolutionQuestion = HELPSHIFT_SETTINGS_YES_NO.yes;
    public HELPSHIFT_SETTINGS_YES_NO enableTypingIndicator = HELPSHIFT_SETTINGS_YES_NO.yes;
    public HELPSHIFT_SETTINGS_YES_NO showConversationInfoScreen = HELPSHIFT_SETTINGS_YES_NO.yes;

    /// <summary>The install configuration, in the service's order.</summary>
    public Dictionary<string, object> MapInstallConfig() => new()
    {
        ["enableInAppNotification"] = enableInAppNotification.ToString(),
        ["enableDefaultFallbackLanguage"] = enableDefaultFallbackLanguage.ToString(),
        ["disableEntryExitAnimations"] = disableEntryExitAnimations.ToString(),
        ["enableInboxPolling"] = enableInboxPolling.ToString(),
        ["enableLogging"] = enableLogging.ToString(),
        ["enableAutomaticThemeSwitching"] = enableAutomaticThemeSwitching.ToString(),
        ["disableErrorReporting"] = disableErrorReporting.ToString(),
        ["screenOrientation"] = (int)screenOrientation,
        ["supportedFileFormats"] = supportedFileFormats.ToArray(),
    };

    /// <summary>The screen configuration, in the service's order.</summary>
    public Dictionary<string, object> MapApiConfig() => new()
    {
        ["enableContactUs"] = enableContactUs.ToString(),
        ["gotoConversationAfterContactUs"] = gotoConversationAfterContactUs.ToString(),
        ["requireEmail"] = requireEmail.ToString(),
        ["hideNameAndEmail"] = hideNameAndEmail.ToString(),
        ["enableFullPrivacy"] = enableFullPrivacy.ToString(),
        ["showSearchOnNewConversation"] = showSearchOnNewConversation.ToString(),
        ["showConversationResolutionQuestion"] = showConversationResolutionQuestion.ToString(),
        ["enableTypingIndicator"] = enableTypingIndicator.ToString(),
        ["showConversationInfoScreen"] = showConversationInfoScreen.ToString(),
    };

    /// <summary>
    /// Has the same keys and values as the screen configuration but in its own dictionary, so
    /// changing one result leaves the other alone.
    /// </summary>
    public Dictionary<string, object> MapFlowConfig() => MapApiConfig();
}

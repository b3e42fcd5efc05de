using Platform.Storage;
using Tarvolin.Server;

namespace Tarvolin.Services.HelpDesk;

/// <summary>
/// The desktop stand-in of the help-desk service. Every opening first installs the service, logs the player in
/// under the user id and registers the stored push token (when there is one), as the service wants it; the calls
/// are recorded. The FAQ comes from content/; a conversation opens the FAQ too, as no support is reachable here.
/// </summary>
public sealed class LocalHelpProvider : IHelpProviderService
{
    public const string LAST_TOKEN_KEY = "last_token";

    private readonly UserModel _userModel;
    private readonly HelpshiftSettings _settings;
    private readonly PreferencesStore _preferences;
    private readonly Func<FaqCatalogue> _catalogue;
    private readonly IFaqView _view;

    public LocalHelpProvider(UserModel userModel, HelpshiftSettings settings, PreferencesStore preferences, Func<FaqCatalogue> catalogue, IFaqView view)
    {
        _userModel = userModel;
        _settings = settings;
        _preferences = preferences;
        _catalogue = catalogue;
        _view = view;
        // Made when the help desk is first needed: the service is installed and the player logged in from the start.
        ConfigureUser();
    }

    /// <summary>The service calls made, in order ("install", "login:&lt;id&gt;", "registerPushToken", "showFAQs:&lt;section&gt;", ...).</summary>
    public List<string> Calls { get; } = new();

    public void ShowConversation()
    {
        ConfigureUser();
        Record("showConversation");
        _view.Show(_catalogue().Select(""));
    }

    public void ShowFAQS() => ShowFAQS("");

    public void ShowFAQS(string section)
    {
        ConfigureUser();
        Record("showFAQs:" + section);
        _view.Show(_catalogue().Select(section));
    }

    private void ConfigureUser()
    {
        _ = _settings.MapInstallConfig();
        Record("install");
        Record("login:" + _userModel.id_user);
        if (_preferences.GetString(LAST_TOKEN_KEY).Length > 0) Record("registerPushToken");
    }

    private void Record(string call)
    {
        Calls.Add(call);
        Debug.Log("#helpshift# " + call);
    }
}

/*
 * Logs a stored account in by sending its local user id with the install secret. The base class
 * handles the reply: it stores the session and gets the static game data in place, and only then
 * runs FinishedOk here.
 */
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"User/Login" with the local user id and the install's secret; the reply makes a new session.</summary>
public class CallUserLogin : CallUserRegisterLoginBase
{
    public const string COMMAND = "User/Login";

    public bool first_session_of_day;
    public Dictionary<string, List<string>> chat_history = new();

    private readonly InstallSecretStore _installSecretStore;

    public CallUserLogin(CallServices services, LoginCallModels models, CoreServerSettings serverSettings,
        IGenericDownloader genericDownloader, CallFactory callFactory, InstallSecretStore installSecretStore)
        : base(services, models, serverSettings, genericDownloader, callFactory)
    {
        _installSecretStore = installSecretStore;
    }

    /// <summary>
    /// Id and secret are read when this runs, so both must be stored by then; LoginFlow registers
    /// instead if either is empty.
    /// </summary>
    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("id_user", gameData.LocalUserId);
        AddParameter("install_secret", _installSecretStore.Secret);
    }

    /// <summary>
    /// JsonIgnore keeps a reply member of the same name from running the setter, which would add a
    /// request parameter.
    /// </summary>
    [JsonIgnore] public string lang { set => AddParameter("lang", value); }
    [JsonIgnore] public string country { set => AddParameter("country", value); }
    [JsonIgnore] public string IDFA { set => AddParameter("IDFA", value); }
    [JsonIgnore] public string IDFV { set => AddParameter("IDFV", value); }

    protected override void FinishedOk()
    {
        // Copied to the shared player before Show runs; registration sets true instead.
        player.isfirstSessionOfDay = first_session_of_day;
        userController.Show();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUserLogin>(callFactory, container);
}

using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"User/Register": a new account for this install; no session and no user id are sent.</summary>
public class CallUserRegister : CallUserRegisterLoginBase
{
    public const string COMMAND = "User/Register";

    public Dictionary<string, List<string>> chat_history = new();

    /// <summary>The per-install secret the server hands out; kept, never logged, sent at every login.</summary>
    [JsonProperty("install_secret")]
    private string _installSecret = "";

    private readonly InstallSecretStore _installSecretStore;
    private readonly DeviceIdentity _device;

    public CallUserRegister(CallServices services, LoginCallModels models, Tarvolin.Server.CoreServerSettings serverSettings,
        IGenericDownloader genericDownloader, CallFactory callFactory, InstallSecretStore installSecretStore, DeviceIdentity device)
        : base(services, models, serverSettings, genericDownloader, callFactory)
    {
        _installSecretStore = installSecretStore;
        _device = device;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("device", _device.DeviceName + " " + _device.DeviceModel);
    }

    [JsonIgnore] public string lang { set => AddParameter("lang", value); }
    [JsonIgnore] public string country { set => AddParameter("country", value); }
    [JsonIgnore] public string IDFA { set => AddParameter("IDFA", value); }
    [JsonIgnore] public string IDFV { set => AddParameter("IDFV", value); }
    [JsonIgnore] public string appsflyer_id { set => AddParameter("appsflyer_id", value); }
    [JsonIgnore] public string socialNetworkId { set => AddParameter("socialNetworkId", value); }
    [JsonIgnore] public string socialNetwork { set => AddParameter("socialNetwork", value); }

    public override void OnTerminatedOk()
    {
        // Without the secret every later login would be refused, and without the id there is no account to
        // keep: either way keeping the reply would lock this install out, so the registration fails and stores nothing.
        if (string.IsNullOrEmpty(_installSecret))
        {
            FailMalformedReply("carries no install secret");
            return;
        }
        if (string.IsNullOrEmpty(player.id_user))
        {
            _installSecret = "";
            FailMalformedReply("carries no player.id_user");
            return;
        }
        base.OnTerminatedOk();
    }

    protected override void FinishedOk()
    {
        // The secret first: an id kept without its secret could never log in again.
        _installSecretStore.Secret = _installSecret;
        gameData.LocalUserId = player.id_user;
        _installSecret = "";
        player.isfirstSessionOfDay = true;
        userController.Show();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUserRegister>(callFactory, container);
}

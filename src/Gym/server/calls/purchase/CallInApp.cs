using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "Buy/InApp": asks the server to grant a store purchase of an in-app pack; the reply lists the
/// prizes and the server's transaction id, and refreshes the user and the dynamic data.
/// </summary>
public class CallInApp : CallBase
{
    public const string COMMAND = "Buy/InApp";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public List<GachaPrizesModel> prizes = new();

    /// <summary>The server's transaction id.</summary>
    public string tid = "";

    protected readonly CoreServerSettings _serverSettings;

    public CallInApp(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
    {
        _serverSettings = serverSettings;
        this.player = player;
        this.dynamicData = dynamicData;
    }

    /// <summary>Sets the command and the session; a derived purchase replaces the command afterwards.</summary>
    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string inApp { set => AddParameter("inApp", value); }
    /// <summary>The localised price text (the parameter's name is spelled as the server knows it).</summary>
    [JsonIgnore] public string QuantityStrign { set => AddParameter("quantityStrign", value); }
    [JsonIgnore] public string Quantity { set => AddParameter("quantity", value); }
    [JsonIgnore] public float QuantityFloat { set => AddParameter<float>("quantityFloat", value); }
    [JsonIgnore] public string CurrencyCode { set => AddParameter("currencyCode", value); }
    [JsonIgnore] public string PackName { set => AddParameter("packName", value); }
    [JsonIgnore] public string Idfa { set => AddParameter("idfa", value); }
    [JsonIgnore] public float Price { set => AddParameter<float>("price", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInApp>(callFactory, container);
}

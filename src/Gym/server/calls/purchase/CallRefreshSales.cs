using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "Sales/Refresh": the sales on offer, in the reply's "dynamicData".
/// </summary>
public class CallRefreshSales : CallBase
{
    public const string COMMAND = "Sales/Refresh";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public bool noSales;

    private readonly CoreServerSettings _serverSettings;

    public CallRefreshSales(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
    {
        _serverSettings = serverSettings;
        this.player = player;
        this.dynamicData = dynamicData;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshSales>(callFactory, container);
}

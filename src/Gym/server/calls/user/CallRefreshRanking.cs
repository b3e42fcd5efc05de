using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/User/RefreshRanking": the current rankings, filled into the ranking cache in place.
/// </summary>
public class CallRefreshRanking : CallBase
{
    public const string COMMAND = "/User/RefreshRanking";

    public IRankingController rankingData;

    private readonly CoreServerSettings _serverSettings;

    public CallRefreshRanking(CallServices services, CoreServerSettings serverSettings, IRankingController rankingData) : base(services)
    {
        _serverSettings = serverSettings;
        this.rankingData = rankingData;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshRanking>(callFactory, container);
}

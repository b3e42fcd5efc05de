/*
 * Asks for the rankings with no parameters of its own. The controller passed to the constructor is
 * kept in rankingData, so its other holders see whatever the reply fills into it.
 */
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/User/RefreshRanking": the current rankings, filled into the ranking cache in place.
/// </summary>
public class CallRefreshRanking : CallSessionAtCreation
{
    public const string COMMAND = "/User/RefreshRanking";

    public IRankingController rankingData;

    public CallRefreshRanking(CallServices services, CoreServerSettings serverSettings, IRankingController rankingData) : base(services, serverSettings)
    {
        this.rankingData = rankingData;
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshRanking>(callFactory, container);
}

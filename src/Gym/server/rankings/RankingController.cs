using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// The cache of the server's rankings by ranking id, filled in place by the replies that carry
/// "rankingData"; <typeparamref name="T"/> is the row record.
/// </summary>
public class RankingController<T> : IRankingController
{
    private readonly CallFactory _callFactory;

    public RankingController(CallFactory callFactory) => _callFactory = callFactory;

    /// <summary>Ranking id to its rows, best first.</summary>
    public Dictionary<string, List<T>> rankings = new();

    public void RefreshRanking(Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallRefreshRanking>();
        if (call is null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.Call(_ => onOk?.Invoke(), failed => onFail?.Invoke(failed.errorCode));
    }
}

/// <summary>The game's rankings, over <see cref="RankingModel"/> rows.</summary>
public class RankingController : RankingController<RankingModel>
{
    public RankingController(CallFactory callFactory) : base(callFactory)
    {
    }
}

using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// Sends the chest service's requests as the chest calls, with the chest id and the server time,
/// and hands back the prizes a granting reply carried; the server clock is the one the calls stamp.
/// </summary>
public sealed class ChestCallRequests : IChestRequests
{
    private readonly CallFactory _callFactory;
    private readonly ServerTimeController _serverTime;

    public ChestCallRequests(CallFactory callFactory, ServerTimeController serverTime)
    {
        _callFactory = callFactory;
        _serverTime = serverTime;
    }

    public DateTime ServerTime => _serverTime.GetServerTime();

    public void Send(ChestCommand command, string chestId, Action<List<GachaPrizesModel>> onSuccess, Action<int> onFailure)
    {
        CallChestsBase? call = command switch
        {
            ChestCommand.StartOpen => _callFactory.Create<CallStartOpen>(),
            ChestCommand.OpenInstantly => _callFactory.Create<CallOpenInstantly>(),
            ChestCommand.FinishOpen => _callFactory.Create<CallFinishOpen>(),
            ChestCommand.FinishOpenFree => _callFactory.Create<CallFinishOpenFree>(),
            ChestCommand.FinishOpenInstantly => _callFactory.Create<CallFinishOpenInstantly>(),
            _ => null,
        };
        if (call is null)
        {
            onFailure(ErrorCodes.ResultCallError);
            return;
        }
        call.Id = chestId;
        call.Time = _serverTime.GetServerTimestamp();
        call.Call(ok => onSuccess(PrizesOf(ok)), failed => onFailure(failed.errorCode));
    }

    private static List<GachaPrizesModel> PrizesOf(CallBase call) => call switch
    {
        CallOpenInstantly open => open.prizes,
        CallFinishOpen finish => finish.prizes,
        CallFinishOpenFree free => free.prizes,
        CallFinishOpenInstantly instantly => instantly.prizes,
        _ => new List<GachaPrizesModel>(),
    };
}

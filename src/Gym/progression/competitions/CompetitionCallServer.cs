/*
 * Creates one server call per request and relays its outcome through the caller's callbacks; when
 * the factory yields no call, the failure callback runs before the method returns.
 */
using Tarvolin.Server;

namespace Tarvolin.Progression.Competitions;

/// <summary>The competition requests, a fresh call per request.</summary>
public sealed class CompetitionCallServer(CallFactory calls) : ICompetitionServer
{
    public void SendElite(string eliteId, Action onOk, Action<int, int> onFail)
    {
        if (calls.Create<CallSendEliteToCompetition>() is not { } call)
        {
            // No call exists to supply an error code, so -1 is passed.
            onFail((int)CallBase.eResult.RESULT_CALL_ERROR, -1);
            return;
        }
        call.SetElite(eliteId);
        call.Call(_ => onOk(), failed => onFail(failed.result, failed.errorCode));
    }

    public void GetParticipantCount(Action<int, int> onOk, Action onFail)
    {
        if (calls.Create<CallGetParticipantCount>() is not { } call)
        {
            onFail();
            return;
        }
        // Both numbers are read off the call only when it succeeds.
        call.Call(_ => onOk(call.rankingCount, call.position), _ => onFail());
    }
}

/*
 * Turns each elite request into a newly created call, which Send fills with the athlete id and any
 * extra parameters, then sends with the reply routed to onOk or onFail.
 */
using Tarvolin.Server;

namespace Tarvolin.Progression.Elites;

/// <summary>The elite requests as calls of the server connection, a fresh call per request.</summary>
public sealed class EliteCallServer(CallFactory calls) : IEliteServer
{
    public const int NO_REQUEST = -1;

    public void Hire(string eliteId, Action onOk, Action<int> onFail) =>
        Send(calls.Create<CallEliteHire>(), eliteId, null, onOk, onFail);

    public void StartTraining(string eliteId, string attribute, int startTime, Action onOk, Action<int> onFail)
    {
        var call = calls.Create<CallEliteStartTraining>();
        // The lambda runs only after Send's null check, which is why call! holds; the training
        // parameters therefore follow the id.
        Send(call, eliteId, () => call!.SetTraining(attribute, startTime), onOk, onFail);
    }

    public void EndTraining(string eliteId, Action onOk, Action<int> onFail) =>
        Send(calls.Create<CallEliteEndTraining>(), eliteId, null, onOk, onFail);

    public void ForceEndTraining(string eliteId, int currentTime, Action onOk, Action<int> onFail)
    {
        var call = calls.Create<CallEliteForceEndTraining>();
        // "current_time" goes before the id, in the order the command lists its parameters.
        call?.SetCurrentTime(currentTime);
        Send(call, eliteId, null, onOk, onFail);
    }

    /// <summary>
    /// With no call, onFail runs before this returns, so callers must set their state first:
    /// EliteSystem marks an end as awaiting before asking, and the failure then replaces that mark
    /// with a retry time.
    /// </summary>
    private static void Send(CallEliteBase? call, string eliteId, Action? more, Action onOk, Action<int> onFail)
    {
        if (call is null)
        {
            Debug.LogError("#Elite# The elite request is not available");
            onFail(NO_REQUEST);
            return;
        }
        call.EliteId = eliteId;
        more?.Invoke();
        call.Call(_ => onOk(), failed => onFail(failed.errorCode));
    }
}

namespace Tarvolin.Server;

/// <summary>The queues of the request engine.</summary>
public interface IWebCallScheduler
{
    void AddRequest(CallBase callToEnqueue);

    /// <summary>The head of the first non-empty queue in serving order, or null.</summary>
    CallBase? GetNextCallToProcess();

    void Clear();
}

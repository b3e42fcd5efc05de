namespace Tarvolin.Server;

/// <summary>Optional listener told when a call starts and finishes; nothing binds one by default.</summary>
public interface IServerCallEventsListener
{
    void OnServerCallStart(CallBase call);

    void OnServerCallFinished(CallBase call, bool hasSucceed);
}

namespace Tarvolin.Server;

/// <summary>The request engine: queues calls, sends them one at a time and fills their replies.</summary>
public interface IWebCallEngine
{
    /// <summary>Gives the call three tries and queues it (a PRIORITY_NOW call is sent at once).</summary>
    void AddNewCall(CallBase newCall);

    /// <summary>(Re)starts the sending loop.</summary>
    void InitEngine();

    /// <summary>Drops every queued and in-flight call without callbacks, then starts the loop again.</summary>
    void Stop();
}
